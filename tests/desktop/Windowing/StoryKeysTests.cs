using Microsoft.Xna.Framework.Input;
using Nokuru.Desktop.Input;
using Nokuru.Desktop.Windowing;
using Nokuru.Host.Input;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Desktop.Windowing;

/// <summary>The keys a story reads: the window hands them on once per press, and the next frame sees them once.</summary>
public sealed class StoryKeysTests
{
    // "+Key" goes down, "-Key" comes up; each key-down gives the game's keys it hands on (None when it hands on none).
    [Theory]
    [InlineData("+Right", "Right")]
    [InlineData("+Space", "Space")]
    [InlineData("+Left", "Left")]
    [InlineData("+Up +Down +Enter", "None None None")]
    [InlineData("+Right +Right -Right +Right", "Right None Right")]
    [InlineData("+Left +Right", "Left Right")]
    public void The_window_hands_on_a_storys_keys_once_per_press(string script, string expected)
    {
        var keys = new WindowKeys();
        var handed = new List<InputKeys>();
        foreach (var step in script.Split(' '))
        {
            var key = Enum.Parse<Keys>(step[1..]);
            if (step[0] == '-')
            {
                keys.KeyUp(key);
                continue;
            }
            var request = keys.KeyDown(key, fullscreen: false);
            handed.Add(request == KeyRequest.GameKey ? WindowKeys.GameKey(key) : InputKeys.None);
        }

        Assert.Equal(expected.Split(' ').Select(Enum.Parse<InputKeys>), handed);
    }

    [Fact]
    public void Keys_pressed_between_frames_show_in_the_next_frame_alone()
    {
        var input = new DesktopInput(() => default, () => (1280, 720), () => (1280, 720), new MemorySettingsStore());
        var state = new InputState();

        input.PressKeys(InputKeys.Right);
        input.PressKeys(InputKeys.Space);
        input.Sample(state);
        Assert.Equal(InputKeys.Right | InputKeys.Space, state.KeysPressed);

        input.Sample(state);
        Assert.Equal(InputKeys.None, state.KeysPressed);
    }
}
