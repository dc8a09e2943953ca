using System.Numerics;
using Nokuru.Host;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game;

/// <summary>
/// Where a pointer goes, named by reference: a UI element (the centre of its rectangle, seen through its canvas), any
/// other scene object (its position, seen through the main camera), a world point, or a bare screen point. Scene
/// objects, components, names of objects in the running scene and screen points turn into one by themselves, so a
/// test says what it presses and <see cref="On"/> works out where that is on screen as the pointer's hit test would.
/// </summary>
internal readonly struct ScreenTarget
{
    private readonly SceneObject? _obj;
    private readonly string? _name;
    private readonly Vector3? _world;
    private readonly Vector2 _screen;

    private ScreenTarget(SceneObject? obj, string? name, Vector3? world, Vector2 screen)
    {
        _obj = obj;
        _name = name;
        _world = world;
        _screen = screen;
    }

    public static implicit operator ScreenTarget(SceneObject obj) =>
        new(obj ?? throw new ArgumentNullException(nameof(obj)), null, null, default);

    /// <summary>The active object of that name in the scene running when the pointer acts.</summary>
    public static implicit operator ScreenTarget(string name) =>
        new(null, name ?? throw new ArgumentNullException(nameof(name)), null, default);

    public static implicit operator ScreenTarget(Component component) =>
        (component ?? throw new ArgumentNullException(nameof(component))).SceneObject;

    /// <summary>A screen point in pixels, origin lower left, y up.</summary>
    public static implicit operator ScreenTarget(Vector2 screen) => new(null, null, null, screen);

    /// <summary>The pixel over a world point, through the main camera.</summary>
    public static ScreenTarget World(Vector3 point) => new(null, null, point, default);

    /// <summary>The screen pixel (y up) of the target as <paramref name="engine"/> draws it now.</summary>
    public Vector2 On(Engine engine)
    {
        if (_world is { } point) return Through(engine.MainCamera, point, "the world point " + point);
        var obj = _name == null ? _obj : GameFixture.Find(engine, _name);
        if (obj == null) return _screen;

        var rect = obj.GetComponent<UiRect>();
        if (rect == null) return Through(engine.MainCamera, obj.Transform.Position, $"\"{obj.Name}\"");

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        // A rectangle under no canvas is laid out in world units, as the stage's table is.
        var canvas = UiAncestry.FindCanvas(obj.Transform);
        if (canvas == null) return Through(engine.MainCamera, centre, $"\"{obj.Name}\" (under no canvas)");
        if (canvas.IsScreenOverlay) return new Vector2(centre.X, centre.Y);
        return Through(canvas.EventCamera, centre, $"\"{obj.Name}\" (on the canvas \"{canvas.Name}\")");
    }

    private static Vector2 Through(Camera? camera, Vector3 world, string what)
    {
        if (camera == null) throw new InvalidOperationException($"No camera shows {what} on screen.");
        if (camera.TargetTexture != null)
            throw new InvalidOperationException($"The camera \"{camera.Name}\" that shows {what} draws into a texture, not onto the screen.");
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
