namespace Nokuru.Host.Audio.Synthesis;

/// <summary>A two-channel float mix bus that voices add into.</summary>
public sealed class StereoBuffer
{
    public StereoBuffer(int frames)
    {
        Left = new float[frames];
        Right = new float[frames];
    }

    public float[] Left { get; }
    public float[] Right { get; }
    public int Frames => Left.Length;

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
