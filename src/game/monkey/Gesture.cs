using System.Globalization;
using System.Numerics;
using Nokuru.Host.Input;

namespace Nokuru.Game.Monkey;

/// <summary>
/// One input of the random player, played over <see cref="frames"/> frames: a click held that long at
/// <see cref="from"/>, a drag from <see cref="from"/> to <see cref="to"/>, a wheel turn of <see cref="notches"/> at
/// <see cref="from"/>, a key held that long, Esc, a resize of the window to <see cref="size"/>, or a rest. A drag
/// with a <see cref="miss"/> carries the stage's item toward where it belongs, missing it by that many pixels, its end
/// followed frame by frame as the picture zooms and scrolls under it.
/// </summary>
public readonly record struct Gesture(GestureKind kind, Vector2 from, Vector2 to, int frames, Key key = default,
    float notches = 0f, (int width, int height) size = default, Vector2? miss = null)
{
    public override string ToString() => kind switch
    {
        GestureKind.Click => string.Create(CultureInfo.InvariantCulture, $"click at ({from.X:0}, {from.Y:0})"),
        GestureKind.Drag when miss is { } m => string.Create(CultureInfo.InvariantCulture,
            $"drag of the item from ({from.X:0}, {from.Y:0}) to its spot, missing by ({m.X:0}, {m.Y:0}), in {frames} frames"),
        GestureKind.Drag => string.Create(CultureInfo.InvariantCulture,
            $"drag from ({from.X:0}, {from.Y:0}) to ({to.X:0}, {to.Y:0}) in {frames} frames"),
        GestureKind.Wheel => string.Create(CultureInfo.InvariantCulture, $"wheel {notches:+0;-0} at ({from.X:0}, {from.Y:0})"),
        GestureKind.Key => $"key {key} for {frames} frames",
        GestureKind.Esc => "Esc",
        GestureKind.Resize => $"resize to {size.width}×{size.height}",
        _ => $"rest for {frames} frames",
    };
}
