using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Ui;

/// <summary>
/// The sound dialog: one switch for the music, one for the sound effects. Each switch writes its setting before the
/// click is played, so switching effects on is heard and switching them off is silent; the music switch starts and
/// stops the scene's music source directly. Opening puts both switches straight onto the sides of the settings.
/// </summary>
public class SoundDlg : Component
{
    public DialogAnimator? dialog;

    // Scene data sets these (same assembly).
    internal ToggleBtnAnimator? bgmToggle;
    internal ToggleBtnAnimator? soundToggle;

    /// <summary>Plays the dialog's button sounds; optional.</summary>
    public AudioManager? audioManager;

    /// <summary>The scene's music source; optional.</summary>
    public AudioSource? bgmAudio;

    protected override void OnCreate()
    {
        if (bgmAudio == null) return;
        if (Config.instance.isBgmOn) startMusic();
        else bgmAudio.Stop();
    }

    public bool open()
    {
        DebugLog.Info("SoundDlg.open();");
        if (dialog == null)
        {
            DebugLog.Error($"SoundDlg on \"{Name}\" has no dialog.");
            return false;
        }
        return dialog.openDialog(() =>
        {
            audioManager?.play(AudioClipType.yesBtn);
            var config = Config.instance;
            bgmToggle?.setState(config.isBgmOn);
            soundToggle?.setState(config.isSoundOn);
        });
    }

    public bool close()
    {
        DebugLog.Info("SoundDlg.close();");
        if (dialog == null)
        {
            DebugLog.Error($"SoundDlg on \"{Name}\" has no dialog.");
            return false;
        }
        return dialog.closeDialog(() => audioManager?.play(AudioClipType.closeBtn));
    }

    public void closeBtnClicked()
    {
        DebugLog.Info("closeBtn is Clicked.");
        close();
    }

    public void bgmToggleClicked()
    {
        DebugLog.Info("bgmToggle is Clicked.");
        bgmToggle?.turnToggleBtn(isOn =>
        {
            var config = Config.instance;
            config.isBgmOn = isOn;
            DebugLog.Info(string.Format("SoundDlg.bgm: {0}", config.isBgmOn));
            audioManager?.play(AudioClipType.toggle);
            if (bgmAudio == null) return;
            if (isOn) startMusic();
            else bgmAudio.Stop();
        });
    }

    public void soundToggleClicked()
    {
        DebugLog.Info("soundToggle is Clicked.");
        soundToggle?.turnToggleBtn(isOn =>
        {
            var config = Config.instance;
            config.isSoundOn = isOn;
            DebugLog.Info(string.Format("SoundDlg.sound: {0}", config.isSoundOn));
            audioManager?.play(AudioClipType.toggle);
        });
    }

    // Music that already plays goes on rather than jumping back to its start.
    private void startMusic()
    {
        if (!bgmAudio!.IsPlaying) bgmAudio.Play();
    }
}
