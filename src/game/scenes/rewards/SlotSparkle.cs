using System.Numerics;
using Nokuru.Host;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Rewards;

/// <summary>
/// The twinkle round a guest slot as it lights: it swells from small, turns a little and fades, then removes itself.
/// Lifecycle: per-frame update on the real clock (the result's update runs on it too); destroyed after <see cref="life"/>.
/// </summary>
public sealed class SlotSparkle : Component
{
    public float life = 0.618f;
    public UiImage? image;
    private double _start = -1d;

    protected override void OnUpdate()
    {
        double now = Engine.Running.Clock.RealtimeSinceStartup;
        if (_start < 0d) _start = now;
        float t = (float)Math.Min(1d, (now - _start) / life);
        float scale = 0.6f + 0.7f * (1f - (1f - t) * (1f - t));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f * t);
        if (image != null) image.Color = image.Color.WithAlpha(1f - t * t);
        if (t >= 1f) SceneObject.Destroy(SceneObject);
    }
}
