using System.Numerics;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Scenes;

/// <summary>The screen-pixel box (origin lower left) round a rectangle on a screen-overlay canvas, turned or scaled as drawn.</summary>
internal static class ScreenBox
{
    public static (Vector2 min, Vector2 max) Of(SceneObject obj)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        obj.GetComponent<UiRect>()!.GetWorldCorners(c);
        return (new Vector2(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y)),
            new Vector2(MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y)));
    }

    /// <summary>Whether the box lies on a screen of that size, give or take half a pixel.</summary>
    public static bool IsOnScreen((Vector2 min, Vector2 max) box, int width, int height) =>
        box.min.X >= -0.5f && box.min.Y >= -0.5f && box.max.X <= width + 0.5f && box.max.Y <= height + 0.5f;
}
