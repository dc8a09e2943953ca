namespace Nokuru.Host.Input;

/// <summary>
/// The key presses and releases that arrive between two frames, turned into that frame's keys: a key is held in a
/// frame when it is down at the sample or went down since the last one (so a tap shorter than a frame still shows,
/// for one frame), and pressed when it went down since the last sample. A key that is down already does not go down
/// again when the system repeats it. Nothing is allocated after construction.
/// </summary>
public sealed class KeyLatch
{
    private static readonly int s_keyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _down = new bool[s_keyCount];
    private readonly bool[] _wentDown = new bool[s_keyCount];

    /// <summary>The key went down (or repeats while held).</summary>
    public void Press(Key key)
    {
        int i = (int)key;
        if (_down[i]) return;
        _down[i] = true;
        _wentDown[i] = true;
    }

    /// <summary>The key came up.</summary>
    public void Release(Key key) => _down[(int)key] = false;

    /// <summary>Every key comes up: their releases go elsewhere once the window has lost focus.</summary>
    public void ReleaseAll() => Array.Clear(_down);

    /// <summary>Writes the frame's keys into <paramref name="state"/> and starts gathering the next frame's.</summary>
    public void WriteTo(InputState state)
    {
        for (int i = 0; i < s_keyCount; i++)
        {
            state.SetKey((Key)i, held: _down[i] || _wentDown[i], pressed: _wentDown[i]);
            _wentDown[i] = false;
        }
    }
}
