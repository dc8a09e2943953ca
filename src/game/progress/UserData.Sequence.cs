using Nokuru.Host.Diagnostics;

namespace Nokuru.Game.Progress;

// The fixed scene sequence and the position in it.
public partial class UserData
{
    private static readonly SceneType[] _STAGE_TYPES =
    [
        SceneType.Stage_001, SceneType.Stage_002, SceneType.Stage_003, SceneType.Stage_004,
    ];

    private static readonly SceneType[] _STORY_TYPES =
    [
        SceneType.Story_001a, SceneType.Story_001b, SceneType.Story_001c, SceneType.Story_map,
        SceneType.Story_002a, SceneType.Story_002b, SceneType.Story_003a, SceneType.Story_003b,
        SceneType.Story_004a, SceneType.Story_004b,
    ];

    private const int _STORY_TYPE_MAP = 3;

    /// <summary>Points of the four score classes, best first.</summary>
    public static readonly int[] SCORES = [7, 4, 2, 1];

    private static readonly SceneType[] _PROGRESSES =
    [
        SceneType.Story_001a, SceneType.Tutorial, SceneType.Story_001b, SceneType.Stage_001, SceneType.Story_001c,
        SceneType.Title, SceneType.Story_map, SceneType.Map,
        SceneType.Story_002a, SceneType.Stage_002, SceneType.Story_002b, SceneType.Map,
        SceneType.Story_003a, SceneType.Stage_003, SceneType.Story_003b, SceneType.Map,
        SceneType.Story_004a, SceneType.Stage_004, SceneType.Story_004b, SceneType.Map,
    ];

    private const int _PROGRESS_TITLE_MAP_BTN = 5;

    private static int _LAST_PROGRESS => _PROGRESSES.Length - 1;

    public SceneType currentSceneType => _PROGRESSES[progress];

    public SceneType nextSceneType => _PROGRESSES[Math.Min(progress + 1, _LAST_PROGRESS)];

    public static SceneType getStageSceneType(int stageId) => _STAGE_TYPES[stageId];

    /// <summary>Moves the position and works out the current stage and its guest counts, which are not saved.</summary>
    internal int _progress
    {
        set
        {
            __progress = value;
            DebugLog.Info("__progress = " + value);
            _currentStageId = Math.Max(0, Array.IndexOf(_STAGE_TYPES, _PROGRESSES[value]));
            _currentGuestMaxN = getGuestMaxN(_currentStageId);
            _currentGuestN = getGuestN(_currentStageId);
        }
    }

    /// <summary>
    /// Brings the map's button states up to date after a scene switch along the sequence; saves only when one of them
    /// (or the title's map button) changed.
    /// </summary>
    internal void completedProc()
    {
        var changed = false;
        if (progress > _PROGRESS_TITLE_MAP_BTN && !isShowMapBtn)
        {
            isShowMapBtn = true;
            changed = true;
        }

        if (isClearedStage(1) && stages[0].stageBtnState != BtnState.CanPlay)
        {
            stages[0].stageBtnState = BtnState.CanPlay;
            changed = true;
        }

        stages[1].stageBtnState = BtnState.CanPlay;

        for (var j = 2; j < stages.Length; j++)
        {
            var state = !isClearedStage(j - 1) ? BtnState.None
                : getGuestN(j - 1) >= stages[j - 1].clearGuestN ? BtnState.CanPlay
                : BtnState.Cloud;
            if (stages[j].stageBtnState == state) continue;
            stages[j].stageBtnState = state;
            changed = true;
        }

        if (changed) save();
    }

    public bool isAllStageClear()
    {
        DebugLog.Info("UserData.isAllStageClear();");
        return progress >= _LAST_PROGRESS;
    }
}
