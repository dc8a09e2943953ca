using Nokuru.Game.Rewards;
using Nokuru.Game.Screens;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Stage.Autoplay;

/// <summary>
/// A screen at which the self-playing hand stops and holds still for the rest of the run, so that a picture taken
/// later shows it: a guest's card on the stage, the result once its hearts have lit, or a stage's guestbook on the
/// map (which the map's player then opens instead of starting the stage).
/// </summary>
public enum AutoplayHold
{
    None,
    Card,
    Result,
    Guestbook,
}

/// <summary>Whether a scene shows the screen a hold waits for.</summary>
internal static class AutoplayHolds
{
    public static bool shows(AutoplayHold hold, Scene scene) => hold switch
    {
        AutoplayHold.Card => scene.FindObjectOfType<CharDlg>() is { isOpened: true },
        AutoplayHold.Result => scene.FindObjectOfType<ResultDlg>() is { dialog.isOpened: true, isUpdating: false, bonusMarkObj.ActiveSelf: true },
        AutoplayHold.Guestbook => scene.FindObjectOfType<GuestbookDlg>() is { isOpened: true },
        _ => false,
    };
}
