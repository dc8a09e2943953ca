using System.Numerics;
using Nokuru.Host;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Scenes.Stage;

/// <summary>
/// A little burst round a placed item: the children fly out from its centre along their own directions, turn and
/// fade, and the burst removes itself when its time is up. Lifecycle: creation hook takes the children's
/// directions (their starting offsets); per-frame update moves them; the object is destroyed after <see cref="life"/>.
/// </summary>
public sealed class ParticleBurst : Component
{
    public float life = 0.9f;
    public float reach = 1.2f;
    public float spin = 180f;
    private readonly List<(Transform t, Vector3 dir, SpriteRenderer? r)> _parts = new();
    private float _time;

    protected override void OnCreate()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            _parts.Add((child, child.LocalPosition, child.SceneObject.GetComponent<SpriteRenderer>()));
            child.LocalPosition = Vector3.Zero;
        }
    }

    protected override void OnUpdate()
    {
        _time += Engine.Running.Clock.DeltaTime;
        float t = MathF.Min(1f, _time / life);
        float spread = 1f - (1f - t) * (1f - t);
        foreach (var (part, dir, renderer) in _parts)
        {
            part.LocalPosition = dir * (spread * reach);
            part.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spin * t * (MathF.PI / 180f));
            if (renderer != null) renderer.Color = renderer.Color.WithAlpha(1f - t);
        }
        if (_time >= life) SceneObject.Destroy(SceneObject);
    }
}
