using System.Buffers.Binary;
using Nokuru.Host.Audio.Recipes;
using Nokuru.Host.Audio.Synthesis;

namespace Nokuru.Host.Audio;

/// <summary>
/// Turns a laid-out recipe into PCM. Everything it uses is made per call, so renders may run on several threads
/// at once; the same recipe always gives the same samples.
/// </summary>
internal static class ClipRenderer
{
    public const int SampleRate = AudioClip.StandardSampleRate;

    /// <summary>
    /// Raised whenever a change here or in the synthesis moves any rendered sample (the fingerprints in the tests
    /// say so): clips kept from an earlier version are then rendered again.
    /// </summary>
    public const int Version = 1;

    // An effect ends where its ringing stays 60 dB under its peak: lost under anything else that sounds.
    private const double SilenceBelowPeak = 1e-3;
    private const int EndFadeFrames = 128;

    public static AudioClip RenderEffect(EffectRecipe recipe)
    {
        int content = ContentFrames(recipe.Layers);
        var chain = new MixChain(recipe.Mix, SampleRate);
        int tail = (int)Math.Ceiling(chain.TailSeconds * SampleRate);
        int? fixedFrames = recipe.Length is double seconds ? (int)Math.Round(seconds * SampleRate) : null;
        int frames = Math.Max(content, fixedFrames ?? 0) + tail;

        var dry = new StereoBuffer(frames);
        var send = new StereoBuffer(frames);
        RenderLayers(recipe.Layers, dry, send);
        // The mix comes out over the dry bus: each frame is read before it is written.
        float[] left = dry.Left, right = dry.Right;
        chain.Process(dry, send, 0, frames, left, right);

        int length = fixedFrames ?? AudibleEnd(left, right, frames);
        length = Math.Clamp(length, 1, frames);
        FadeOut(left, right, length, Math.Min(EndFadeFrames, length));
        return ToClip(recipe.Name, recipe.Mix, left, right, length, looping: false);
    }

    /// <summary>The frames of a track's clip: its loop, whole bars at its tempo.</summary>
    public static int MusicFrames(MusicRecipe recipe) => (int)Math.Round(recipe.LoopSeconds * SampleRate);

    /// <summary>Renders a looping track, on buses of its own or, one render at a time, on a scratch's.</summary>
    public static AudioClip RenderMusic(MusicRecipe recipe, RenderScratch? scratch = null)
    {
        int loop = MusicFrames(recipe);
        int content = Math.Max(loop, ContentFrames(recipe.Tracks));
        var (dry, send) = scratch?.Buses(content) ?? (new StereoBuffer(content), new StereoBuffer(content));
        RenderLayers(recipe.Tracks, dry, send);
        // Notes ringing past the loop's end sound again over its start, as they would when the loop repeats.
        dry.FoldInto(loop);
        send.FoldInto(loop);

        // The room and the echo carry over from one time round to the next. Warm them up on the end of the loop
        // (twice their tail, so that what came before has died away by 120 dB), then play the loop once: its start
        // then hears the end's reverb, the result repeats seamlessly, and the loop point joins without a click.
        var chain = new MixChain(recipe.Mix, SampleRate);
        int warmUp = (int)Math.Ceiling(2 * chain.TailSeconds * SampleRate);
        for (; warmUp > loop; warmUp -= loop)
            chain.Process(dry, send, 0, loop, null, null);
        chain.Process(dry, send, loop - warmUp, loop, null, null);
        // The time that is kept comes out over the dry bus: each frame is read before it is written.
        chain.Process(dry, send, 0, loop, dry.Left, dry.Right);
        return ToClip(recipe.Name, recipe.Mix, dry.Left, dry.Right, loop, looping: true);
    }

    private static int ContentFrames(IReadOnlyList<LayerRecipe> layers)
    {
        int end = 1;
        foreach (var layer in layers)
        {
            foreach (var note in layer.Notes)
            {
                int start = (int)Math.Round(note.Start * SampleRate);
                end = Math.Max(end, start + VoiceRenderer.FramesOf(layer.Voice, note, SampleRate));
            }
        }
        return end;
    }

    private static void RenderLayers(IReadOnlyList<LayerRecipe> layers, StereoBuffer dry, StereoBuffer send)
    {
        foreach (var layer in layers)
        {
            foreach (var note in layer.Notes)
                VoiceRenderer.Render(layer.Voice, note, dry, send, SampleRate);
        }
    }

    private static int AudibleEnd(float[] left, float[] right, int frames)
    {
        double peak = 0;
        for (int i = 0; i < frames; i++)
            peak = Math.Max(peak, Math.Max(Math.Abs(left[i]), Math.Abs(right[i])));
        double floor = peak * SilenceBelowPeak;
        for (int i = frames - 1; i >= 0; i--)
        {
            if (Math.Abs(left[i]) > floor || Math.Abs(right[i]) > floor)
                return i + 1;
        }
        return 1;
    }

    private static void FadeOut(float[] left, float[] right, int length, int fade)
    {
        for (int k = 0; k < fade; k++)
        {
            int i = length - fade + k;
            float g = (float)(fade - 1 - k) / fade;
            left[i] *= g;
            right[i] *= g;
        }
    }

    // Mono is the average of the sides. Two passes over the mix (its peak, then the samples) rather than a copy of it.
    private static AudioClip ToClip(string name, MixRecipe mix, float[] left, float[] right, int length, bool looping)
    {
        int channels = mix.Channels;
        double peak = 0;
        for (int i = 0; i < length; i++)
        {
            if (channels == 1)
            {
                peak = Math.Max(peak, Math.Abs(0.5 * (left[i] + right[i])));
            }
            else
            {
                peak = Math.Max(peak, Math.Abs((double)left[i]));
                peak = Math.Max(peak, Math.Abs((double)right[i]));
            }
        }

        double gain = mix.Peak is double target ? (peak > 0 ? target / peak : 1) : mix.Gain;
        var pcm = new byte[length * channels * AudioClip.BytesPerSample];
        var output = pcm.AsSpan();
        for (int i = 0, at = 0; i < length; i++)
        {
            if (channels == 1)
            {
                WriteSample(output, ref at, 0.5 * (left[i] + right[i]), gain);
            }
            else
            {
                WriteSample(output, ref at, left[i], gain);
                WriteSample(output, ref at, right[i], gain);
            }
        }
        return new AudioClip(name, new ArraySegment<byte>(pcm), channels, SampleRate, looping, 0, length);
    }

    private static void WriteSample(Span<byte> output, ref int at, double x, double gain)
    {
        double limited = SoftLimiter.Apply(x * gain);
        BinaryPrimitives.WriteInt16LittleEndian(output[at..], (short)Math.Round(Math.Clamp(limited, -1, 1) * short.MaxValue));
        at += AudioClip.BytesPerSample;
    }
}
