using Nokuru.Game.Progress;
using Nokuru.Game.Screens;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Stage.Autoplay;

/// <summary>
/// Plays the map as a player would, with the mouse only: closes the notices that greet it, opens the dialog of the
/// next open stage (the first open one not cleared yet, else the last open one) and presses its start button, once
/// per visit. When the stage after it is locked, it goes there through the locked place: its cloud, then the locked
/// dialog's button to the stage before. One that opens the guestbook presses the dialog's guestbook button instead.
/// It looks a moment before each press, so every dialog has settled, and a press is a click: down on the button in
/// one frame, up in the next.
/// Lifecycle: <see cref="think"/> runs once before each frame's input is sampled (see <see cref="AutoplayInput"/>);
/// outside the map it does nothing.
/// </summary>
public sealed class MapAutoplayer(ScriptedInput hands, AutoplayPace? pace = null, bool opensGuestbook = false)
{
    /// <summary>Frames the player looks before each press.</summary>
    public const int LOOK = 30;

    private readonly ScriptedInput _hands = hands;
    private readonly int _look = (pace ?? AutoplayPace.Player).look(LOOK);
    private Scene? _visit;
    private int _frames;
    private bool _isDown;
    private System.Numerics.Vector2 _hand;
    private bool _hasStarted;
    private bool _hasAskedLocked;

    /// <summary>The stage the player chose on its last visit to the map, or null.</summary>
    public int? chosenStageId { get; private set; }

    /// <summary>Looks at the map and moves the hand for the coming frame.</summary>
    public void think()
    {
        var scene = Engine.Current?.ActiveScene;
        var manager = scene?.FindObjectOfType<MapManager>();
        if (scene == null || manager == null) return;
        if (scene != _visit)
        {
            _visit = scene;
            (_frames, _isDown, _hasStarted, _hasAskedLocked) = (0, false, false, false);
            chosenStageId = choose(UserData.instance);
            DebugLog.Info(chosenStageId is { } id
                ? $"Autoplay: on the map, {UserData.getStageSceneType(id)} is next."
                : "Autoplay: on the map, no stage is open.");
        }
        if (_isDown)
        {
            _hands.MouseUp(_hand);
            _isDown = false;
            _frames = 0;
            return;
        }
        if (_hasStarted || chosenStageId is not { } stageId || ++_frames < _look) return;

        var notice = topmostNotice(manager);
        if (notice != null)
        {
            press(notice.SceneObject, "Panel/Content/okBtn");
            return;
        }
        var dialog = stageId < manager.stageDlgs.Length ? manager.stageDlgs[stageId] : null;
        if (dialog == null) return;
        if (dialog.isOpened && opensGuestbook)
        {
            if (press(dialog.SceneObject, "Panel/Content/guestbookBtn")) _hasStarted = true;
            return;
        }
        if (dialog.isOpened)
        {
            if (press(dialog.SceneObject, "Panel/Content/startBtn"))
            {
                _hasStarted = true;
                DebugLog.Info($"Autoplay: started {UserData.getStageSceneType(stageId)} from the map.");
            }
            return;
        }
        if (!_hasAskedLocked && lockedAfter(UserData.instance, stageId) is { } locked)
        {
            askLocked(manager, stageId, locked);
            return;
        }
        if (dialog.isClosed && stageId < manager.stageBtns.Length && manager.stageBtns[stageId] is { ActiveInHierarchy: true } button)
            press(button, null);
    }

    /// <summary>The next open stage: the first open one not yet cleared, else the last open one; null when none is open.</summary>
    internal static int? choose(UserData record)
    {
        int? last = null;
        for (int i = 0; i < record.stages.Length; i++)
        {
            if (record.stages[i].stageBtnState != UserData.BtnState.CanPlay) continue;
            if (!record.stages[i].isCleared) return i;
            last = i;
        }
        return last;
    }

    /// <summary>The stage after <paramref name="stageId"/> when it shows locked (too few guests), else null.</summary>
    internal static int? lockedAfter(UserData record, int stageId) =>
        stageId + 1 < record.stages.Length && record.stages[stageId + 1].stageBtnState == UserData.BtnState.Cloud ? stageId + 1 : null;

    // The locked place's cloud opens its dialog, whose button opens the dialog of the stage before.
    private void askLocked(MapManager manager, int stageId, int locked)
    {
        if (manager.lockedDlg is not { } dialog) return;
        if (dialog.isOpened)
        {
            if (!press(dialog.SceneObject, "Panel/Content/playPrevStageBtn")) return;
            _hasAskedLocked = true;
            DebugLog.Info($"Autoplay: {UserData.getStageSceneType(locked)} is locked; {UserData.getStageSceneType(stageId)} is played again.");
            return;
        }
        if (dialog.isClosed && locked < manager.stageLockedBtns.Length && manager.stageLockedBtns[locked] is { ActiveInHierarchy: true } cloud)
            press(cloud, null);
    }

    // The notices open one over another: the one built last is on top.
    private static PopDlg? topmostNotice(MapManager manager)
    {
        PopDlg? top = null;
        foreach (var notice in new[] { manager.unlockedDlg, manager.guestbookCompleteDlg, manager.allStageClearDlg })
            if (notice is { isOpened: true }) top = notice;
        return top;
    }

    private bool press(SceneObject root, string? path)
    {
        var target = path == null ? root : root.Transform.Find(path)?.SceneObject;
        var rect = target?.GetComponent<UiRect>();
        if (rect == null || !target!.ActiveInHierarchy) return false;
        _hand = RectUtils.getWorldRect(rect).Center;
        _hands.MouseDown(_hand);
        _isDown = true;
        return true;
    }
}
