/*
 * Checks floats given to the clocks and returns them unchanged, so a setter can validate and
 * assign in one expression.
 */
namespace Nokuru.Host.Time;

internal static class ClockChecks
{
    public static float ValidScale(float value)
    {
        // NaN fails every comparison, so the negated form catches it where value < 0f would let it
        // through.
        if (!(value >= 0f) || float.IsInfinity(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number of at least 0.");
        return value;
    }

    public static float ValidLength(float seconds, string name)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(name, seconds, "A frame length must be a finite number of seconds, at least 0.");
        return seconds;
    }
}
