using Nokuru.Game.Stage;
using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Flow;

/// <summary>
/// Asks whether to trade a heart for a new item on the table. A yes starts the shuffle as the dialog starts to close,
/// so the heart is already spent when the dialog's closed event arrives.
/// </summary>
public class ShuffleDlg : Component
{
    public DialogAnimator? dialog;
    public ItemController? itemController;
    public AudioManager? audioManager;

    public bool open()
    {
        DebugLog.Info("ShuffleDlg.open();");
        return dialog?.openDialog(() => audioManager?.play(AudioClipType.yesBtn)) ?? false;
    }

    public bool close()
    {
        DebugLog.Info("ShuffleDlg.close();");
        return dialog?.closeDialog(() => audioManager?.play(AudioClipType.closeBtn)) ?? false;
    }

    public bool yesBtnClicked()
    {
        DebugLog.Info("ShuffleDlg.yesBtnClicked();");
        return dialog?.closeDialog(() => itemController?.shuffleSecond()) ?? false;
    }
}
