using System.Numerics;
using Nokuru.Game.Ui;
using Nokuru.Host.Art;
using Nokuru.Host.Audio;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Shared;

/// <summary>
/// The sound dialog as the title, map and stage menus show it: a dialog panel with its title, the music switch
/// beside the music icon, the sound-effect switch beside the speaker, and the close button, wired to
/// <see cref="SoundDlg"/>. Built closed; the menu's sound button calls <see cref="SoundDlg.open"/>.
/// </summary>
public sealed class SoundDialogPiece
{
    public static readonly Vector2 PanelSize = new(600f, 440f);

    /// <summary>Centre of each row's icon and switch within the content area, canvas units from its centre.</summary>
    public const float IconX = -110f;
    public const float IconSize = 80f;
    public const float SwitchX = 90f;
    public const float MusicRowY = 60f;
    public const float SoundRowY = -70f;

    private SoundDialogPiece(DialogPiece dialog, SoundDlg soundDlg, ToggleSwitchPiece bgmToggle, ToggleSwitchPiece soundToggle)
    {
        Dialog = dialog;
        SoundDlg = soundDlg;
        BgmToggle = bgmToggle;
        SoundToggle = soundToggle;
    }

    public DialogPiece Dialog { get; }
    public SoundDlg SoundDlg { get; }
    public ToggleSwitchPiece BgmToggle { get; }
    public ToggleSwitchPiece SoundToggle { get; }

    /// <summary>
    /// Builds the dialog as the last child of <paramref name="parent"/> (a canvas, or a rectangle covering the screen)
    /// in a scene that is not running yet, as scene builders do: the dialog reads its references when it is created.
    /// <paramref name="audioManager"/> plays its clicks and <paramref name="bgmAudio"/> is the scene's music source
    /// (the one its <see cref="BgmManager"/> plays); either may be left out.
    /// </summary>
    public static SoundDialogPiece Build(ArtLibrary art, Transform parent, string title, AudioManager? audioManager,
        AudioSource? bgmAudio, string name = "SoundDialog")
    {
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(parent);

        var dialog = DialogPiece.Build(art, parent, name, PanelSize, title);
        var content = dialog.Content.Transform;
        var bgmToggle = Row(art, content, "Music", "ui/icon_music.svg", MusicRowY);
        var soundToggle = Row(art, content, "Sound", "ui/icon_sound.svg", SoundRowY);

        var soundDlg = dialog.Root.AddComponent<SoundDlg>();
        soundDlg.dialog = dialog.Animator;
        soundDlg.bgmToggle = bgmToggle.Animator;
        soundDlg.soundToggle = soundToggle.Animator;
        soundDlg.audioManager = audioManager;
        soundDlg.bgmAudio = bgmAudio;

        bgmToggle.Button.OnClick.AddListener(soundDlg.bgmToggleClicked);
        soundToggle.Button.OnClick.AddListener(soundDlg.soundToggleClicked);
        dialog.CloseButton?.OnClick.AddListener(soundDlg.closeBtnClicked);
        return new SoundDialogPiece(dialog, soundDlg, bgmToggle, soundToggle);
    }

    private static ToggleSwitchPiece Row(ArtLibrary art, Transform content, string name, string iconArt, float y)
    {
        var icon = UiParts.Box(name + "Icon", content, UiParts.Centre, UiParts.Centre, new Vector2(IconSize), new Vector2(IconX, y));
        UiParts.Image(icon, art, iconArt, hitTestable: false);
        return ToggleSwitchPiece.Build(art, content, name + "Toggle", new Vector2(SwitchX, y));
    }
}
