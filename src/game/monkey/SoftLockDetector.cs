namespace Nokuru.Game.Monkey;

/// <summary>
/// Tells a soft-lock from the looks at the screen: progress is a change of scene, playing mode, open dialogs or story
/// page. A simulated minute without progress, not counting the time the game was busy moving on by itself, is a
/// lock: where the screen offered a way on, the random player's input aims at it, so a minute of it leading nowhere
/// means it leads nowhere; where the screen offered none, nothing ever will. A story waiting for a tap or a result
/// waiting for a click is no lock as long as the taps and clicks lead on. Time spent busy counts too, but only past
/// <see cref="BUSY_LIMIT"/>, so that a load or a fade that never ends is caught as well.
/// Lifecycle: <see cref="observe"/> once per look, with the simulated seconds since the last one.
/// </summary>
public sealed class SoftLockDetector
{
    /// <summary>Simulated seconds without progress, outside the game's own waits, that make a lock.</summary>
    public const float LIMIT = 60f;

    /// <summary>Simulated seconds without progress, the game's own waits included, that make a lock.</summary>
    public const float BUSY_LIMIT = 300f;

    private ScreenLook? _last;
    private float _still;
    private float _stillWaiting;

    /// <summary>Simulated seconds since the last progress.</summary>
    public float stillSeconds => _still;

    /// <summary>The look at which progress was last seen, or null before the first.</summary>
    public ScreenLook? last => _last;

    /// <summary>Takes the look after <paramref name="seconds"/>; true when the game is locked.</summary>
    public bool observe(in ScreenLook look, float seconds)
    {
        if (_last is not { } last || !last.isSameProgress(look))
        {
            _last = look;
            (_still, _stillWaiting) = (0f, 0f);
            return false;
        }
        _last = look;
        _still += seconds;
        if (look.way != WayOn.Busy) _stillWaiting += seconds;
        return _stillWaiting >= LIMIT || _still >= BUSY_LIMIT;
    }
}
