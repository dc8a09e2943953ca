/*
 * Plays scripted key events into a WindowKeys and compares the request each key-down returns with
 * the expected list; a second theory checks the static mapping from the framework's keys to the
 * game's. One WindowKeys lives through a whole script, because its answers depend on earlier
 * steps: a key already held gives None, and Enter toggles fullscreen only while an Alt is down.
 * Key-ups and focus losses add no request but can change what a later key-down gives.
 */
using Microsoft.Xna.Framework.Input;
using Nokuru.Desktop.Windowing;
using Nokuru.Host.Input;

namespace Nokuru.Tests.Desktop.Windowing;

public class WindowKeysTests
{
    // A script of key events: "+Key" goes down, "-Key" comes up, "!" is a focus loss; the requests of the key-downs
    // are collected in order, with the window fullscreen or not as given.
    [Theory]
    [InlineData(false, "+F11", "ToggleFullscreen")]
    [InlineData(true, "+F11", "ToggleFullscreen")]
    [InlineData(false, "+LeftAlt +Enter", "None ToggleFullscreen")]
    [InlineData(false, "+RightAlt +Enter", "None ToggleFullscreen")]
    [InlineData(false, "+Enter", "None")]
    [InlineData(false, "+LeftAlt -LeftAlt +Enter", "None None")]
    [InlineData(true, "+Escape", "LeaveFullscreen")]
    [InlineData(false, "+Escape", "Back")]
    [InlineData(false, "+Escape +Escape -Escape +Escape", "Back None Back")]
    [InlineData(false, "+F11 +F11 +F11", "ToggleFullscreen None None")]
    [InlineData(false, "+F11 -F11 +F11", "ToggleFullscreen ToggleFullscreen")]
    [InlineData(false, "+LeftAlt +Enter +Enter -Enter +Enter", "None ToggleFullscreen None ToggleFullscreen")]
    [InlineData(false, "+F11 ! +F11", "ToggleFullscreen ToggleFullscreen")]
    [InlineData(false, "+LeftAlt ! +Enter", "None None")]
    public void KeysAskForTheRightChange(bool fullscreen, string script, string expected)
    {
        var keys = new WindowKeys();
        var requests = new List<KeyRequest>();
        foreach (var step in script.Split(' '))
        {
            // Tested first because the last branch would parse the empty text after "!" as a key,
            // and Enum.Parse throws on that.
            if (step == "!")
                keys.Release();
            else if (step[0] == '+')
                requests.Add(keys.KeyDown(Enum.Parse<Keys>(step[1..]), fullscreen));
            else
                keys.KeyUp(Enum.Parse<Keys>(step[1..]));
        }

        // One word per key-down, None included: the four key-downs of "+LeftAlt +Enter +Enter
        // -Enter +Enter" need four words.
        Assert.Equal(expected.Split(' ').Select(Enum.Parse<KeyRequest>), requests);
    }

    [Theory]
    [InlineData(Keys.OemPlus, Key.Plus)] // "+" and "=" are one key on many keyboards
    [InlineData(Keys.Add, Key.Plus)]
    [InlineData(Keys.OemMinus, Key.Minus)]
    [InlineData(Keys.Subtract, Key.Minus)]
    [InlineData(Keys.Left, Key.Left)]
    [InlineData(Keys.Right, Key.Right)]
    [InlineData(Keys.Up, Key.Up)]
    [InlineData(Keys.Down, Key.Down)]
    [InlineData(Keys.Space, Key.Space)] // a story's other key to go on
    [InlineData(Keys.Escape, null)]
    [InlineData(Keys.NumPad8, null)]
    [InlineData(Keys.A, null)]
    public void TheGamesKeysAreTheZoomKeysTheArrowsAndSpace(Keys key, Key? gameKey)
    {
        // Null marks a key with no game key, such as Escape, which KeyDown answers with a request
        // of its own.
        Assert.Equal(gameKey, WindowKeys.GameKey(key));
    }
}
