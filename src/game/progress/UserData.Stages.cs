using System.Numerics;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Game.Progress;

// Stages, stories and the items of the stage being played.
public partial class UserData
{
    private const string _ITEM_PREFIX = "item_";

    public bool isPlayedStage(int stageId) => stageId < stages.Length && stages[stageId].isPlayed;

    public bool isClearedStage(int stageId) => stageId < stages.Length && stages[stageId].isCleared;

    public void setPlayedStage()
    {
        var stage = stages[currentStageId];
        if (stage.isUnlocked && stage.isPlayed) return;
        stage.isUnlocked = true;
        stage.isPlayed = true;
        save();
    }

    public void setClearedStage()
    {
        var stage = stages[currentStageId];
        if (stage.isCleared) return;
        stage.isCleared = true;
        save();
    }

    /// <summary>The first stage from 1 on that has opened on the map but was never started, or −1.</summary>
    public int unlockedStageId
    {
        get
        {
            for (var i = 1; i < stages.Length; i++)
            {
                var stage = stages[i];
                if (!stage.isUnlocked && !stage.isPlayed && stage.stageBtnState == BtnState.CanPlay) return i;
            }
            return -1;
        }
    }

    public bool isReadStory(SceneType storySceneType)
    {
        var i = Array.IndexOf(_STORY_TYPES, storySceneType);
        return i >= 0 && _isReadStories[i];
    }

    public void readStory(SceneType storySceneType)
    {
        var i = Array.IndexOf(_STORY_TYPES, storySceneType);
        if (i < 0 || _isReadStories[i]) return;
        _isReadStories[i] = true;
        save();
    }

    /// <summary>Records an item of the current stage as placed at <paramref name="localPos"/>; an unknown name records nothing.</summary>
    public void putItem(string itemName, Vector2 localPos)
    {
        DebugLog.Info($"UserData.instance.putItem({itemName}, {formatVector(localPos)})");
        var name = itemName.StartsWith(_ITEM_PREFIX, StringComparison.Ordinal) ? itemName[_ITEM_PREFIX.Length..] : itemName;
        foreach (var item in stages[currentStageId].itemDic)
        {
            if (item.spriteName != name) continue;
            item.isPut = true;
            item.localPos = localPos;
            save();
            return;
        }
    }

    /// <summary>Forgets what the stage being played has placed, scored and won; positions, guests and flags stay.</summary>
    public void clearPlayHistory()
    {
        DebugLog.Info("UserData.clearPlayHistory();");
        foreach (var stage in stages)
        {
            foreach (var item in stage.itemDic) item.isPut = false;
        }
        putItemN = 0;
        successItemN = 0;
        _GameState_heartN = 0;
        Array.Clear(scoreNs);
        save();
    }

    private static string formatVector(Vector2 v) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2})");
}
