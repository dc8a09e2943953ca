namespace Nokuru.Host.Audio.Synthesis;

/// <summary>
/// A two-channel float mix bus that voices add into: the first <see cref="Frames"/> frames of its arrays, which may
/// be longer (a bus lent by a <see cref="RenderScratch"/>).
/// </summary>
public sealed class StereoBuffer
{
    public StereoBuffer(int frames)
        : this(new float[frames], new float[frames], frames)
    {
    }

    /// <summary>A bus over the first <paramref name="frames"/> frames of the arrays, as they are.</summary>
    public StereoBuffer(float[] left, float[] right, int frames)
    {
        if (frames < 0 || frames > left.Length || frames > right.Length)
            throw new ArgumentOutOfRangeException(nameof(frames), frames, "the bus is longer than its arrays");
        Left = left;
        Right = right;
        Frames = frames;
    }

    public float[] Left { get; }
    public float[] Right { get; }
    public int Frames { get; }

    /// <summary>
    /// Adds every frame past <paramref name="loopFrames"/> onto the frame a whole number of loops earlier, so the
    /// ringing that runs over a loop's end sounds again at its start.
    /// </summary>
    public void FoldInto(int loopFrames)
    {
        for (int i = loopFrames; i < Frames; i++)
        {
            int j = i % loopFrames;
            Left[j] += Left[i];
            Right[j] += Right[i];
            Left[i] = 0;
            Right[i] = 0;
        }
    }
}
