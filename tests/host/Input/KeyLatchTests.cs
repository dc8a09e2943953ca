using Nokuru.Host.Input;

namespace Nokuru.Tests.Host.Input;

public sealed class KeyLatchTests
{
    [Theory]
    // The events before each frame ('+' down, '-' up, '!' focus lost; frames split by '|') → held and pressed per frame.
    [InlineData("+|||-|", "+++--", "+----")]
    [InlineData("+-|", "+-", "+-")] // a tap shorter than a frame shows for one frame
    [InlineData("+|+|+-|", "++-", "+--")] // the system's repeats of a held key press nothing
    [InlineData("+-+|-|", "+--", "+--")] // down, up and down again between two frames is one press
    [InlineData("+|!|+|", "+-+", "+-+")] // after a focus loss a held key is up, and the next down is a press
    [InlineData("-|", "-", "-")]
    public void KeyEventsBetweenFramesBecomeTheFramesHeldAndPressedKeys(string script, string held, string pressed)
    {
        var latch = new KeyLatch();
        var state = new InputState();
        var seen = (held: "", pressed: "");
        foreach (var frame in script.Split('|')[..held.Length])
        {
            foreach (var e in frame)
            {
                if (e == '+') latch.Press(Key.Left);
                else if (e == '-') latch.Release(Key.Left);
                else latch.ReleaseAll();
            }
            state.BeginSample();
            latch.WriteTo(state);
            seen = (seen.held + (state.GetKey(Key.Left) ? '+' : '-'), seen.pressed + (state.GetKeyDown(Key.Left) ? '+' : '-'));
            Assert.False(state.GetKey(Key.Right) || state.GetKeyDown(Key.Right));
        }

        Assert.Equal((held, pressed), seen);
    }

    [Fact]
    public void EachKeyKeepsItsOwnState()
    {
        var latch = new KeyLatch();
        var state = new InputState();
        latch.Press(Key.Plus);
        latch.Press(Key.Up);
        latch.WriteTo(state);
        latch.Release(Key.Up);
        latch.Press(Key.Minus);
        state.BeginSample();
        latch.WriteTo(state);

        Assert.Equal(
            [(Key.Plus, true, false), (Key.Minus, true, true), (Key.Left, false, false), (Key.Right, false, false), (Key.Up, false, false), (Key.Down, false, false),
                (Key.Space, false, false)],
            Enum.GetValues<Key>().Select(k => (k, state.GetKey(k), state.GetKeyDown(k))));
    }
}
