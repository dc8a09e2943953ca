using System.Collections;
using Nokuru.Game.Progress;
using Nokuru.Game.Stage;
using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Flow;

/// <summary>
/// The frame around a stage's play: starts the start card when the scene is made, marks the stage played, and runs
/// the game-over and finish sequences. Both sequences hold back while a guest card is still up, so the player reads
/// the card before the screen changes.
/// Lifecycle: creation hook (the start card runs); first frame (the stage is marked played); the two sequences are
/// frame routines on this component, started by the stage controller, and end with the scene.
/// </summary>
public class GameFacilitator : Component, ItemController.IGameFacilitator
{
    public SceneObject? gameStartObj;
    public SceneObject? gameOverObj;
    public SceneObject? gameFinishObj;
    public AudioManager? audioManager;

    protected override void OnCreate()
    {
        DebugLog.Info("GameFacilitator.create();");
        if (gameStartObj != null) SceneObjectUtils.playTimeline(gameStartObj);
    }

    protected override void OnStart()
    {
        DebugLog.Info("GameFacilitator.start();");
        UserData.instance.setPlayedStage();
    }

    public void gameOver() => StartRoutine(gameOverProc());

    public void gameFinish() => StartRoutine(gameFinishProc());

    public IEnumerator gameOverProc()
    {
        DebugLog.Info("GameFacilitator.gameOverProc();");
        while (GlobalTmp.instance.isOpenedCharDlg) yield return null;
        gameOverObj?.SetActive(true);
    }

    public IEnumerator gameFinishProc()
    {
        DebugLog.Info("GameFacilitator.gameFinishProc();");
        while (GlobalTmp.instance.isOpenedCharDlg) yield return null;
        UserData.instance.setClearedStage();
        if (gameFinishObj != null) SceneObjectUtils.playTimeline(gameFinishObj);
        audioManager?.play(AudioClipType.finish);
    }
}

