using System.Collections;
using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Stage;

// The scoring routine: the judging and its show, the guests or the carry-off, the mind meter and the hearts.
public partial class ItemController
{
    /// <summary>The result effect's timeline has played to its end.</summary>
    public void effectFinished()
    {
        DebugLog.Info("ItemController.effectFinished();");
        _show.effectFinished();
    }

    // 0 wonderful to 4 incorrect, by the two items' distance on screen.
    internal int getScoreResultProc(Transform playingItemT, Transform targetItemT, float[] scoreLimits)
    {
        var camera = Camera.Main;
        if (camera == null) return PlacementJudge.INCORRECT;
        var a = camera.WorldToScreenPoint(playingItemT.Position);
        var b = camera.WorldToScreenPoint(targetItemT.Position);
        var screen = Engine.Running.Screen;
        return _judge.getScoreResultProc(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), scoreLimits, screen.Width, screen.Height);
    }

    private int getTemporaryScoreResult(Transform playingItemT, Transform targetItemT) =>
        getScoreResultProc(playingItemT, targetItemT, _judge.scoreLimits);

    private IEnumerator getMindMeter(bool isTutorial)
    {
        DebugLog.Info($"ItemController.getMindMeter({isTutorial})");
        bool u = _isEnableUI;
        bool l = _isLockTouchInside;
        _isEnableUI = false;
        _isLockTouchInside = true;
        int result = 3;
        var playing = _playingItemObj;

        if (!isTutorial)
        {
            if (playing == null || _targetItemObj == null)
            {
                _isEnableUI = u;
                _isLockTouchInside = l;
                yield break;
            }
            result = getTemporaryScoreResult(playing.Transform, _targetItemObj.Transform);
            yield return _show.showResult(result, _judge.soundOf(result), playing, _targetItemObj);
        }

        var userData = UserData.instance;
        userData.putItemN += 1;

        if (!isTutorial)
        {
            if (result != PlacementJudge.INCORRECT)
            {
                userData.scoreNs[result] += 1;
                userData.successItemN += 1;
                if (playing != null && !playing.IsDestroyed) yield return _guests.getStageChars(playing.Name);
            }
            else if (!_isTutorialStage && playing != null)
            {
                yield return _show.carryOff(playing, mainHalfHeight);
                _table.destroyPlayingItem(playing);
            }
        }

        _table.destroyTargetItem();

        if (isTutorial)
        {
            _playingMode = PlayingMode.Tutorial_End;
            yield break;
        }

        _table.updateCardStack(userData.putItemN);

        if (mindMeter != null && moveMindMeter(mindMeter, result))
        {
            _playingMode = PlayingMode.GameOver;
            yield break;
        }

        if (userData.putItemN < stageData.itemTemplates.Count)
        {
            _table.createPlayItems();
            refillItemOnTable();
            _playingMode = PlayingMode.Temporary;
            // The menu and the shuffle come back with the next item. The value kept at the start is the one the grip
            // cleared, and giving that back would leave them dead for the rest of the stage.
            _isEnableUI = true;
            _isLockTouchInside = l;
            yield break;
        }

        _playingMode = PlayingMode.Clear;
    }

    // Applies the judge's meter rule; true when the stage is lost.
    private bool moveMindMeter(MindMeter meter, int result)
    {
        var state = GameState.instance;
        int heartN = state?.heartN ?? 0;
        var move = _judge.moveMindMeter(meter.value, result, heartN, heartObjs.Length);
        meter.value = move.value;
        if (move.heartChange != 0 && state != null) state.heartN = heartN + move.heartChange;
        if (move.sound is { } sound) audioManager?.play(sound);
        return move.isLost;
    }
}
