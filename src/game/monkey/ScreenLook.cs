using Nokuru.Game.Flow;
using Nokuru.Game.Screens;
using Nokuru.Game.Stage;
using Nokuru.Game.Ui;
using Nokuru.Host;

namespace Nokuru.Game.Monkey;

/// <summary>
/// How far the game has got, at one look: the scene, the stage's playing mode, the dialogs not at rest closed and the
/// story's page make its progress; <see cref="way"/> says what the screen offers meanwhile.
/// </summary>
public readonly record struct ScreenLook(string scene, PlayingMode? mode, string dialogs, int page, WayOn way)
{
    /// <summary>The two looks show the same progress (what the screen offers may differ).</summary>
    public bool isSameProgress(in ScreenLook other) =>
        scene == other.scene && mode == other.mode && dialogs == other.dialogs && page == other.page;

    public override string ToString() =>
        $"{scene} (mode {mode?.ToString() ?? "none"}, dialogs: {(dialogs.Length == 0 ? "none" : dialogs)}, way on: {way})";

    /// <summary>Reads the running scene; <paramref name="targets"/> are what <see cref="ScreenTargets.find"/> saw in it.</summary>
    public static ScreenLook of(Engine engine, ScreenTargets targets)
    {
        var scene = engine.ActiveScene;
        var state = GameState.instance;
        PlayingMode? mode = state != null && !state.IsDestroyed ? state.playingMode : null;

        var open = new List<string>();
        bool isMoving = false;
        foreach (var dialog in scene.FindObjectsOfType<DialogAnimator>())
        {
            if (dialog.isClosed) continue;
            open.Add(dialog.SceneObject.Name);
            isMoving |= !dialog.isOpened;
        }
        open.Sort(StringComparer.Ordinal);

        var story = scene.FindObjectOfType<StoryManager>();
        int page = story?._stopTrackId ?? 0;

        WayOn way;
        // The picture is a way on where the stage asks for a zoom or a swipe (as the tutorial does).
        bool picture = targets.picture != null && state is { isLockTouch: false }
            && (state.canZoomPlayingMode || state.canDragPlayingMode);
        if (targets.buttons.Count > 0 || targets.item != null || targets.isStoryWaiting || picture) way = WayOn.Offered;
        else if (isMoving || isBusy(scene, story, state)) way = WayOn.Busy;
        else way = WayOn.None;
        return new ScreenLook(scene.Name, mode, string.Join(", ", open), page, way);
    }

    private static bool isBusy(Host.Scene.Scene scene, StoryManager? story, GameState? state)
    {
        if (SceneUtils.isLoading || scene.FindObjectOfType<LoadingManager>() != null) return true;
        if (story is { isWaiting: false, isFinished: false }) return true;
        if (scene.FindObjectOfType<StaffRoll>() is { isRolledUp: false }) return true;
        return state is { isLockTouch: true } || state?.playingMode is PlayingMode.None or PlayingMode.PostTemporary
            or PlayingMode.PostProduction or PlayingMode.Clear or PlayingMode.Tutorial_PostTemporary
            or PlayingMode.Tutorial_PostProduction or PlayingMode.Tutorial_End;
    }
}
