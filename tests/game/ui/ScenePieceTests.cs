/*
 * Builds the shared scene pieces (dialog, fade cover, switch, menu bar, banner) on one overlay
 * canvas and works them with simulated clicks. Click handlers pass the click to the piece's
 * animator and log to _clicks whether it was accepted or refused. A click the pointer never
 * delivers leaves no entry at all, so the list tells a blocked click from a refused one. Tests
 * call Settle to let an animation finish, or step a few frames to look at it midway.
 */
using System.Numerics;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;
using Nokuru.Tests.Host.Ui;

namespace Nokuru.Tests.Game.Ui;

/// <summary>The shared scene pieces on their controllers, driven through the pointer as a player would.</summary>
public sealed class ScenePieceTests : IDisposable
{
    private readonly GameFixture _ui = new(GameFixtureOptions.EighthFrames);
    private readonly Transform _canvas = UiFixture.OverlayCanvas().Transform;
    private readonly List<string> _clicks = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>A button over the whole screen, under everything built after it.</summary>
    private UiButton ButtonBehind()
    {
        var rect = new SceneObject("Behind", _canvas).AddComponent<UiRect>();
        // Corner anchors at 0 and 1 with no extra size make the rectangle follow the whole canvas.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.SceneObject.AddComponent<UiImage>();
        var button = rect.SceneObject.AddComponent<UiButton>();
        button.OnClick.AddListener(() => _clicks.Add("behind"));
        return button;
    }

    /// <summary>
    /// Eight frames of an eighth make one second, enough for the animations here to end.
    /// </summary>
    private void Settle() => _ui.Step(8);

    [Fact]
    public void A_dialog_blocks_the_screen_behind_it_only_while_shown_and_its_buttons_click_only_when_it_is_open()
    {
        var behind = ButtonBehind();
        var dialog = DialogPiece.Build(_ui.Engine.Art, _canvas, "InfoDlg", new Vector2(640f, 420f), "おしらせ");
        var close = dialog.CloseButton!;
        close.OnClick.AddListener(() => _clicks.Add(dialog.Animator.closeDialog() ? "close" : "close refused"));
        var panel = dialog.Panel.GetComponent<UiGroup>()!;
        var shade = dialog.Shade.GetComponent<UiImage>()!;
        Settle();

        _ui.Click(behind);
        dialog.Animator.openDialog();
        _ui.Step();
        // The opening starts from a panel at 0.6 of its size and fully transparent.
        Assert.Equal((0.6f, 0f), (dialog.Panel.Transform.LocalScale.X, panel.Alpha));
        _ui.Click(close); // still opening: the pointer goes through the panel to the shade
        Settle();
        Assert.True(dialog.Animator.isOpened);
        Assert.Equal((1f, 1f, 0.382f), (dialog.Panel.Transform.LocalScale.Y, panel.Alpha, shade.Color.A));
        _ui.Click(new Vector2(260f, 540f)); // beside the panel, on the shade
        _ui.Click(close);
        Settle();

        Assert.True(dialog.Animator.isClosed);
        Assert.False(dialog.Panel.ActiveSelf || dialog.Shade.ActiveSelf);
        _ui.Click(behind);
        // The early click on the close button and the one beside the panel are both missing: the
        // shade took them, so neither the animator nor the button behind was reached.
        Assert.Equal(["behind", "close", "behind"], _clicks);
        Assert.Empty(_ui.Log.Errors);
    }

    [Fact]
    public void The_fade_cover_starts_covering_fades_away_to_let_the_screen_through_and_comes_back_opaque()
    {
        var behind = ButtonBehind();
        var fade = FadeCoverPiece.Build(_ui.Engine.Art, _canvas.SceneObject.Scene);
        Settle();
        // The cover has had no fade yet and must already hold back the click.
        _ui.Click(behind);
        Assert.Empty(_clicks);

        fade.Animator.fadeIn();
        // 0.375 s in, the cover has to be partly transparent, which shows that it fades and does
        // not jump.
        _ui.Step(3);
        Assert.InRange(fade.Cover.Color.A, 0.01f, 0.99f);
        Settle();
        // The cover ends up inactive, not just transparent, and so lets the pointer through.
        Assert.False(fade.Cover.SceneObject.ActiveSelf);
        _ui.Click(behind);
        Assert.Equal(["behind"], _clicks);

        fade.Animator.fadeOut();
        Settle();
        Assert.True(fade.Cover.SceneObject.ActiveSelf);
        Assert.Equal(1f, fade.Cover.Color.A);
        _ui.Click(behind);
        // Still the single entry from before: the returned cover swallowed the second click.
        Assert.Equal(["behind"], _clicks);
    }

    [Fact]
    public void A_switch_clicked_turns_its_knob_and_track_to_the_other_side()
    {
        var toggle = ToggleSwitchPiece.Build(_ui.Engine.Art, _canvas, "BgmToggle", new Vector2(100f, 0f));
        var values = new List<bool>();
        // The animator hands the new state to the callback. The switch starts on, so the first
        // click adds false.
        toggle.Button.OnClick.AddListener(() => toggle.Animator.turnToggleBtn(values.Add));
        Settle();
        var sides = new List<(float Knob, float TrackOn)> { (toggle.Knob.AnchoredPosition.X, toggle.TrackOn.Color.A) };

        _ui.Click(toggle.Button);
        Settle();
        sides.Add((toggle.Knob.AnchoredPosition.X, toggle.TrackOn.Color.A));
        _ui.Click(toggle.Button);
        Settle();
        sides.Add((toggle.Knob.AnchoredPosition.X, toggle.TrackOn.Color.A));

        Assert.Equal([false, true], values);
        // On is the knob at 28 with the track fully visible, off is -28 with the track clear; two
        // clicks lead back to the start.
        Assert.Equal([(28f, 1f), (-28f, 0f), (28f, 1f)], sides);
    }

    [Fact]
    public void A_folded_menu_bar_hides_its_entries_until_its_button_unfolds_it()
    {
        var menu = MenuBarPiece.Build(_ui.Engine.Art, _canvas, "MenuBar",
            [new("InfoBtn", "ui/icon_info.svg"), new("SoundBtn", "ui/icon_sound.svg")]);
        menu.MenuButton.OnClick.AddListener(() => _clicks.Add(menu.Animator.clickedMenuBar() ? "menu" : "menu refused"));
        var sound = menu.Entries[1];
        sound.OnClick.AddListener(() => _clicks.Add("sound"));
        // Folds the bar without an animation, so one frame later it is already inactive.
        menu.Animator.setState(false);
        _ui.Step();
        Assert.False(menu.Bar.ActiveSelf);

        _ui.Click(sound);
        _ui.Click(menu.MenuButton);
        _ui.Click(sound); // still unfolding
        Settle();
        _ui.Click(sound);

        // Of three clicks on the entry the last alone counts. The first meets a folded bar and the
        // second a bar in motion, and neither reaches the handler.
        Assert.Equal(["menu", "sound"], _clicks);
        Assert.True(menu.Animator.isOpened);
    }

    [Fact]
    public void A_banner_slides_in_to_its_place_clicks_only_there_and_bounces_back_to_rest()
    {
        var banner = BannerButtonPiece.Build(_ui.Engine.Art, _canvas, "ShuffleBanner", "ui/icon_shuffle.svg", "シャッフル", 0.5f);
        banner.Button.OnClick.AddListener(() => _clicks.Add(banner.Animator.clickedBannerBtn() ? "banner" : "banner refused"));
        var rect = banner.Banner.GetComponent<UiRect>()!;
        var place = banner.Root; // where the banner comes to rest
        Settle();
        Assert.False(banner.Banner.ActiveSelf);

        banner.Animator.openBannerBtn();
        _ui.Step(2);
        // Midway the banner is still to the right of its place, whose x is 0.
        Assert.InRange(rect.AnchoredPosition.X, 1f, 479f);
        // Aims at the resting place and not at the moving button. No entry follows, not even
        // "banner refused".
        _ui.Click(place);
        Settle();
        Assert.Equal(0f, rect.AnchoredPosition.X);
        _ui.Click(place);
        Settle();

        Assert.Equal(["banner"], _clicks);
        Assert.True(banner.Animator.isOpened);
        // The accepted click sets off a bounce, and the scale has to be back at exactly 1 after
        // it.
        Assert.Equal(1f, banner.Banner.Transform.LocalScale.X);
    }
}
