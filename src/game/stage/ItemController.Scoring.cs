using System.Collections;
using System.Globalization;
using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Frames;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Timeline;

namespace Nokuru.Game.Stage;

// Judging a placement by its distance on screen, and the scoring routine with the mind meter and the hearts.
public partial class ItemController
{
    private const int _INCORRECT = 4;

    // The reference screen area the distance limits are tuned for.
    private const float _REFERENCE_SCREEN_AREA = 393450f;

    private readonly float[] _scores = { 0.07f, 0.055f, 0.033f, 0.0f, -0.5f };
    private readonly float[] _scoreLimits = { 6.782f, 17.755f, 46.483f, 121.693f };
    private readonly AudioClipType[] _audioClipTypes =
    {
        AudioClipType.score_wonderful, AudioClipType.score_beautiful, AudioClipType.score_nice,
        AudioClipType.score_good, AudioClipType.put_incorrect,
    };

    private bool _isEffectFinished = true;

    /// <summary>The result effect's timeline has played to its end.</summary>
    public void effectFinished()
    {
        DebugLog.Info("ItemController.effectFinished();");
        _isEffectFinished = true;
    }

    /// <summary>How much the score limits grow on this screen against the reference one.</summary>
    internal static float scoreLimitScale(Screen screen) =>
        MathF.Sqrt((float)screen.Width * screen.Height / _REFERENCE_SCREEN_AREA);

    // 0 wonderful to 4 incorrect; the limits grow with the screen, so the same offset scores alike on every screen.
    internal int getScoreResultProc(Transform playingItemT, Transform targetItemT, float[] scoreLimits)
    {
        var camera = Camera.Main;
        if (camera == null) return _INCORRECT;
        var a = camera.WorldToScreenPoint(playingItemT.Position);
        var b = camera.WorldToScreenPoint(targetItemT.Position);
        float dx = a.X - b.X, dy = a.Y - b.Y;
        float d2 = dx * dx + dy * dy;
        float k = scoreLimitScale(Engine.Running.Screen);
        DebugLog.Info(string.Create(CultureInfo.InvariantCulture,
            $"getScoreResultProc(({a.X}, {a.Y}), ({b.X}, {b.Y})), d={MathF.Sqrt(d2)}"));
        for (int i = 0; i < scoreLimits.Length; i++)
        {
            float limit = k * scoreLimits[i];
            if (d2 < limit * limit) return i;
        }
        return _INCORRECT;
    }

    private int getTemporaryScoreResult(Transform playingItemT, Transform targetItemT) =>
        getScoreResultProc(playingItemT, targetItemT, _scoreLimits);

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
            result = getScoreResultProc(playing.Transform, _targetItemObj.Transform, _scoreLimits);
            audioManager?.play(_audioClipTypes[result]);

            if (result == 0)
            {
                // A wonderful drop snaps onto its spot.
                var start = playing.Transform.LocalPosition;
                var spot = _targetItemObj.Transform.LocalPosition;
                yield return RoutineUtils.getInterpolate(0.146f, t =>
                {
                    var z = playing.Transform.LocalPosition.Z;
                    playing.Transform.LocalPosition = new Vector3(
                        start.X + (spot.X - start.X) * t, start.Y + (spot.Y - start.Y) * t, z);
                }, null, easeInCurve);
            }

            if (result < _INCORRECT && result < particleTemplates.Length && particleTemplates[result] != null)
            {
                var particle = SceneObject.Instantiate(particleTemplates[result], playing.Transform);
                particle.Transform.LocalPosition = Vector3.Zero;
                particle.Transform.LocalScale = Vector3.One;
            }

            if (result < effectObjs.Length && effectObjs[result] is { } effect)
            {
                effect.SetActive(true);
                _isEffectFinished = false;
                var player = effect.GetComponent<TimelinePlayer>();
                if (player != null) TimelineUtils.play(player);
                yield return new WaitUntil(() => _isEffectFinished);
                effect.SetActive(false);
            }
        }

        var userData = UserData.instance;
        userData.putItemN += 1;

        if (!isTutorial)
        {
            if (result != _INCORRECT)
            {
                userData.scoreNs[result] += 1;
                userData.successItemN += 1;
                if (playing != null && !playing.IsDestroyed) yield return getStageChars(playing.Name);
            }
            else if (!_isTutorialStage)
            {
                if (playing != null) yield return carryOff(playing);
            }
        }

        if (_targetItemObj != null) SceneObject.Destroy(_targetItemObj);
        _targetItemObj = null;

        if (isTutorial)
        {
            _playingMode = PlayingMode.Tutorial_End;
            yield break;
        }

        updateCardStack(userData.putItemN);

        bool isLost = false;
        if (mindMeter != null) isLost = moveMindMeter(result);

        if (isLost)
        {
            _playingMode = PlayingMode.GameOver;
            yield break;
        }

        if (userData.putItemN < stageData.itemTemplates.Count)
        {
            createPlayItems();
            refillItemOnTable();
            _playingMode = PlayingMode.Temporary;
            _isEnableUI = u;
            _isLockTouchInside = l;
            yield break;
        }

        _playingMode = PlayingMode.Clear;
    }

    // The marker rises from below the screen to above it and lifts the wrong item off the top.
    private IEnumerator carryOff(SceneObject item)
    {
        if (nyantalzzoneObj != null)
        {
            var marker = nyantalzzoneObj;
            marker.SetActive(true);
            var p = item.Transform.Position;
            float dy = (spriteOf(item)?.Bounds.Size.Y ?? 0f) * 0.5f;
            float h = mainHalfHeight;
            var from = new Vector3(p.X, -(h + dy), p.Z);
            var to = new Vector3(p.X, h + dy, p.Z);
            yield return RoutineUtils.getInterpolate(1f, t =>
            {
                marker.Transform.Position = Vector3.Lerp(from, to, t);
                float lift = marker.Transform.Position.Y + dy;
                var q = item.Transform.Position;
                if (lift > q.Y) item.Transform.Position = new Vector3(q.X, lift, q.Z);
            }, null, easeInOutCurve);
            marker.SetActive(false);
        }
        SceneObject.Destroy(item);
        if (_playingItemObj == item) _playingItemObj = null;
    }

    // One picture per stack height, the fullest last: the stack thins as items are dealt with.
    internal int updateCardStack(int putItemN)
    {
        int cardN = cardObjs.Length;
        int itemN = stageData.itemTemplates.Count;
        if (itemN <= 0) return -1;
        int c = Math.Max(0, cardN - 2 - (cardN + 1) * putItemN / itemN);
        if (c + 1 < cardN && !cardObjs[c].ActiveSelf)
        {
            cardObjs[c + 1].SetActive(false);
            cardObjs[c].SetActive(true);
        }
        return c;
    }

    // True when the meter underflowed with no heart left: the stage is lost.
    private bool moveMindMeter(int result)
    {
        var meter = mindMeter!;
        var state = GameState.instance;
        int heartN = state?.heartN ?? 0;
        meter.value += _scores[result];
        if (meter.value > 1f)
        {
            if (heartN < heartObjs.Length)
            {
                if (state != null) state.heartN = heartN + 1;
                meter.value -= 0.78f;
                audioManager?.play(AudioClipType.mindmeter_maxRelax);
            }
            else
            {
                meter.value = 1f;
            }
            return false;
        }
        if (meter.value < 0f)
        {
            bool isLost = false;
            if (heartN >= 1)
            {
                if (state != null) state.heartN = heartN - 1;
                meter.value = 0.38f;
            }
            else
            {
                meter.value = 0f;
                isLost = true;
            }
            audioManager?.play(AudioClipType.mindmeter_maxDown);
            return isLost;
        }
        if (result <= 1) audioManager?.play(AudioClipType.mindmeter_up);
        else if (result == _INCORRECT) audioManager?.play(AudioClipType.mindmeter_down);
        return false;
    }
}
