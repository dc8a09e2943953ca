namespace Nokuru.Host.Audio;

/// <summary>
/// The machine's sound output, as the engine's <see cref="AudioSource"/>s use it: the desktop backend plays through
/// its sound library; the headless host and a machine without sound use a <see cref="NullAudioDevice"/>. Called on
/// the engine's thread only.
/// </summary>
public interface IAudioDevice
{
    /// <summary>The lowest pitch factor a device plays: an octave down.</summary>
    const float MinPitch = 0.5f;

    /// <summary>The highest pitch factor a device plays: an octave up.</summary>
    const float MaxPitch = 2f;

    /// <summary>
    /// Whether the device makes sound, and so reads the samples of the clips it plays. A silent device never does:
    /// clips made on demand are never made for it. May be read from any thread.
    /// </summary>
    bool PlaysSound { get; }

    /// <summary>
    /// Starts <paramref name="clip"/> now. A looping voice repeats the clip's loop part until stopped; any other voice
    /// ends by itself. <paramref name="volume"/> is clamped to 0..1 and <paramref name="pitch"/> (a factor: 2 is an
    /// octave up, which also halves the length) to <see cref="MinPitch"/>..<see cref="MaxPitch"/>. A voice started
    /// while the device is paused starts paused. A clip whose samples are still being made may start a little late,
    /// but the call never waits for them.
    /// </summary>
    IAudioVoice Play(AudioClip clip, bool loop, float volume, float pitch);

    /// <summary>Holds every voice where it is (the window lost focus), and lets them go on when cleared.</summary>
    bool Paused { get; set; }

    /// <summary>Once a frame, before the frame's updates: lets go of voices that ended.</summary>
    void Update();
}
