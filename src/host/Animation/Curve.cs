using System.Collections.ObjectModel;
using System.Text.Json.Serialization;

namespace Nokuru.Host.Animation;

/// <summary>
/// An authored curve: keys in time order, joined by cubic Hermite stretches built from each key's value and
/// tangents. Before the first key the curve holds the first key's value, after the last key the last key's value;
/// a curve without keys is 0 everywhere, and a NaN time reads the first key. Where the leaving key's out-tangent or
/// the arriving key's in-tangent is infinite the stretch is a step: it holds the leaving value until the next key.
/// Two keys at the same time make a jump; at that time the curve reads the later key. Curves never change once
/// made, so one curve can be shared by any number of clips, routines and copies. In JSON a curve is
/// <c>{ "tangents": "linear", "keys": [[time, value], [time, value, in, out]] }</c> (see data/README.md).
/// </summary>
[JsonConverter(typeof(CurveJsonConverter))]
public sealed class Curve
{
    private readonly Keyframe[] _keys;

    /// <summary>Makes a curve from keys given in time order (equal times allowed).</summary>
    /// <exception cref="ArgumentException">A key is not finite, or the keys are out of time order.</exception>
    public Curve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = (Keyframe[])keys.Clone();
        for (int i = 0; i < _keys.Length; i++)
        {
            var key = _keys[i];
            if (!float.IsFinite(key.Time) || !float.IsFinite(key.Value))
                throw new ArgumentException($"Key {i} has a time or value that is not a finite number.", nameof(keys));
            if (float.IsNaN(key.InTangent) || float.IsNaN(key.OutTangent))
                throw new ArgumentException($"Key {i} has a tangent that is not a number.", nameof(keys));
            if (i > 0 && key.Time < _keys[i - 1].Time)
                throw new ArgumentException($"Key {i} at {key.Time} comes before key {i - 1} at {_keys[i - 1].Time}.", nameof(keys));
        }
        Keys = Array.AsReadOnly(_keys);
    }

    public ReadOnlyCollection<Keyframe> Keys { get; }

    /// <summary>The first key's time (0 without keys).</summary>
    public float StartTime => _keys.Length == 0 ? 0f : _keys[0].Time;

    /// <summary>The last key's time (0 without keys).</summary>
    public float EndTime => _keys.Length == 0 ? 0f : _keys[^1].Time;

    /// <summary>The curve's value at <paramref name="time"/>. Allocates nothing.</summary>
    public float Evaluate(float time)
    {
        var keys = _keys;
        int count = keys.Length;
        if (count == 0) return 0f;
        if (!(time > keys[0].Time)) return float.IsNaN(time) ? keys[0].Value : ValueAtOrAfterStart(time);
        if (time >= keys[count - 1].Time) return keys[count - 1].Value;

        int i = LastKeyAtOrBefore(time);
        var from = keys[i];
        var to = keys[i + 1];
        float span = to.Time - from.Time;
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent)) return from.Value;

        float s = (time - from.Time) / span;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * from.Value + h10 * span * from.OutTangent + h01 * to.Value + h11 * span * to.InTangent;
    }

    /// <summary>
    /// The value of the last key at or before <paramref name="time"/> (the first key's before it): the curve read
    /// as steps, which is how switches (flags, active objects) are sampled.
    /// </summary>
    public float EvaluateHeld(float time)
    {
        var keys = _keys;
        if (keys.Length == 0) return 0f;
        if (!(time >= keys[0].Time)) return keys[0].Value;
        return keys[LastKeyAtOrBefore(time)].Value;
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1), constant outside; one key when the times are equal.</summary>
    public static Curve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new Curve(new Keyframe(timeStart, valueEnd));
        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new Curve(
            new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>
    /// An S-shaped ease from (t0, v0) to (t1, v1) with flat tangents at both ends, constant outside; one key when
    /// the times are equal.
    /// </summary>
    public static Curve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new Curve(new Keyframe(timeStart, valueEnd));
        return new Curve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    /// <summary>A curve through (time, value) points in time order, with tangents made by <paramref name="mode"/>.</summary>
    public static Curve FromPoints(TangentMode mode, params (float Time, float Value)[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var keys = new (float Time, float Value, float? In, float? Out)[points.Length];
        for (int i = 0; i < points.Length; i++) keys[i] = (points[i].Time, points[i].Value, null, null);
        return Build(mode, keys);
    }

    /// <summary>Keys whose tangents are missing get them from <paramref name="mode"/>; given ones are kept.</summary>
    internal static Curve Build(TangentMode mode, IReadOnlyList<(float Time, float Value, float? In, float? Out)> points)
    {
        var keys = new Keyframe[points.Count];
        for (int i = 0; i < keys.Length; i++)
        {
            var p = points[i];
            var (inTangent, outTangent) = ImpliedTangents(mode, points, i);
            keys[i] = new Keyframe(p.Time, p.Value, p.In ?? inTangent, p.Out ?? outTangent);
        }
        return new Curve(keys);
    }

    private static (float In, float Out) ImpliedTangents(
        TangentMode mode, IReadOnlyList<(float Time, float Value, float? In, float? Out)> points, int i)
    {
        switch (mode)
        {
            case TangentMode.Flat:
                return (0f, 0f);
            case TangentMode.Step:
                return (float.PositiveInfinity, float.PositiveInfinity);
            case TangentMode.Smooth:
            {
                if (i == 0 || i == points.Count - 1) return (0f, 0f);
                float slope = Slope(points[i - 1], points[i + 1]);
                return (slope, slope);
            }
            default:
            {
                float left = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
                float right = i < points.Count - 1 ? Slope(points[i], points[i + 1]) : 0f;
                return (left, right);
            }
        }
    }

    private static float Slope((float Time, float Value, float? In, float? Out) a, (float Time, float Value, float? In, float? Out) b)
    {
        float span = b.Time - a.Time;
        return span > 0f ? (b.Value - a.Value) / span : 0f;
    }

    // At or before the first key's time: equal times read the last of the keys that share the first time.
    private float ValueAtOrAfterStart(float time)
    {
        if (time < _keys[0].Time) return _keys[0].Value;
        return _keys[LastKeyAtOrBefore(time)].Value;
    }

    // The index of the last key whose time is at or before the time (which is at or after the first key's).
    private int LastKeyAtOrBefore(float time)
    {
        var keys = _keys;
        int low = 0, high = keys.Length - 1;
        while (low < high)
        {
            int mid = (low + high + 1) >> 1;
            if (keys[mid].Time <= time) low = mid;
            else high = mid - 1;
        }
        return low;
    }
}
