/*
 * Tests how HandOverInput chooses between two input sources, the autoplay and the player. Two
 * scripted sources at different positions feed one InputState, so the position in the state shows
 * whose sample the game got, and the sample counts show which source was asked.
 */
using System.Numerics;
using Nokuru.Desktop.Input;
using Nokuru.Host.Input;

namespace Nokuru.Tests.Desktop.Input;

/// <summary>The autoplay plays until the player's first press, wheel turn or key, and never again after it.</summary>
public sealed class HandOverInputTests
{
    /// <summary>A source that writes what it is told into the frame, and counts its samples.</summary>
    private sealed class Source(Vector2 at) : IInputSource
    {
        /// <summary>
        /// The test sets these before a sample; Sample writes them into the frame once and then
        /// clears them, so each lasts one frame.
        /// </summary>
        public bool press;
        public float wheel;
        public bool back;
        public int samples;

        public void Sample(InputState state)
        {
            state.BeginSample();
            samples++;
            state.MousePosition = at;
            state.MousePressed = state.MouseHeld = press;
            state.ScrollWheel = wheel;
            state.BackPressed = back;
            (press, wheel, back) = (false, 0f, false);
        }
    }

    [Theory]
    [InlineData("a press")]
    [InlineData("a wheel turn")]
    [InlineData("Esc")]
    [InlineData("a key")]
    public void The_players_first_input_hands_the_game_over_for_good(string what)
    {
        var autoplay = new Source(new Vector2(1f, 1f));
        var player = new Source(new Vector2(9f, 9f));
        var input = new HandOverInput(autoplay, player);
        var state = new InputState();

        input.Sample(state);
        input.Sample(state);
        Assert.False(input.isHandedOver);
        Assert.Equal(new Vector2(1f, 1f), state.MousePosition);
        Assert.Equal(2, autoplay.samples);

        switch (what)
        {
            case "a press": player.press = true; break;
            case "a wheel turn": player.wheel = 0.5f; break;
            case "Esc": player.back = true; break;
            // A key does not come through the player's source; HandOverInput is told of it
            // directly.
            case "a key": input.KeyPressed(); break;
        }
        input.Sample(state);

        Assert.True(input.isHandedOver);
        Assert.Equal(new Vector2(9f, 9f), state.MousePosition);
        // The press that ends the autoplay is not swallowed: the game sees it in the same frame.
        Assert.Equal(what == "a press", state.MousePressed);
        // Still 2, so the autoplay is not sampled even in the frame of the handover.
        Assert.Equal(2, autoplay.samples);

        input.Sample(state);
        input.Sample(state);
        Assert.Equal(new Vector2(9f, 9f), state.MousePosition);
        Assert.Equal(2, autoplay.samples);
        // The player is sampled in every frame, also while the autoplay plays: 2 before, 1 at the
        // handover and 2 after.
        Assert.Equal(5, player.samples);
    }
}
