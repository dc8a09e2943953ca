using System.Runtime.CompilerServices;
using Nokuru.Host.Audio.Recipes;

namespace Nokuru.Host.Audio.Synthesis;

/// <summary>
/// The processing after the voices: the send bus through the echo and then, with the echo's repeats, through the
/// reverb; everything summed with the dry bus and cleared of any constant offset.
/// </summary>
internal sealed class MixChain
{
    private const int Block = 512;

    private readonly Reverb? _reverb;
    private readonly Echo? _echo;
    private readonly float[] _echoL = new float[Block];
    private readonly float[] _echoR = new float[Block];
    private readonly float[] _feedL = new float[Block];
    private readonly float[] _feedR = new float[Block];
    private readonly float[] _wetL = new float[Block];
    private readonly float[] _wetR = new float[Block];
    private DcBlocker _dcLeft;
    private DcBlocker _dcRight;

    public MixChain(MixRecipe mix, int sampleRate)
    {
        if (mix.Reverb is ReverbRecipe r)
            _reverb = new Reverb(r.Mix, r.Room, r.Damp, r.Width, r.Size, r.Predelay, sampleRate);
        if (mix.Echo is EchoRecipe e)
            _echo = new Echo(e.Delay, e.Feedback, e.Mix, e.Damp, e.PingPong, sampleRate);
        // Echo repeats enter the room, so the room's tail starts after the last repeat.
        TailSeconds = (_echo?.TailSeconds ?? 0) + (_reverb?.TailSeconds ?? 0);
    }

    /// <summary>Seconds the chain keeps sounding after its input stops.</summary>
    public double TailSeconds { get; }

    /// <summary>
    /// Processes frames [from, to) of the buses into the outputs at the same frames. Without outputs the chain only
    /// runs (a warm-up). An output may be the dry bus itself: each frame is read before it is written.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(StereoBuffer dry, StereoBuffer send, int from, int to, float[]? outLeft, float[]? outRight)
    {
        for (int b = from; b < to; b += Block)
        {
            int n = Math.Min(Block, to - b);
            var sendL = send.Left.AsSpan(b, n);
            var sendR = send.Right.AsSpan(b, n);
            var echoL = _echoL.AsSpan(0, n);
            var echoR = _echoR.AsSpan(0, n);
            var wetL = _wetL.AsSpan(0, n);
            var wetR = _wetR.AsSpan(0, n);
            if (_echo is not null)
            {
                _echo.Process(sendL, sendR, echoL, echoR);
            }
            else
            {
                echoL.Clear();
                echoR.Clear();
            }
            if (_reverb is not null)
            {
                var feedL = _feedL.AsSpan(0, n);
                var feedR = _feedR.AsSpan(0, n);
                for (int i = 0; i < n; i++)
                {
                    feedL[i] = sendL[i] + echoL[i];
                    feedR[i] = sendR[i] + echoR[i];
                }
                _reverb.Process(feedL, feedR, wetL, wetR);
            }
            else
            {
                wetL.Clear();
                wetR.Clear();
            }
            float[] dl = dry.Left, dr = dry.Right;
            for (int i = 0; i < n; i++)
            {
                // The blockers run on a warm-up too: their state carries into the frames that are kept.
                double left = _dcLeft.Process(dl[b + i] + echoL[i] + wetL[i]);
                double right = _dcRight.Process(dr[b + i] + echoR[i] + wetR[i]);
                if (outLeft is null || outRight is null) continue;
                outLeft[b + i] = (float)left;
                outRight[b + i] = (float)right;
            }
        }
    }
}
