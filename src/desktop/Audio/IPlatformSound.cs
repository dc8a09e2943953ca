namespace Nokuru.Desktop.Audio;

/// <summary>
/// One part of a clip as the sound library holds it (MonoGame's <c>SoundEffect</c>): made once from PCM, played by any
/// number of voices at once. Disposing it frees the library's copy of the samples.
/// </summary>
public interface IPlatformSound : IDisposable
{
    /// <summary>A new voice of this sound, not yet started; a looped one repeats the whole sound until stopped.</summary>
    IPlatformVoice CreateVoice(bool looped);
}
