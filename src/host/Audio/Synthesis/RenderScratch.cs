namespace Nokuru.Host.Audio.Synthesis;

/// <summary>
/// The mix buses of one render at a time, kept for the next: a music track's buses run to tens of megabytes, and
/// renders one after another that each made their own would leave them all to the collector at once. Not for two
/// renders at the same time.
/// </summary>
public sealed class RenderScratch
{
    private float[] _dryLeft = [], _dryRight = [], _sendLeft = [], _sendRight = [];

    /// <summary>A dry and a send bus of <paramref name="frames"/> silent frames, over arrays grown when they must.</summary>
    public (StereoBuffer Dry, StereoBuffer Send) Buses(int frames)
    {
        return (new StereoBuffer(Silent(ref _dryLeft, frames), Silent(ref _dryRight, frames), frames),
            new StereoBuffer(Silent(ref _sendLeft, frames), Silent(ref _sendRight, frames), frames));
    }

    private static float[] Silent(ref float[] array, int frames)
    {
        if (array.Length < frames) array = new float[frames];
        else Array.Clear(array, 0, frames);
        return array;
    }
}
