using System.Numerics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Input;

namespace Nokuru.Game.Monkey;

/// <summary>
/// Chooses the random player's next input, leaning toward what the screen offers (see <see cref="ScreenTargets"/>):
/// a click on a button that takes clicks, the stage's item dragged onto the picture (often toward where it belongs),
/// a tap on a waiting story page; and, less often, clicks, drags and wheel turns anywhere, keys, Esc, rests and now
/// and then a new window size.
/// </summary>
public sealed class GestureChooser(Random random)
{
    /// <summary>The window sizes a resize picks from: wide, narrow, small, large, square and tall.</summary>
    public static readonly (int width, int height)[] SIZES =
    [
        (1280, 720), (1920, 1080), (800, 600), (2560, 1080), (1024, 768), (640, 480), (3840, 2160), (1000, 1000),
        (720, 1280), (320, 240),
    ];

    /// <summary>The share of inputs that resize the window.</summary>
    public const double RESIZE_SHARE = 0.008;

    private static readonly Key[] KEYS = Enum.GetValues<Key>();

    public Gesture next(ScreenTargets screen)
    {
        double roll = random.NextDouble();
        if (roll < RESIZE_SHARE)
            return new Gesture(GestureKind.Resize, default, default, 1, size: SIZES[random.Next(SIZES.Length)]);
        roll = random.NextDouble();
        if (roll < 0.07) return new Gesture(GestureKind.Rest, default, default, random.Next(10, 90));
        if (roll < 0.14)
            return new Gesture(GestureKind.Key, default, default, random.Next(1, 40), KEYS[random.Next(KEYS.Length)]);
        if (roll < 0.17) return new Gesture(GestureKind.Esc, default, default, 1);
        if (roll < 0.25) return anywhere(screen);

        // The rest aims at what the screen offers, when it offers something.
        roll = random.NextDouble();
        if (screen.item is { } item && roll < 0.5) return dragItem(screen, item);
        if (screen.isStoryWaiting && roll < 0.6)
            return click(new Vector2(screen.width * next(0.1, 0.9), screen.height * next(0.35, 0.95)));
        if (screen.picture is { } picture && roll < 0.7) return onPicture(picture);
        if (screen.buttons.Count > 0) return click(jitter(screen.buttons[random.Next(screen.buttons.Count)], 8f));
        return anywhere(screen);
    }

    private Gesture dragItem(ScreenTargets screen, Vector2 item)
    {
        double roll = random.NextDouble();
        var from = jitter(item, 10f);
        if (roll < 0.5 && screen.spot != null)
        {
            // A third right on it, a third near it, a third well off.
            float reach = random.Next(3) switch { 0 => 4f, 1 => 30f, _ => 120f };
            // Long enough for the picture's edge to scroll a spot out of sight into view.
            return new Gesture(GestureKind.Drag, from, from, random.Next(60, 240), miss: jitter(Vector2.Zero, reach));
        }
        var to = roll < 0.9 && screen.picture is { } picture ? inside(picture) : anywhereOn(screen);
        return new Gesture(GestureKind.Drag, from, to, random.Next(4, 45));
    }

    private Gesture onPicture(Rect picture)
    {
        double roll = random.NextDouble();
        if (roll < 0.4) return new Gesture(GestureKind.Wheel, inside(picture), default, 1, notches: notches(3));
        if (roll < 0.8) return new Gesture(GestureKind.Drag, inside(picture), inside(picture), random.Next(3, 40));
        return click(inside(picture));
    }

    private Gesture anywhere(ScreenTargets screen)
    {
        var at = anywhereOn(screen);
        double roll = random.NextDouble();
        if (roll < 0.5) return click(at);
        if (roll < 0.8) return new Gesture(GestureKind.Drag, at, anywhereOn(screen), random.Next(2, 60));
        return new Gesture(GestureKind.Wheel, at, default, 1, notches: notches(5));
    }

    private Vector2 anywhereOn(ScreenTargets screen) => new(screen.width * next(0, 1), screen.height * next(0, 1));

    // One to most notches, either way.
    private float notches(int most) => random.Next(1, most + 1) * (random.Next(2) == 0 ? -1 : 1);

    // Mostly a quick click, now and then a long press.
    private Gesture click(Vector2 at) =>
        new(GestureKind.Click, at, at, random.Next(10) == 0 ? random.Next(20, 90) : random.Next(1, 6));

    private Vector2 inside(Rect r) => new(r.X + r.Width * next(0, 1), r.Y + r.Height * next(0, 1));

    private Vector2 jitter(Vector2 at, float radius) => at + new Vector2(next(-radius, radius), next(-radius, radius));

    private float next(double min, double max) => (float)(min + (max - min) * random.NextDouble());
}
