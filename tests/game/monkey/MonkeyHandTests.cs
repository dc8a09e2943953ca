/*
 * Plays gestures through MonkeyHand into a ScriptedInput and samples an InputState after each
 * step, as a game frame would see it. start sets the gesture, step writes one frame of it, and
 * Sample must follow step or it would read the frame before. Both loops run until isIdle but are
 * capped, so a hand that never finishes fails an assertion instead of hanging. One test compares
 * frames as text made by Describe; the other calls follow before each step to steer a drag toward
 * a moving target.
 */
using System.Numerics;
using Nokuru.Game.Monkey;
using Nokuru.Host.Geometry;
using Nokuru.Host.Headless;
using Nokuru.Host.Input;

namespace Nokuru.Tests.Game.Monkey;

/// <summary>Each gesture as the frames' input shows it, frame by frame, until the hand is idle again.</summary>
public sealed class MonkeyHandTests
{
    /// <summary>
    /// The points lie 300 px apart on both axes, so a drag in three steps moves 100 px a frame:
    /// (100, 200), (200, 300), (300, 400), (400, 500).
    /// </summary>
    private static readonly Vector2 A = new(100f, 200f), B = new(400f, 500f);

    /// <summary>
    /// A press, drag, key or rest of n frames is followed by one closing frame: a press held 3
    /// frames gives three with h and one with u. The wheel and Esc take a single frame.
    /// </summary>
    public static TheoryData<string, Gesture, string[]> Gestures() => new()
    {
        // a frame: d down, h held, u up, then the pointer, the wheel and the keys held
        { "a quick click", new Gesture(GestureKind.Click, A, A, 1), ["d h (100, 200)", "u (100, 200)"] },
        { "a press held three frames", new Gesture(GestureKind.Click, A, A, 3), ["d h (100, 200)", "h (100, 200)", "h (100, 200)", "u (100, 200)"] },
        { "a drag in three steps", new Gesture(GestureKind.Drag, A, B, 3), ["d h (100, 200)", "h (200, 300)", "h (300, 400)", "u (400, 500)"] },
        { "a wheel turn", new Gesture(GestureKind.Wheel, B, default, 1, notches: -2f), ["(400, 500) wheel -1"] },
        { "a key held two frames", new Gesture(GestureKind.Key, default, default, 2, Key.Plus), ["(0, 0) Plus", "(0, 0) Plus", "(0, 0)"] },
        { "Esc", new Gesture(GestureKind.Esc, default, default, 1), ["(0, 0) Esc"] },
        { "a rest", new Gesture(GestureKind.Rest, default, default, 2), ["(0, 0)", "(0, 0)", "(0, 0)"] },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_gesture_plays_out_frame_by_frame(string what, Gesture gesture, string[] frames)
    {
        var input = new ScriptedInput();
        var hand = new MonkeyHand(input);
        var state = new InputState();
        var seen = new List<string>();

        hand.start(gesture);
        while (!hand.isIdle && seen.Count < 20)
        {
            hand.step();
            input.Sample(state);
            seen.Add(Describe(state));
        }
        input.Sample(state); // the frame after: nothing held any more

        Assert.True(frames.SequenceEqual(seen), $"{what}: {string.Join(" | ", seen)}");
        Assert.False(state.MouseHeld || state.GetKey(Key.Plus));
    }

    [Fact]
    public void A_drag_to_the_spot_follows_the_spot_as_the_picture_moves_and_lets_go_there()
    {
        var input = new ScriptedInput();
        var hand = new MonkeyHand(input);
        var state = new InputState();
        // The item starts under the hand; the spot is 300 px to the right, then the picture scrolls it 100 px on.
        var item = A;
        var spot = A + new Vector2(300f, 0f);
        var picture = new Rect(0f, 0f, 1920f, 1080f);
        // Start and end are both A, so the gesture alone would go nowhere; the movement comes from
        // follow. A zero miss lets the drop be compared exactly.
        hand.start(new Gesture(GestureKind.Drag, A, A, 100, miss: Vector2.Zero));
        var last = A;
        int frames = 0;
        while (!hand.isIdle && frames++ < 100)
        {
            // The jump comes in mid-drag and stretches the way from 300 to 400 px, so a hand that
            // kept its first target would miss.
            if (frames == 6) spot += new Vector2(100f, 0f);
            hand.follow(item, spot, picture);
            hand.step();
            input.Sample(state);
            item += state.MousePosition - last; // the item keeps its offset from the hand
            last = state.MousePosition;
        }

        // state still holds the last frame sampled, so the release must come in the frame that
        // ends the gesture.
        Assert.True(state.MouseReleased);
        Assert.Equal(spot, item);
        // 400 px at HOMING_PACE px a frame is the least it can take; up to four extra frames are
        // allowed beyond that.
        Assert.InRange(frames, 400 / (int)MonkeyHand.HOMING_PACE, 400 / (int)MonkeyHand.HOMING_PACE + 4);
    }

    /// <summary>
    /// The order of the parts and the rounding to whole pixels are the format of the table above;
    /// changing either breaks its expected strings.
    /// </summary>
    private static string Describe(InputState s)
    {
        var parts = new List<string>();
        if (s.MousePressed) parts.Add("d");
        if (s.MouseHeld) parts.Add("h");
        if (s.MouseReleased) parts.Add("u");
        parts.Add($"({s.MousePosition.X:0}, {s.MousePosition.Y:0})");
        if (s.ScrollWheel != 0f) parts.Add($"wheel {s.ScrollWheel:0.##}");
        foreach (var key in Enum.GetValues<Key>())
            if (s.GetKey(key)) parts.Add(key.ToString());
        if (s.BackPressed) parts.Add("Esc");
        return string.Join(" ", parts);
    }
}
