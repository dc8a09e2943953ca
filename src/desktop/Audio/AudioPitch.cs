using Nokuru.Host.Audio;

namespace Nokuru.Desktop.Audio;

/// <summary>
/// The game's pitch factors (2 is an octave up) as MonoGame's pitch, which is in octaves within −1..1: log2 of the
/// factor, clamped. A factor of 0 or below is as low as MonoGame goes; one that is not a number plays unchanged.
/// </summary>
public static class AudioPitch
{
    public static float ToMonoGame(float factor)
    {
        if (float.IsNaN(factor)) return 0f;
        if (factor <= IAudioDevice.MinPitch) return -1f;
        if (factor >= IAudioDevice.MaxPitch) return 1f;
        return Math.Clamp(MathF.Log2(factor), -1f, 1f);
    }
}
