using Nokuru.Host.Scene;

namespace Nokuru.Host.Audio;

/// <summary>
/// Plays clips from a scene object: one main clip (<see cref="Play"/>, <see cref="Stop"/>, music or a looping sound)
/// and any number of overlapping one-shots (<see cref="PlayOneShot"/>, effects). Nothing starts by itself: the game
/// starts its music. Lifecycle: the usual <see cref="Component"/> order; while the source is not living (disabled,
/// its object inactive, destroyed) it plays nothing, and <c>OnDisable</c> stops whatever it was playing.
/// It plays on the engine's <see cref="EngineServices.Audio"/> device; without one it keeps time on a silent device
/// of its own, so <see cref="IsPlaying"/> still tells the truth.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;

    [NotCopied] private IAudioDevice? _device;
    [NotCopied] private IAudioVoice? _voice;
    [NotCopied] private List<IAudioVoice>? _oneShots;

    /// <summary>The clip <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether <see cref="Play"/> repeats the clip (its loop part) until stopped. Read when it starts.</summary>
    public bool Loop { get; set; }

    /// <summary>0..1, heard at once on the main clip; a one-shot takes it as it is when the shot starts.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_voice != null) _voice.Volume = _volume;
        }
    }

    /// <summary>The pitch factor (2 an octave up, 0.5 an octave down), heard at once on the main clip.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, IAudioDevice.MinPitch, IAudioDevice.MaxPitch);
            if (_voice != null) _voice.Pitch = _pitch;
        }
    }

    /// <summary>The main clip is playing (a clip that does not loop stops being so when it runs out).</summary>
    public bool IsPlaying => _voice is { IsPlaying: true };

    /// <summary>
    /// Starts <see cref="Clip"/> from its beginning, replacing what the main clip was playing (one-shots go on).
    /// Without a clip it does nothing; on a source that is not living it logs an error and plays nothing.
    /// </summary>
    public void Play()
    {
        if (Clip is not { } clip) return;
        if (!CanPlay(nameof(Play))) return;
        _voice?.Stop();
        _voice = Device.Play(clip, Loop, _volume, _pitch);
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
        if (_oneShots == null) return;
        foreach (var shot in _oneShots) shot.Stop();
        _oneShots.Clear();
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once over whatever else plays, at <see cref="Volume"/> times
    /// <paramref name="volumeScale"/> and at <see cref="Pitch"/>. A null clip or a source that is not living logs an
    /// error and plays nothing.
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            SceneObject.Scene.Engine.Services.Log.Error($"AudioSource.PlayOneShot on \"{Name}\" was given no clip.");
            return;
        }
        if (!CanPlay(nameof(PlayOneShot))) return;
        var shots = _oneShots ??= new List<IAudioVoice>(4);
        shots.RemoveAll(static shot => !shot.IsPlaying);
        shots.Add(Device.Play(clip, false, _volume * volumeScale, _pitch));
    }

    protected override void OnDisable() => Stop();

    private IAudioDevice Device
    {
        get
        {
            if (_device != null) return _device;
            var engine = SceneObject.Scene.Engine;
            _device = engine.Services.Audio ?? engine.Globals.GetOrCreate(() => new NullAudioDevice(engine.Clock, record: false));
            return _device;
        }
    }

    private bool CanPlay(string call)
    {
        if (IsActiveAndEnabled) return true;
        SceneObject.Scene.Engine.Services.Log.Error(
            $"AudioSource.{call} on \"{DescribeOwner()}\": the source is disabled or its object inactive; nothing was played.");
        return false;
    }
}
