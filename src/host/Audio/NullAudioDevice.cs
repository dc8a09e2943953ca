using Nokuru.Host.Time;

namespace Nokuru.Host.Audio;

/// <summary>
/// A device that makes no sound but keeps time like one: a voice that does not loop plays for its clip's length
/// divided by its pitch, in the clock's real time, and paused time does not count. The headless host and a machine
/// without sound use it; with <c>record</c> set it also keeps every start in <see cref="Played"/>, which is how tests
/// read what the game played.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly IClock _clock;
    private readonly List<Playback>? _played;
    private readonly List<Voice> _voices = new(16);
    private bool _paused;
    private double _pausedAt;

    /// <param name="clock">The engine's clock; voices end by its real time.</param>
    /// <param name="record">Keep every start in <see cref="Played"/> (tests); off for a long-running silent game.</param>
    public NullAudioDevice(IClock clock, bool record = true)
    {
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        if (record) _played = new List<Playback>();
    }

    /// <summary>One start of a clip, as it was asked for (volume and pitch already clamped).</summary>
    public sealed record Playback(AudioClip Clip, bool Loop, float Volume, float Pitch, double StartedAt);

    /// <summary>Every start since the device was made, in order; empty when not recording.</summary>
    public IReadOnlyList<Playback> Played => (IReadOnlyList<Playback>?)_played ?? Array.Empty<Playback>();

    /// <summary>Voices that have not yet ended or been stopped.</summary>
    public int PlayingCount
    {
        get
        {
            int count = 0;
            foreach (var voice in _voices)
                if (voice.IsPlaying) count++;
            return count;
        }
    }

    /// <summary>False: it reads no samples, so clips made on demand are never made for it.</summary>
    public bool PlaysSound => false;

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            double now = _clock.RealtimeSinceStartup;
            if (value)
            {
                _pausedAt = now;
            }
            else
            {
                foreach (var voice in _voices) voice.AddPause(now - _pausedAt);
            }
            _paused = value;
        }
    }

    public IAudioVoice Play(AudioClip clip, bool loop, float volume, float pitch)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_voices.Count >= 64) Update(); // a host that never calls Update still keeps few voices
        var voice = new Voice(this, clip, loop, ClampVolume(volume), ClampPitch(pitch));
        _voices.Add(voice);
        _played?.Add(new Playback(clip, loop, voice.Volume, voice.Pitch, _clock.RealtimeSinceStartup));
        return voice;
    }

    public void Update() => _voices.RemoveAll(static voice => !voice.IsPlaying);

    internal static float ClampVolume(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    internal static float ClampPitch(float pitch) =>
        float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, IAudioDevice.MinPitch, IAudioDevice.MaxPitch);

    private double Now => _paused ? _pausedAt : _clock.RealtimeSinceStartup;

    private sealed class Voice(NullAudioDevice device, AudioClip clip, bool loop, float volume, float pitch)
        : IAudioVoice
    {
        private float _volume = volume;
        private float _pitch = pitch;
        private bool _stopped;

        // Clip seconds heard before the current stretch at the current pitch, and where that stretch began.
        private double _heardBefore;
        // A voice started while paused begins its first stretch at the pause, so the pause does not count.
        private double _stretchStart = device.Now;
        private double _stretchPaused;

        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;

        public bool IsPlaying => !_stopped && (Loop || Heard() < Clip.Length);

        public float Volume
        {
            get => _volume;
            set => _volume = ClampVolume(value);
        }

        // A new pitch speeds up or slows down what is left, as on a real device; what was heard so far stays.
        public float Pitch
        {
            get => _pitch;
            set
            {
                _heardBefore = Heard();
                _stretchStart = device.Now;
                _stretchPaused = 0;
                _pitch = ClampPitch(value);
            }
        }

        public void Stop() => _stopped = true;

        public void AddPause(double seconds) => _stretchPaused += seconds;

        private double Heard() => _heardBefore + (device.Now - _stretchStart - _stretchPaused) * _pitch;
    }
}
