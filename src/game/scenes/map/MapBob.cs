using System.Numerics;
using Nokuru.Host;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Map;

/// <summary>
/// A slow bob of a map marker, so the places the player can go to look alive; each marker keeps its own phase from
/// where it stands. Lifecycle: creation (remembers its rest place), then every update.
/// </summary>
internal sealed class MapBob : Component
{
    public float amplitude = 6f;
    public float period = 2.4f;

    private UiRect? _rect;
    private Vector2 _rest;

    protected override void OnCreate()
    {
        _rect = GetComponent<UiRect>();
        _rest = _rect?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnUpdate()
    {
        if (_rect == null) return;
        var world = Transform.Position;
        double phase = Engine.Running.Clock.Time * (2.0 * Math.PI) / period + world.X * 0.7;
        _rect.AnchoredPosition = _rest + new Vector2(0f, amplitude * (float)Math.Sin(phase));
    }
}
