/*
 * Checks the values a Curve gives between, at and beyond its keys, and its JSON form. Curves are
 * built in three ways, from explicit keyframes, from points with a tangent mode, and from JSON,
 * and are then read with Evaluate or EvaluateHeld. Expected values are worked out by hand from the
 * cubic Hermite formula, with s as the fraction of the way from one key to the next.
 */
using System.Text.Json;
using Nokuru.Host.Animation;

namespace Nokuru.Tests.Host.Animation;

public sealed class CurveTests
{
    private const float Tolerance = 1e-5f;

    // Keys (time, value, in, out); a Hermite stretch from (0, 0, out 2) to (2, 1, in -1):
    // at t = 0.5: s = 0.25, h00 = 0.84375, h10 = 0.140625, h01 = 0.15625, h11 = -0.046875;
    // v = 0.140625 * 2 * 2 + 0.15625 * 1 + (-0.046875) * 2 * (-1) = 0.5625 + 0.15625 + 0.09375 = 0.8125.
    private static readonly Curve Tangents = new(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(2f, 1f, -1f, 0f));

    /// <summary>
    /// The curve is given by name and built by Named. For "ease" from 0 to 0.5, time 0.125 gives s
    /// = 0.25 and 3s² - 2s³ = 0.1875 - 0.03125 = 0.15625. Where two keys share a time the later one
    /// counts, so "jump" reads 10 at 1. NaN gives the value of the first key instead of spreading.
    /// </summary>
    public static readonly TheoryData<string, float, float> Samples = new()
    {
        { "linear", -1f, 0f },
        { "linear", 0f, 0f },
        { "linear", 0.25f, 0.5f },
        { "linear", 0.5f, 1f },
        { "linear", 9f, 1f },
        { "ease", 0.125f, 0.15625f },
        { "ease", 0.25f, 0.5f },
        { "ease", 0.375f, 0.84375f },
        { "tangents", 0.5f, 0.8125f },
        { "tangents", 2f, 1f },
        { "tangents", -3f, 0f },
        { "tangents", 5f, 1f },
        { "step", 0.99f, 2f },
        { "step", 1f, 5f },
        { "jump", 0.5f, 0.5f },
        { "jump", 1f, 10f },
        { "jump", 1.5f, 10f },
        { "one key", -4f, 3f },
        { "one key", 4f, 3f },
        { "none", 1f, 0f },
        { "linear", float.NaN, 0f },
    };

    /// <summary>
    /// Any name not listed falls through to the empty curve, which reads 0. A mistyped name in
    /// Samples would therefore test that curve without complaint.
    /// </summary>
    private static Curve Named(string name) => name switch
    {
        "linear" => Curve.Linear(0f, 0f, 0.5f, 1f),
        "ease" => Curve.EaseInOut(0f, 0f, 0.5f, 1f),
        "tangents" => Tangents,
        "step" => Curve.FromPoints(TangentMode.Step, (0f, 2f), (1f, 5f), (2f, 7f)),
        // Two keys at time 1: a jump from 1 to 10 there.
        "jump" => new Curve(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f), new Keyframe(1f, 10f), new Keyframe(2f, 10f)),
        "one key" => new Curve(new Keyframe(1f, 3f)),
        _ => new Curve(),
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_curve_passes_its_keys_follows_its_tangents_and_holds_outside_them(string curve, float time, float expected)
    {
        Assert.Equal(expected, Named(curve).Evaluate(time), Tolerance);
    }

    [Theory]
    [InlineData(TangentMode.Linear, 1.5f, 2f)]
    [InlineData(TangentMode.Flat, 0.5f, 0.5f)]
    [InlineData(TangentMode.Smooth, 0.5f, 0.3125f)]
    [InlineData(TangentMode.Step, 1.5f, 1f)]
    public void Points_take_the_tangents_of_their_mode(TangentMode mode, float time, float expected)
    {
        // (0, 0), (1, 1), (2, 3): linear runs straight from key to key; flat eases in and out of every key;
        // smooth gives the middle key the slope from its left neighbour to its right one, (3 - 0) / 2 = 1.5, and
        // the first key a flat one, so at 0.5: h01 * 1 + h11 * 1.5 = 0.5 + (-0.125) * 1.5 = 0.3125.
        var curve = Curve.FromPoints(mode, (0f, 0f), (1f, 1f), (2f, 3f));

        Assert.Equal(expected, curve.Evaluate(time), Tolerance);
    }

    [Fact]
    public void Keys_out_of_time_order_are_refused()
    {
        // Only a step back in time is refused; equal times are allowed, as the "jump" curve shows.
        Assert.Throws<ArgumentException>(() => new Curve(new Keyframe(1f, 0f), new Keyframe(0.5f, 1f)));
    }

    [Fact]
    public void Held_reading_takes_the_last_key_at_or_before_the_time()
    {
        var curve = Curve.Linear(0f, 0f, 1f, 1f);

        // Before the first key there is none to take, so -1 reads the first value. At 0.9 the
        // reading is still 0, with no blending towards 1.
        Assert.Equal([0f, 0f, 1f, 1f], new[] { -1f, 0.9f, 1f, 2f }.Select(curve.EvaluateHeld));
    }

    [Fact]
    public void Json_keys_without_tangents_take_the_curves_mode_and_four_numbers_give_their_own()
    {
        // The first key has two numbers and takes "flat", tangents of 0. The second has four, in
        // the order time, value, in, out, and these win over the mode.
        var curve = JsonSerializer.Deserialize<Curve>("""{ "tangents": "flat", "keys": [[0, 0], [2, 1, -1, 0]] }""")!;

        Assert.Equal(new Keyframe(0f, 0f, 0f, 0f), curve.Keys[0]);
        Assert.Equal(new Keyframe(2f, 1f, -1f, 0f), curve.Keys[1]);
    }

    [Fact]
    public void A_written_curve_reads_back_alike_steps_included()
    {
        // The infinite out tangent marks a step. JSON numbers cannot express infinity, so this key
        // shows that the written form carries it all the same.
        var curve = new Curve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, -1f, float.PositiveInfinity), new Keyframe(2f, 4f));

        var back = JsonSerializer.Deserialize<Curve>(JsonSerializer.Serialize(curve))!;

        Assert.Equal(curve.Keys, back.Keys);
    }

    [Theory]
    [InlineData("""{ "keys": [[1, 0], [0, 1]] }""", "before")]
    [InlineData("""{ "keys": [[0, 0, 1]] }""", "3 numbers")]
    [InlineData("""{ "keys": [[0, "x"]] }""", "not a number")]
    [InlineData("""{ "tangents": "bouncy", "keys": [] }""", "tangents")]
    [InlineData("""{ "points": [] }""", "points")]
    [InlineData("""{ "tangents": "flat" }""", "keys")]
    [InlineData("""[[0, 0]]""", "object")]
    public void Json_that_is_no_curve_is_refused_with_the_reason(string json, string reason)
    {
        // Assert.Throws wants this exact type. Keys out of order make the constructor throw
        // ArgumentException, so reading JSON has to report that case as a JsonException too.
        var e = Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<Curve>(json));

        Assert.Contains(reason, e.Message);
    }
}
