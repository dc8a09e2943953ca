/*
 * Opens the sound settings dialog, clicks its switches and checks the settings, the stored values,
 * the effects heard and the state of the music. Scene replaces the fixture and builds a menu scene
 * in it, so it has to run before a test uses Dlg, _piece or _music. The dialog and its switches
 * move over several frames, which is why OpenAndSettle and Settle step the engine until the
 * animators come to rest.
 */
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Ui;
using Nokuru.Host.Audio;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Ui;

public sealed class SoundDialogTests : IDisposable
{
    private const string BgmKey = "zarvinteko_key_is_bgm_on";
    private const string SoundKey = "zarvinteko_key_is_sound_on";

    private GameFixture _sound = new();
    private SoundDialogPiece _piece = null!;
    private AudioSource _music = null!;

    public void Dispose() => _sound.Dispose();

    /// <summary>A running scene with the effect player, the music and the dialog, the way a menu screen has them.</summary>
    private void Scene(bool? bgmOn = null, bool? soundOn = null, bool withAudio = true, bool withPlayer = true)
    {
        var stored = new Dictionary<string, int>();
        // A null leaves the key out of the store, which reads as on, so it differs from false,
        // which is stored as 0.
        if (bgmOn is bool bgm) stored[BgmKey] = bgm ? 1 : 0;
        if (soundOn is bool sound) stored[SoundKey] = sound ? 1 : 0;
        // Stored settings are given to a fixture when it is made, so other values need a new one;
        // the old one is disposed first.
        _sound.Dispose();
        _sound = new GameFixture(new GameFixtureOptions { SavedSettings = stored });

        var engine = _sound.Engine;
        var scene = engine.CreateScene("Menu");
        var manager = SoundParts.AudioManager(scene: scene);
        if (withPlayer)
        {
            _music = SoundParts.Bgm(scene).GetComponent<AudioSource>()!;
        }
        else
        {
            // This object has the looping track but no BgmManager to start it, so if the music
            // plays, the dialog started it.
            _music = new SceneObject("Music", scene).AddComponent<AudioSource>();
            _music.Clip = SoundParts.Track;
            _music.Loop = true;
        }
        var canvas = new SceneObject("Canvas", scene).AddComponent<Canvas>();
        // With withAudio false the manager and the music source still exist in the scene; only the
        // dialog is built without them.
        _piece = SoundDialogPiece.Build(engine.Art, canvas.Transform, "サウンド",
            withAudio ? manager : null, withAudio ? _music : null);
        _sound.Activate(scene);
        _sound.Step();
    }

    private SoundDlg Dlg => _piece.SoundDlg;

    private void OpenAndSettle()
    {
        Assert.True(Dlg.open());
        _sound.StepUntil(() => _piece.Dialog.Animator.isOpened, 120);
    }

    /// <summary>
    /// A switch reports neither isOn nor isOff while it slides, so whichever comes first ends the
    /// wait.
    /// </summary>
    private void Settle(ToggleSwitchPiece toggle) =>
        _sound.StepUntil(() => toggle.Animator.isOn || toggle.Animator.isOff, 120);

    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, false, false)]
    public void Opening_plays_yes_and_puts_each_switch_straight_on_its_settings_side(
        bool? bgmOn, bool? soundOn, bool bgmShown, bool soundShown)
    {
        Scene(bgmOn, soundOn);

        Assert.True(Dlg.open());
        var seen = new List<(bool, bool, bool, bool)>();
        // The state is recorded in each of the 40 frames, so a switch that slid or showed the
        // wrong side even briefly fails the check below, although it may have ended up right.
        for (int i = 0; i < 40; i++)
        {
            _sound.Step();
            var bgm = _piece.BgmToggle.Animator;
            var sound = _piece.SoundToggle.Animator;
            seen.Add((bgm.isOn, bgm.isOff, sound.isOn, sound.isOff));
        }

        Assert.True(_piece.Dialog.Animator.isOpened);
        // From the first frame the panel shows, each switch rests on its side: it never slides there.
        Assert.All(seen, s => Assert.Equal((bgmShown, !bgmShown, soundShown, !soundShown), s));
        float knob = _piece.BgmToggle.Knob.AnchoredPosition.X;
        Assert.Equal(bgmShown ? ToggleSwitchPiece.KnobTravel : -ToggleSwitchPiece.KnobTravel, knob, 3);
        // The opening sound obeys the effect setting as well: with effects stored as off, nothing
        // is heard.
        Assert.Equal(soundShown ? ["yesBtn"] : [], _sound.Effects);
    }

    [Fact]
    public void Opening_while_opening_or_open_is_refused_and_silent_and_the_close_button_closes_with_its_sound()
    {
        Scene();
        Assert.True(Dlg.open());
        // One step leaves the dialog part way through opening, so the next call tests the refusal
        // during the movement, and the one after the wait tests it on an open dialog.
        _sound.Step();
        Assert.False(Dlg.open());
        _sound.StepUntil(() => _piece.Dialog.Animator.isOpened, 120);
        Assert.False(Dlg.open());
        Assert.Equal(["yesBtn"], _sound.Effects);

        _sound.Click(_piece.Dialog.CloseButton!);
        _sound.StepUntil(() => _piece.Dialog.Animator.isClosed, 120);
        Assert.Equal(["yesBtn", "closeBtn"], _sound.Effects);
        Assert.Contains("closeBtn is Clicked.", _sound.Log.Infos);
    }

    /// <summary>
    /// Switching off stores 0 first, so the click that follows is already muted; switching on
    /// stores 1 first, so its toggle sound gets through.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, "")]
    [InlineData(false, true, 1, "toggle")]
    public void The_sound_switch_writes_the_new_value_before_its_click_so_only_switching_on_is_heard(
        bool soundOn, bool after, int stored, string heard)
    {
        Scene(soundOn: soundOn);
        OpenAndSettle();
        // Opening has already played yesBtn when effects start on, so only sounds after this count
        // belong to the click.
        var before = _sound.Effects.Count();

        _sound.Click(_piece.SoundToggle.Button);

        Assert.Equal(after, Config.instance.isSoundOn);
        Assert.Equal(stored, _sound.Settings.Saved[SoundKey]);
        Assert.Equal(heard, string.Join(" ", _sound.Effects.Skip(before)));
        Assert.Contains($"SoundDlg.sound: {after}", _sound.Log.Infos);
        Settle(_piece.SoundToggle);
        Assert.Equal(after, _piece.SoundToggle.Animator.isOn);
    }

    [Fact]
    public void Switching_music_on_with_effects_off_starts_the_music_without_a_click_and_off_stops_it()
    {
        Scene(bgmOn: false, soundOn: false);
        Assert.False(_music.IsPlaying);
        OpenAndSettle();

        _sound.Click(_piece.BgmToggle.Button);
        Assert.True(Config.instance.isBgmOn);
        Assert.True(_music.IsPlaying);
        // Opening and clicking both stay silent because effects are off, while the music follows a
        // setting of its own.
        Assert.Empty(_sound.Effects);
        Assert.Contains("SoundDlg.bgm: True", _sound.Log.Infos);

        // The switch has to come to rest before the second click, since a click during the slide
        // is ignored and the music would stay on.
        Settle(_piece.BgmToggle);
        _sound.Click(_piece.BgmToggle.Button);
        Assert.False(Config.instance.isBgmOn);
        Assert.False(_music.IsPlaying);
        Assert.Equal(0, _sound.Settings.Saved[BgmKey]);
    }

    [Fact]
    public void A_click_while_the_switch_is_sliding_changes_nothing()
    {
        Scene();
        OpenAndSettle();
        _sound.Click(_piece.SoundToggle.Button);
        Assert.False(Config.instance.isSoundOn);
        // Comparing the number of saves also catches a second click that writes the same value
        // again.
        int saves = _sound.Settings.SaveCount;

        // The slide takes about a quarter of a second; the click lands within it.
        Assert.False(_piece.SoundToggle.Animator.isOn || _piece.SoundToggle.Animator.isOff);
        _sound.Click(_piece.SoundToggle.Button);
        Assert.False(Config.instance.isSoundOn);
        Assert.Equal(saves, _sound.Settings.SaveCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_made_the_dialog_brings_the_music_source_in_line_with_the_setting(bool bgmOn)
    {
        Scene(bgmOn: bgmOn, withPlayer: false);
        Assert.Equal(bgmOn, _music.IsPlaying);

        // With the scene's player as well, both start it: the music still plays once, from its start.
        Scene(bgmOn: bgmOn);
        Assert.Equal(bgmOn, _music.IsPlaying);
        // The device belongs to the new fixture, so plays of the first scene are not counted.
        // Effects play without looping, so the looping plays are the music, and a restart by the
        // second starter would make the count 2.
        Assert.Equal(bgmOn ? 1 : 0, _sound.Device.Played.Count(p => p.Loop));
    }

    [Fact]
    public void Without_an_effect_player_or_a_music_source_the_switches_still_change_the_settings()
    {
        Scene(withAudio: false);
        OpenAndSettle();
        _sound.Click(_piece.BgmToggle.Button);
        _sound.Click(_piece.SoundToggle.Button);

        Assert.False(Config.instance.isBgmOn);
        Assert.False(Config.instance.isSoundOn);
        Assert.Empty(_sound.Effects);
        Assert.Empty(_sound.Log.Errors);
        // The dialog had no source to stop, so the music begun by the scene's BgmManager goes on
        // although its setting is now off.
        Assert.True(_music.IsPlaying);
    }
}
