/*
 * Drives the synthesis blocks directly, without recipes or files. A typical test builds one block,
 * runs it into an array and measures that array: crossings per second, energy, largest step or
 * best matching lag. The reverb and echo are fed a single 1 followed by zeros, so what comes out
 * is their bare response. Oscillators, strings, envelopes and filters keep state between samples,
 * so each case makes new ones and calls them in order from the first sample.
 */
using Nokuru.Host.Audio.Synthesis;

namespace Nokuru.Tests.Host.Audio;

/// <summary>The synthesiser's building blocks do what their names promise.</summary>
public sealed class SynthesisTests
{
    private const int Rate = 44100;

    /// <summary>
    /// The octave number belongs to the letter, not to the sounding pitch: B#3 is a semitone above
    /// B3 and so equals C4. Octaves may be negative, as in C-1.
    /// </summary>
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("C4", 261.6256)]
    [InlineData("C#5", 554.3653)]
    [InlineData("Db5", 554.3653)]
    [InlineData("Bb3", 233.0819)]
    [InlineData("B#3", 261.6256)]
    [InlineData("A0", 27.5)]
    [InlineData("C-1", 8.1758)]
    [InlineData("G9", 12543.854)]
    public void NoteNamesGiveTheirFrequencies(string name, double expected)
    {
        Assert.True(Pitch.TryParse(name, out double frequency));
        Assert.Equal(expected, frequency, 3);
    }

    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("C10")]
    [InlineData("4C")]
    [InlineData("Cx4")]
    [InlineData("C4.5")]
    public void AnythingElseIsNotANote(string name) => Assert.False(Pitch.TryParse(name, out _));

    [Fact]
    public void TheFastSineStaysWithinItsPromiseEverywhere()
    {
        double worst = 0;
        // The phase counts turns, not radians, and runs below zero too. The uneven step spreads
        // some 8,200 probes over six turns, so they do not keep hitting the same points of the
        // cycle.
        for (double phase = -3; phase < 3; phase += 0.000731)
            worst = Math.Max(worst, Math.Abs(FastSine.Turns(phase) - Math.Sin(2 * Math.PI * phase)));
        Assert.True(worst < 4e-6, $"off by {worst}");
    }

    /// <summary>
    /// At 441 Hz a cycle is exactly 100 samples, at 3150 Hz only 14, where band-limiting shows
    /// most. Both fit whole cycles into the second, so the average below reveals an offset and not
    /// a cut-off cycle.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Sine, 441.0)]
    [InlineData(Waveform.Triangle, 441.0)]
    [InlineData(Waveform.Square, 441.0)]
    [InlineData(Waveform.Saw, 441.0)]
    [InlineData(Waveform.Square, 3150.0)]
    [InlineData(Waveform.Saw, 3150.0)]
    public void AnOscillatorRunsAtItsFrequencyWithinFullScaleAndWithoutOffset(Waveform wave, double frequency)
    {
        var oscillator = new Oscillator(wave);
        var samples = new double[Rate];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = oscillator.Next(frequency, Rate);

        // A second holds as many cycles as hertz; the crossing at the very start is not counted.
        Assert.InRange(UpwardCrossings(samples), frequency - 1, frequency);
        Assert.InRange(samples.Max(Math.Abs), 0.8, 1.1); // band-limiting rounds off the corners of high notes
        Assert.InRange(samples.Average(), -0.01, 0.01);
    }

    [Theory]
    [InlineData(110.0)]
    [InlineData(261.63)]
    [InlineData(880.0)]
    [InlineData(1760.0)]
    public void APluckedStringIsInTune(double frequency)
    {
        var pluck = new PluckedString(frequency, decay: 2, brightness: 0.5, seed: 7, Rate);
        var samples = new double[Rate / 4];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = pluck.Next();

        // The period is where the ring best matches itself, refined between samples.
        int skip = Rate / 20, window = Rate / 10;
        // The search stays between 0.8 and 1.25 periods, because a ring also matches itself at two
        // periods, which would read as an octave too low. At 110 Hz hi is 503, so the furthest
        // sample read is 2205 + 4409 + 504 = 7118, within the 11025 made.
        int lo = (int)(Rate / frequency * 0.8), hi = (int)(Rate / frequency * 1.25) + 2;
        var score = new double[hi + 2];
        // Goes one lag beyond the range on both sides, so that a best lag at its border still has
        // the two neighbours the refinement reads.
        for (int lag = lo - 1; lag <= hi + 1; lag++)
        {
            double s = 0;
            for (int i = skip; i < skip + window; i++)
                s += samples[i] * samples[i + lag];
            score[lag] = s;
        }
        int best = Enumerable.Range(lo, hi - lo + 1).MaxBy(lag => score[lag]);
        // The top of the parabola through the three scores: 6, 10, 8 gives 0.5 * (6 - 8) / (6 - 20
        // + 8) = +0.17, towards the higher neighbour. Whole lags would be too coarse: at 1760 Hz
        // the period is about 25 samples, and one sample more is some 68 cents.
        double shift = 0.5 * (score[best - 1] - score[best + 1]) / (score[best - 1] - 2 * score[best] + score[best + 1]);
        double measured = Rate / (best + shift);

        double cents = 1200 * Math.Log2(measured / frequency);
        Assert.True(Math.Abs(cents) < 5, $"{measured:0.00} Hz is {cents:0.0} cents off {frequency} Hz");
    }

    /// <summary>
    /// The rows differ in where the gate closes: after the decay, during it, after an attack with
    /// no decay, and in the last row during the attack itself.
    /// </summary>
    public static TheoryData<double, double, double, double, double> Envelopes => new()
    {
        // attack, decay, sustain, release, gate (seconds)
        { 0.01, 0.1, 0.5, 0.05, 0.3 },
        { 0.002, 0.4, 0, 0.1, 0.2 },
        { 0.2, 0.0, 1, 0.3, 0.5 },
        { 0.05, 0.2, 0.6, 0.1, 0.02 },
    };

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void AnEnvelopeRisesFallsHoldsAndReleasesToSilenceWithoutSteps(double attack, double decay, double sustain, double release, double gate)
    {
        var envelope = new Envelope(attack, decay, sustain, release, curve: 6, gate, Rate);
        int total = envelope.TotalFrames;
        var levels = new double[total + 100];
        for (int i = 0; i < levels.Length; i++)
            levels[i] = envelope.Next();

        int attackEnd = (int)Math.Round(attack * Rate);
        int gateAt = (int)Math.Round(gate * Rate);
        // The top is reached only if the gate outlasts the attack; in the last row it closes at
        // frame 882 of 2205. Likewise the sustain level is checked only where the decay has
        // finished, which leaves out the second row.
        if (gateAt > attackEnd)
            Assert.Equal(1.0, levels[attackEnd], 3);
        if (gateAt > attackEnd + (int)Math.Round(decay * Rate))
            Assert.Equal(sustain, levels[gateAt - 1], 3);
        Assert.All(levels, l => Assert.InRange(l, 0, 1));
        Assert.All(levels.Skip(total), l => Assert.Equal(0, l));
        Assert.True(levels[total - 1] < 0.01, $"the envelope ends at {levels[total - 1]}");
        double largestStep = levels.Zip(levels.Skip(1), (a, b) => Math.Abs(b - a)).Max();
        // The allowed step follows the attack, but is never tighter than for one of 4 ms (176.4
        // frames). An attack of 441 frames allows 1.5 / 176.4 + 0.01 = 0.019, one of 88 frames
        // 0.027.
        Assert.True(largestStep < 1.5 / Math.Min(attackEnd, 0.004 * Rate) + 0.01, $"a step of {largestStep}");
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 1000.0, 100.0, 0.95, 1.05)]
    [InlineData(FilterKind.LowPass, 1000.0, 8000.0, 0.0, 0.03)]
    [InlineData(FilterKind.HighPass, 1000.0, 100.0, 0.0, 0.02)]
    [InlineData(FilterKind.HighPass, 1000.0, 8000.0, 0.95, 1.05)]
    [InlineData(FilterKind.BandPass, 1000.0, 1000.0, 0.9, 1.05)]
    [InlineData(FilterKind.BandPass, 1000.0, 100.0, 0.0, 0.2)]
    [InlineData(FilterKind.OnePole, 1000.0, 100.0, 0.95, 1.01)]
    [InlineData(FilterKind.OnePole, 1000.0, 10000.0, 0.05, 0.15)]
    public void AFilterPassesAndStopsTheRightTones(FilterKind kind, double cutoff, double tone, double min, double max)
    {
        // Biquad has no one-pole kind here, so that case leaves it at default and the loop never
        // calls it.
        var biquad = kind == FilterKind.OnePole ? default : new Biquad(kind, cutoff, 0.707, Rate);
        var onePole = new OnePoleLowPass(cutoff, Rate);
        double inEnergy = 0, outEnergy = 0;
        for (int i = 0; i < Rate / 2; i++)
        {
            double x = Math.Sin(2 * Math.PI * tone * i / Rate);
            double y = kind == FilterKind.OnePole ? onePole.Process(x) : biquad.Process(x);
            if (i < Rate / 10)
                continue; // let the filter settle
            inEnergy += x * x;
            outEnergy += y * y;
        }
        // The root of the energy ratio is the filter's gain at this tone. A one-pole filter ten
        // times above its cutoff passes about 1 / sqrt(101) = 0.1, hence the range 0.05 to 0.15.
        Assert.InRange(Math.Sqrt(outEnergy / inEnergy), min, max);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.5)]
    [InlineData(-0.8)]
    [InlineData(0.81)]
    [InlineData(0.9)]
    [InlineData(-1.5)]
    [InlineData(40.0)]
    public void TheLimiterLeavesQuietLevelsAloneAndNeverReachesItsCeiling(double x)
    {
        double y = SoftLimiter.Apply(x);
        if (Math.Abs(x) <= SoftLimiter.DefaultThreshold)
            Assert.Equal(x, y);
        else
            Assert.InRange(Math.Abs(y), SoftLimiter.DefaultThreshold, SoftLimiter.DefaultCeiling);
        Assert.Equal(Math.Sign(x), Math.Sign(y));
        Assert.Equal(-y, SoftLimiter.Apply(-x));
        // A louder input must not come out softer. Multiplying by the sign lets one comparison
        // serve both sides: for -1.5 it tries -1.51 and flips the result to positive.
        Assert.True(SoftLimiter.Apply(x + 0.01 * Math.Sign(x)) * Math.Sign(x) >= Math.Abs(y) || x == 0);
        Assert.True(Math.Abs(y) * short.MaxValue < 0.95 * short.MaxValue);
    }

    [Fact]
    public void TheRoomDecaysWithinItsTailIsWideAndFoldsToMonoWithoutCancelling()
    {
        var reverb = new Reverb(mix: 1, room: 0.7, damp: 0.4, width: 1, size: 1, predelay: 0, Rate);
        int frames = (int)(reverb.TailSeconds * Rate) + Rate / 2;
        var input = new float[frames];
        input[0] = 1;
        var left = new float[frames];
        var right = new float[frames];
        // Feeds blocks of 512 with a shorter last one, so the reverb has to carry its state from
        // call to call.
        for (int b = 0; b < frames; b += 512)
        {
            int n = Math.Min(512, frames - b);
            reverb.Process(input.AsSpan(b, n), input.AsSpan(b, n), left.AsSpan(b, n), right.AsSpan(b, n));
        }

        double peak = left.Concat(right).Max(Math.Abs);
        int tailEnd = (int)(reverb.TailSeconds * Rate);
        double late = left.Skip(tailEnd).Concat(right.Skip(tailEnd)).Max(Math.Abs);
        // A factor of 0.003 is about -50 dB against the peak.
        Assert.True(late < peak * 0.003, $"still {20 * Math.Log10(late / peak):0} dB after the promised tail");

        double l2 = left.Sum(v => (double)v * v), r2 = right.Sum(v => (double)v * v);
        double lr = left.Zip(right, (a, b) => (double)a * b).Sum();
        // The energy of (a + b) / 2. Two unrelated sides of energy 1 fold to 0.5, above the limit
        // of 0.3 set below; sides that cancel fold to 0.
        double mono = left.Zip(right, (a, b) => 0.25 * ((double)a + b) * (a + b)).Sum();
        Assert.InRange(l2 / r2, 0.7, 1.4);
        Assert.True(Math.Abs(lr) / Math.Sqrt(l2 * r2) < 0.5, "the two sides are nearly the same: no width");
        Assert.True(mono > 0.3 * 0.5 * (l2 + r2), "the sides cancel when folded to mono");
    }

    [Fact]
    public void EchoesRepeatAtTheirDelayEachSofterAndPingPongAlternatesSides()
    {
        const double delay = 0.1;
        var echo = new Echo(delay, feedback: 0.5, mix: 1, damp: 0, pingPong: true, Rate);
        int frames = (int)(delay * Rate * 4.5);
        var input = new float[frames];
        input[0] = 1;
        var left = new float[frames];
        var right = new float[frames];
        echo.Process(input, input, left, right);

        int step = (int)Math.Round(delay * Rate);
        // The loudest of 60 samples, starting 20 before the expected frame, so a repeat may land
        // slightly off or be smeared.
        double Around(float[] side, int at) => side.Skip(at - 20).Take(60).Max(Math.Abs);
        Assert.True(Around(left, step) > 0.5 && Around(right, step) < 1e-3, "first repeat on the left");
        Assert.True(Around(right, 2 * step) > 0.2 && Around(left, 2 * step) < 1e-3, "second repeat on the right");
        // With ping-pong the third repeat is back on the left, so it is compared with the first on
        // the same side.
        Assert.True(Around(left, 3 * step) < Around(left, step), "repeats get softer");
        Assert.True(left.Take(step - 20).All(v => v == 0), "nothing before the first repeat");
    }

    [Fact]
    public void FoldingABufferAddsEverythingPastTheLoopOntoItsStart()
    {
        var buffer = new StereoBuffer(10);
        for (int i = 0; i < 10; i++)
        {
            buffer.Left[i] = i;
            buffer.Right[i] = -i;
        }
        buffer.FoldInto(4);
        // Frame i lands on i % 4, so a tail longer than the loop wraps more than once: frames 4
        // and 8 both join frame 0. What lay past the loop is cleared.
        Assert.Equal([0 + 4 + 8, 1 + 5 + 9, 2 + 6, 3 + 7, 0, 0, 0, 0, 0, 0], buffer.Left);
        Assert.Equal(-buffer.Left[1], buffer.Right[1]);
    }

    private static double UpwardCrossings(double[] samples)
    {
        int count = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            // The uneven comparison counts a sample of exactly zero once: -0.1, 0, 0.1 is one
            // crossing. A wave that starts at zero has no negative sample before it, so its start
            // adds none.
            if (samples[i - 1] < 0 && samples[i] >= 0)
                count++;
        }
        return count;
    }
}
