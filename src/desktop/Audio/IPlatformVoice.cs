using Microsoft.Xna.Framework.Audio;

namespace Nokuru.Desktop.Audio;

/// <summary>One playing of an <see cref="IPlatformSound"/> (MonoGame's <c>SoundEffectInstance</c>).</summary>
public interface IPlatformVoice : IDisposable
{
    SoundState State { get; }

    /// <summary>0..1.</summary>
    float Volume { set; }

    /// <summary>In octaves, −1..1, as MonoGame takes it (see <see cref="AudioPitch"/>).</summary>
    float Pitch { set; }

    /// <summary>Starts the voice; throws <see cref="InstancePlayLimitException"/> when the library has no voice left.</summary>
    void Play();

    void Pause();
    void Resume();
    void Stop();
}
