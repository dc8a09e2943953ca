using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Screens;

/// <summary>A notice on the map (a stage has opened, every stage is cleared, the guestbook is complete): it opens and closes, nothing more.</summary>
public class PopDlg : Component
{
    public DialogAnimator? dialog;
    public AudioManager? audioManager;

    public bool isOpened => dialog?.isOpened ?? false;

    public bool isClosed => dialog?.isClosed ?? true;

    public bool open()
    {
        DebugLog.Info("PopDlg.open(), " + Name);
        return dialog?.openDialog(() => audioManager?.play(AudioClipType.yesBtn)) ?? false;
    }

    public void closeBtnClicked()
    {
        DebugLog.Info("closeBtn is Clicked.");
        close();
    }

    private bool close() => dialog?.closeDialog(() => audioManager?.play(AudioClipType.closeBtn)) ?? false;
}
