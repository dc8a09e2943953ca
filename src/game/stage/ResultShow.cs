using System.Collections;
using System.Numerics;
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Frames;
using Nokuru.Host.Scene;
using Nokuru.Host.Timeline;
using static Nokuru.Game.Stage.ItemObjects;

namespace Nokuru.Game.Stage;

/// <summary>
/// What the player sees and hears of a judged placement: the result's sound, the snap of a wonderful drop onto its
/// spot, the result's particles and its effect (played to the end of its timeline), and the marker that carries a
/// wrong item off the top of the screen. Hands its frame routines back for the stage controller to run.
/// </summary>
internal sealed class ResultShow(ResultShow.IScene scene)
{
    /// <summary>The scene data the show plays with, as the stage controller holds it.</summary>
    internal interface IScene
    {
        AudioManager? audioManager { get; }
        Curve? easeInCurve { get; }
        Curve? easeInOutCurve { get; }
        SceneObject[] particleTemplates { get; }
        SceneObject[] effectObjs { get; }
        SceneObject? nyantalzzoneObj { get; }
    }

    private bool _isEffectFinished = true;

    /// <summary>The result effect's timeline has played to its end.</summary>
    public void effectFinished() => _isEffectFinished = true;

    /// <summary>Frame routine: the show of <paramref name="result"/> for the item at <paramref name="playing"/>, its spot at <paramref name="target"/>.</summary>
    public IEnumerator showResult(int result, AudioClipType sound, SceneObject playing, SceneObject target)
    {
        scene.audioManager?.play(sound);

        if (result == PlacementJudge.WONDERFUL)
        {
            // A wonderful drop snaps onto its spot.
            var start = playing.Transform.LocalPosition;
            var spot = target.Transform.LocalPosition;
            yield return RoutineUtils.getInterpolate(0.146f, t =>
            {
                var z = playing.Transform.LocalPosition.Z;
                playing.Transform.LocalPosition = new Vector3(
                    start.X + (spot.X - start.X) * t, start.Y + (spot.Y - start.Y) * t, z);
            }, null, scene.easeInCurve);
        }

        var particles = scene.particleTemplates;
        if (result < PlacementJudge.INCORRECT && result < particles.Length && particles[result] != null)
        {
            var particle = SceneObject.Instantiate(particles[result], playing.Transform);
            particle.Transform.LocalPosition = Vector3.Zero;
            particle.Transform.LocalScale = Vector3.One;
        }

        var effects = scene.effectObjs;
        if (result < effects.Length && effects[result] is { } effect)
        {
            effect.SetActive(true);
            _isEffectFinished = false;
            var player = effect.GetComponent<TimelinePlayer>();
            if (player != null) TimelineUtils.play(player);
            yield return new WaitUntil(() => _isEffectFinished);
            effect.SetActive(false);
        }
    }

    /// <summary>Frame routine: the marker rises from below the screen to above it and lifts the wrong item off the top.</summary>
    public IEnumerator carryOff(SceneObject item, float halfHeight)
    {
        var marker = scene.nyantalzzoneObj;
        if (marker == null) yield break;
        marker.SetActive(true);
        var p = item.Transform.Position;
        float dy = (spriteOf(item)?.Bounds.Size.Y ?? 0f) * 0.5f;
        var from = new Vector3(p.X, -(halfHeight + dy), p.Z);
        var to = new Vector3(p.X, halfHeight + dy, p.Z);
        yield return RoutineUtils.getInterpolate(1f, t =>
        {
            marker.Transform.Position = Vector3.Lerp(from, to, t);
            float lift = marker.Transform.Position.Y + dy;
            var q = item.Transform.Position;
            if (lift > q.Y) item.Transform.Position = new Vector3(q.X, lift, q.Z);
        }, null, scene.easeInOutCurve);
        marker.SetActive(false);
    }
}
