using Nokuru.Game.Flow;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Progress;

// Scene changes along the fixed sequence: the position moves here, the loading screen does the switch.
public partial class UserData
{
    /// <summary>Goes on to the next entry of the sequence (the last entry loads itself again).</summary>
    public void loadNextProgressScene(Component owner)
    {
        DebugLog.Info("UserData.loadNextProgressScene();");
        loadProgressSceneProc(owner, Math.Min(progress + 1, _LAST_PROGRESS), true);
    }

    /// <summary>Resumes where the player is, passing over the title entry and the map story once it was watched.</summary>
    public void loadProgressScene(Component owner)
    {
        DebugLog.Info("UserData.loadProgressScene();");
        var p = progress;
        while (_PROGRESSES[p] == SceneType.Title
               || (_PROGRESSES[p] == SceneType.Story_map && _isReadStories[_STORY_TYPE_MAP]))
        {
            var next = Math.Min(p + 1, _LAST_PROGRESS);
            if (next == p) break;
            p = next;
        }
        loadProgressSceneProc(owner, p, true);
    }

    /// <summary>Goes to the first entry of the sequence that is <paramref name="sceneType"/>; the position follows only when asked.</summary>
    public void loadProgressScene(Component owner, SceneType sceneType, bool isUpdateProgress)
    {
        DebugLog.Info("UserData.loadProgressScene(" + owner.Name + ", " + sceneType + ");");
        var p = Array.IndexOf(_PROGRESSES, sceneType);
        if (p < 0)
        {
            DebugLog.Error("UserData.preloadProgressScene(" + sceneType + ");");
            return;
        }
        loadProgressSceneProc(owner, p, isUpdateProgress);
    }

    /// <summary>True for a scene that has an entry in the sequence.</summary>
    internal static bool isProgressScene(SceneType sceneType) => Array.IndexOf(_PROGRESSES, sceneType) >= 0;

    /// <summary>
    /// Puts the position on the first entry that is <paramref name="sceneType"/> (unless it is on one already) as a
    /// completed load there would, without loading anything (a scene built straight for a screenshot); false for a
    /// scene outside the sequence.
    /// </summary>
    internal bool setProgressScene(SceneType sceneType)
    {
        var p = currentSceneType == sceneType ? progress : Array.IndexOf(_PROGRESSES, sceneType);
        if (p < 0) return false;
        _progress = p;
        completedProc();
        return true;
    }

    private void loadProgressSceneProc(Component owner, int nextProgress, bool isUpdateProgress)
    {
        DebugLog.Info("UserData.loadProgressSceneProc(" + owner.Name + ", " + nextProgress + ");");
        if (isUpdateProgress) _progress = nextProgress;
        LoadingManager.loadScene(owner, _PROGRESSES[nextProgress], null, completedProc);
    }
}
