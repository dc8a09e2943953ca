namespace Nokuru.Host.Audio;

/// <summary>One clip playing on an <see cref="IAudioDevice"/>; changes to it are heard at once.</summary>
public interface IAudioVoice
{
    AudioClip Clip { get; }

    bool Loop { get; }

    /// <summary>True until the voice ends (a clip that does not loop ran out) or is stopped; still true while paused.</summary>
    bool IsPlaying { get; }

    /// <summary>0..1; values outside are clamped.</summary>
    float Volume { get; set; }

    /// <summary>The pitch factor, clamped to the device's range.</summary>
    float Pitch { get; set; }

    /// <summary>Ends the voice now; stopping it again does nothing.</summary>
    void Stop();
}
