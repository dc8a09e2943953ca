/*
 * Checks that RandomGenerator is repeatable from its seed, even over integer ranges and exact at
 * the ends of float ranges. Sequence tests draw from instances with fixed seeds, so a run gives
 * the same outcome each time. The mapping steps TryMapBelow, UnitFromStep and RangeAt are also
 * called directly with chosen inputs, because random draws would hardly ever hit their edge cases.
 */
using Nokuru.Host.Randomness;

namespace Nokuru.Tests.Host.Randomness;

public class RandomGeneratorTests
{
    /// <summary>
    /// Mixes the kinds of draw in a fixed order and widens them all to double so that one array can
    /// be compared. The draws advance the generator passed in, so a second call continues its
    /// sequence.
    /// </summary>
    private static double[] Draws(RandomGenerator random) =>
    [
        random.Value, random.Range(-5f, 5f), random.Range(0, 1000), random.NextUInt64(), random.Value,
        random.Range(int.MinValue, int.MaxValue),
    ];

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_reseeding_starts_it_again()
    {
        var a = new RandomGenerator(1234);
        var b = new RandomGenerator(1234);
        var first = Draws(a);

        Assert.Equal(first, Draws(b));
        // By now a has moved past its first six draws, so it must give other values until
        // InitState rewinds it.
        Assert.NotEqual(first, Draws(a));

        a.InitState(1234);
        Assert.Equal(first, Draws(a));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(-1, 0)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Different_seeds_give_different_sequences(int seed, int other)
    {
        Assert.NotEqual(Draws(new RandomGenerator(seed)), Draws(new RandomGenerator(other)));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(-3, 2)]
    [InlineData(5, 8)]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 2)]
    public void Integer_ranges_never_give_the_upper_bound_and_give_every_value_below_it(int min, int max)
    {
        var random = new RandomGenerator(7);
        var seen = new HashSet<int>();
        // The widest case has five values, so 10,000 draws leave ample room for every one to turn
        // up.
        for (var i = 0; i < 10_000; i++)
        {
            var value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }
        // Together with the range check above, an exact count proves that no value is skipped: for
        // -3 to 2 the five values are -3, -2, -1, 0 and 1.
        Assert.Equal(max - min, seen.Count);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 3)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void An_empty_integer_range_gives_its_lower_bound(int min, int max)
    {
        Assert.Equal(min, new RandomGenerator(3).Range(min, max));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(10)]
    public void Integer_ranges_are_even(int size)
    {
        const int perValue = 20_000;
        var random = new RandomGenerator(99);
        var counts = new int[size];
        // The upper bound is exclusive, so each draw is a valid index into counts.
        for (var i = 0; i < perValue * size; i++) counts[random.Range(0, size)]++;

        // A chi-square far above what a fair generator gives with this seed (about the number of values) means bias.
        var chiSquare = counts.Sum(count => (count - perValue) * (double)(count - perValue) / perValue);
        Assert.True(chiSquare < 4 * size, $"chi-square {chiSquare} over {string.Join(",", counts)}");
    }

    // For n = 3 the raw values whose low word is below 2^64 mod 3 = 1 are rejected; for n = 2^63 + 1 those below
    // 2^63 - 1 (raw 2 lands at 2, raw 1 and 3 land above).
    [Theory]
    [InlineData(3ul, 0ul, false, 0ul)]
    [InlineData(3ul, 1ul, true, 0ul)]
    [InlineData(3ul, 0x5555_5555_5555_5555ul, true, 0ul)]
    [InlineData(3ul, 0x5555_5555_5555_5556ul, true, 1ul)]
    [InlineData(3ul, ulong.MaxValue, true, 2ul)]
    [InlineData(0x8000_0000_0000_0001ul, 1ul, true, 0ul)]
    [InlineData(0x8000_0000_0000_0001ul, 2ul, false, 0ul)]
    [InlineData(0x8000_0000_0000_0001ul, 3ul, true, 1ul)]
    [InlineData(1ul << 24, 12345ul, true, 0ul)]
    public void Raw_values_that_would_favour_some_results_are_rejected(ulong n, ulong raw, bool accepted, ulong expected)
    {
        // Multiplying raw by n gives the result in the high word and the rejection test in the low
        // word. For n = 3, raw 0x5555_5555_5555_5556 gives 2^64 + 2: high word 1, low word 2, so
        // it is accepted as 1. For n = 2^24 the remainder of 2^64 is 0, so nothing is rejected.
        Assert.Equal(accepted, RandomGenerator.TryMapBelow(raw, n, out var value));
        if (accepted) Assert.Equal(expected, value);
    }

    [Fact]
    public void The_unit_steps_cover_zero_to_one_inclusive_in_exact_even_steps()
    {
        Assert.Equal(0f, RandomGenerator.UnitFromStep(0));
        Assert.Equal(0.5f, RandomGenerator.UnitFromStep(RandomGenerator.UnitSteps / 2));
        Assert.Equal(1f, RandomGenerator.UnitFromStep(RandomGenerator.UnitSteps));
        // The last step before the end must not round up to 1, or the top value would come up too
        // often.
        Assert.True(RandomGenerator.UnitFromStep(RandomGenerator.UnitSteps - 1) < 1f);
        Assert.Equal(1f / RandomGenerator.UnitSteps, RandomGenerator.UnitFromStep(1));
    }

    [Fact]
    public void Unit_values_stay_within_zero_and_one()
    {
        var random = new RandomGenerator(5);
        for (var i = 0; i < 10_000; i++) Assert.InRange(random.Value, 0f, 1f);
    }

    [Theory]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3.3f, 12.9f)]
    [InlineData(1e-7f, 3e38f)]
    [InlineData(-3e38f, 3e38f)]
    [InlineData(2f, 1f)]
    [InlineData(5f, 5f)]
    public void Float_ranges_reach_both_ends_exactly_and_stay_between_them(float min, float max)
    {
        // Exact equality is meant, also for reversed ends. For -3e38 to 3e38 the difference, 6e38,
        // is beyond the largest float, so computing max - min in float would give infinity.
        Assert.Equal(min, RandomGenerator.RangeAt(min, max, 0f));
        Assert.Equal(max, RandomGenerator.RangeAt(min, max, 1f));
        var (low, high) = min <= max ? (min, max) : (max, min);
        // Samples every 4099th step instead of all of them to keep the loop short.
        for (uint step = 0; step <= RandomGenerator.UnitSteps; step += 4099)
            Assert.InRange(RandomGenerator.RangeAt(min, max, RandomGenerator.UnitFromStep(step)), low, high);
    }
}
