using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Screens;

/// <summary>
/// A stage's dialog on the map: its name and picture, the start button (through the opening story the first time),
/// the manga buttons of its stories (those before the stage once it has been played, those after once cleared) and the
/// guestbook button once played. Leaving fades the map out; every stage dialog hears the cover's fade-out, and only
/// the one that started it goes on.
/// </summary>
public class StageDlg : Component
{
    public DialogAnimator? dialog;
    public FadeColorAnimator? fadeColor;

    /// <summary>The stage's stories, by manga button; entry 0 is also the opening story the start button plays first.</summary>
    public SceneType[] mangaSceneTypes = [];

    public SceneObject? guestbookBtnObj;
    public SceneObject?[] prevMangaBtnObjs = [];
    public SceneObject?[] nextMangaBtnObjs = [];
    public AudioManager? audioManager;
    public GuestbookDlg? guestbookDlg;
    public int stageId;

    /// <summary>Where the map goes once the cover is in; unset until a start or manga button is confirmed.</summary>
    public SceneType? nextSceneType;

    public bool isOpened => dialog?.isOpened ?? false;

    public bool isClosed => dialog?.isClosed ?? true;

    public bool open()
    {
        DebugLog.Info("StageDlg.open(), stageId = " + stageId);
        var userData = UserData.instance;
        var played = userData.isPlayedStage(stageId);
        var cleared = userData.isClearedStage(stageId);
        guestbookBtnObj?.SetActive(played);
        foreach (var button in prevMangaBtnObjs) button?.SetActive(played);
        foreach (var button in nextMangaBtnObjs) button?.SetActive(cleared);
        return dialog?.openDialog(() => audioManager?.play(AudioClipType.yesBtn)) ?? false;
    }

    public bool close() => dialog?.closeDialog(() => audioManager?.play(AudioClipType.closeBtn)) ?? false;

    public void closeBtnClicked()
    {
        DebugLog.Info("closeBtn is Clicked.");
        close();
    }

    public void startBtnClicked()
    {
        DebugLog.Info("startBtn is Clicked.");
        GlobalTmp.instance.isReadManga = false;
        var target = UserData.instance.stages[stageId].isPlayed || mangaSceneTypes.Length == 0
            ? UserData.getStageSceneType(stageId)
            : mangaSceneTypes[0];
        fadeOut(target);
    }

    public void guestbookBtn()
    {
        DebugLog.Info("guestbookBtn is Clicked.");
        guestbookDlg?.open(stageId);
    }

    public void mangaBtnClicked(int mangaId)
    {
        DebugLog.Info("mangaBtn is Clicked. mangaId = " + mangaId);
        if (mangaId < 0 || mangaId >= mangaSceneTypes.Length) return;
        GlobalTmp.instance.isReadManga = true;
        fadeOut(mangaSceneTypes[mangaId]);
    }

    /// <summary>Bound to the cover's fade-out.</summary>
    public void fadeOutFinished()
    {
        DebugLog.Info("StageDlg.fadeOutFinished(), stageId = " + stageId + ", nextSceneType = " + nextSceneType);
        if (nextSceneType is { } sceneType) UserData.instance.loadProgressScene(this, sceneType, true);
    }

    private void fadeOut(SceneType sceneType) =>
        dialog?.closeDialog(() =>
        {
            audioManager?.play(AudioClipType.yesBtn);
            nextSceneType = sceneType;
            fadeColor?.fadeOut();
        });
}
