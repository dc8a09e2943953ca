/*
 * Tries the guest card by itself, without a stage around it. The constructor puts a dialog
 * together on a bare canvas, wires the CharDlg's fields by hand and gives it three guests. Each
 * test then opens the card by an object name, steps the game through the animation and reads the
 * card's parts, the flag in GlobalTmp and the sounds the device has played.
 */
using System.Numerics;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;
using Nokuru.Tests.Game.Ui;
using Nokuru.Tests.Host.Ui;

namespace Nokuru.Tests.Game.Screens;

/// <summary>The guest card of the stage: found by the guest object's name, filled, and holding the end sequences back while up.</summary>
public sealed class CharDlgTests : IDisposable
{
    private readonly GameFixture _game = new(GameFixtureOptions.EighthFrames);
    private readonly CharDlg _card;

    public CharDlgTests()
    {
        var canvas = UiFixture.OverlayCanvas().Transform;
        var piece = DialogPiece.Build(_game.Engine.Art, canvas, "CharDlg", new Vector2(900f, 600f));
        // The component finds none of its parts by itself here: each field it fills or plays
        // through is set below.
        _card = piece.Root.AddComponent<CharDlg>();
        _card.dialog = piece.Animator;
        _card.charRectT = UiParts.Box("Char", piece.Content.Transform, UiParts.Centre, UiParts.Centre, new Vector2(300f), new Vector2(-200f, 0f));
        _card.charImage = _card.charRectT.SceneObject.AddComponent<UiImage>();
        // The three texts and the image start without content, and the test of unknown names
        // relies on that to show that nothing was filled in.
        _card.titleText = new SceneObject("Title", piece.Content.Transform).AddComponent<UiText>();
        _card.line0Text = new SceneObject("Line0", piece.Content.Transform).AddComponent<UiText>();
        _card.line1Text = new SceneObject("Line1", piece.Content.Transform).AddComponent<UiText>();
        _card.audioManager = SoundParts.AudioManager();
        // The first and last guests share a spriteName but differ in name, position and size, so
        // the tests can tell which of the two was taken.
        _card.charData = new CharData
        {
            stageId = 3,
            guests =
            [
                Guest("owl_astronomer", "ステラ", new Vector2(10f, 20f), new Vector2(240f, 260f)),
                Guest("flying_squirrel_guide", "ソラ", new Vector2(-30f, 5f), new Vector2(200f, 300f)),
                Guest("owl_astronomer", "ほかのステラ", Vector2.Zero, Vector2.One),
            ],
        };
        _game.Step(2);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The guests have the same picture, so the position, size and texts are what tell one from
    /// another. Both lines are made from the name, which keeps them distinct too.
    /// </summary>
    private CharData.Guest Guest(string spriteName, string name, Vector2 position, Vector2 size) => new()
    {
        sprite = _game.Engine.Art.GetSprite("ui/heart.svg", UiParts.Centre),
        localPosition = position,
        sizeDelta = size,
        spriteName = spriteName,
        nameText = name,
        line0Text = name + " line 0",
        line1Text = name + " line 1",
    };

    /// <summary>
    /// Evaluated at each use, so it gives the sounds played up to that moment.
    /// </summary>
    private IEnumerable<string> Played => _game.Device.Played.Select(p => p.Clip.Name);

    private static bool IsCardUp => GlobalTmp.instance.isOpenedCharDlg;

    [Theory]
    [InlineData("char_owl_astronomer", 0, "Japanese", "なまえ：ステラ")]
    [InlineData("char_flying_squirrel_guide", 1, "Japanese", "なまえ：ソラ")]
    [InlineData("char_owl_astronomer", 0, "English", "Name: ステラ")]
    public void A_described_guest_fills_the_card_from_its_first_entry_and_opens_it(string charName, int index, string language, string title)
    {
        // Set before the card opens, since the title's label follows the language. The guest's
        // name is put in as it stands, so English gives "Name: ステラ".
        _game.SystemInfo.SystemLanguage = language;
        var guest = _card.charData!.guests[index];

        Assert.True(_card.open(charName));
        // The flag is up as soon as open returns, before a frame has passed, while isOpened is
        // checked after the animation has had two seconds.
        Assert.True(IsCardUp);
        _game.StepSeconds(2f);

        Assert.True(_card.isOpened);
        Assert.Same(guest.sprite, _card.charImage!.Sprite);
        Assert.Equal(guest.localPosition, new Vector2(_card.charRectT!.Transform.LocalPosition.X, _card.charRectT.Transform.LocalPosition.Y));
        Assert.Equal(guest.sizeDelta, _card.charRectT.SizeDelta);
        Assert.Equal((title, guest.line0Text, guest.line1Text), (_card.titleText!.Text, _card.line0Text!.Text, _card.line1Text!.Text));
        Assert.Equal([nameof(AudioClipType.yesBtn)], Played);
        Assert.Empty(_game.Log.Errors);
    }

    /// <summary>
    /// The name needs the "char_" prefix and then an exact spriteName. The cases are no prefix,
    /// another prefix, nothing after the prefix, a capital letter and an empty name.
    /// </summary>
    [Theory]
    [InlineData("owl_astronomer")]
    [InlineData("item_owl_astronomer")]
    [InlineData("char_")]
    [InlineData("char_Owl_astronomer")]
    [InlineData("")]
    public void A_name_without_a_described_guest_opens_nothing_and_leaves_the_card_as_it_was(string charName)
    {
        Assert.False(_card.open(charName));
        // Time passes before the checks, so a card that opened late would be caught.
        _game.StepSeconds(2f);

        Assert.False(IsCardUp);
        Assert.True(_card.isClosed);
        Assert.Null(_card.charImage!.Sprite);
        Assert.Null(_card.titleText!.Text);
        Assert.Empty(Played);
    }

    [Fact]
    public void Ok_lowers_the_flag_as_the_closing_starts_and_is_ignored_before_the_card_is_fully_open()
    {
        Assert.True(_card.open("char_flying_squirrel_guide"));
        _game.Step();
        _card.okBtnClicked(); // still opening
        Assert.True(IsCardUp);
        _game.StepSeconds(2f);

        _card.okBtnClicked();
        Assert.False(IsCardUp);
        // The flag is already down while the card is still on its way out, so whatever waits on
        // the flag need not wait for the closing animation.
        Assert.False(_card.isClosed);
        _game.StepSeconds(2f);

        Assert.True(_card.isClosed);
        // Two sounds for three calls: the click that came too early made none.
        Assert.Equal([nameof(AudioClipType.yesBtn), nameof(AudioClipType.closeBtn)], Played);
    }
}
