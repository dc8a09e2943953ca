using Microsoft.Xna.Framework.Audio;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Time;

namespace Nokuru.Desktop.Audio;

/// <summary>
/// Plays the game's clips through MonoGame: each clip becomes a <see cref="SoundEffect"/> once (16-bit PCM as it is)
/// and each voice a <see cref="SoundEffectInstance"/>; one-shots overlap freely. A looping clip whose loop starts
/// after its beginning plays its opening once and then repeats the loop part. Without sound (no device, no OpenAL:
/// see <see cref="AudioProbe"/>) it keeps time on a silent <see cref="NullAudioDevice"/>, so the game behaves the
/// same. Main thread only; <see cref="Update"/> runs once a frame.
/// </summary>
public sealed class MonoGameAudioDevice : IAudioDevice, IDisposable
{
    private readonly AudioProbe _probe;
    private readonly ILog _log;
    private readonly NullAudioDevice _silent;
    private readonly Dictionary<(AudioClip Clip, ClipPart Part), SoundEffect> _effects = new();
    private readonly List<Voice> _voices = new(32);
    private bool _paused;
    private bool _limitLogged;
    private bool _lostLogged;

    public MonoGameAudioDevice(AudioProbe probe, IClock clock, ILog log)
    {
        _probe = probe;
        _log = log;
        _silent = new NullAudioDevice(clock, record: false);
    }

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            _silent.Paused = value;
            foreach (var voice in _voices) voice.SetPaused(value);
        }
    }

    public IAudioVoice Play(AudioClip clip, bool loop, float volume, float pitch)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!_probe.IsAvailable) return _silent.Play(clip, loop, volume, pitch);
        try
        {
            bool withOpening = loop && clip.LoopStart > 0;
            var first = Effect(clip, withOpening ? ClipPart.Opening : loop ? ClipPart.Loop : ClipPart.Whole);
            var voice = new Voice(this, clip, loop, withOpening);
            voice.Volume = volume;
            voice.Pitch = pitch;
            voice.Start(first, looped: loop && !withOpening);
            _voices.Add(voice);
            return voice;
        }
        catch (InstancePlayLimitException)
        {
            if (!_limitLogged)
                _log.Error($"Audio: too many sounds at once; \"{clip.Name}\" and others like it are left silent.");
            _limitLogged = true;
            return _silent.Play(clip, loop, volume, pitch);
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or DllNotFoundException
                                      or ObjectDisposedException)
        {
            // The device went away during play (a headset unplugged, the sound server restarted): silence, not a crash.
            if (!_lostLogged)
                _log.Error($"Audio: the sound device stopped working ({e.Message}); the game goes on silent.");
            _lostLogged = true;
            return _silent.Play(clip, loop, volume, pitch);
        }
    }

    public void Update()
    {
        _silent.Update();
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            voice.Advance();
            if (voice.IsPlaying) continue;
            voice.Release();
            _voices.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var voice in _voices) voice.Release();
        _voices.Clear();
        foreach (var effect in _effects.Values) effect.Dispose();
        _effects.Clear();
    }

    private SoundEffect Effect(AudioClip clip, ClipPart part)
    {
        if (_effects.TryGetValue((clip, part), out var effect)) return effect;
        var bytes = clip.ToPcmBytes();
        int frameBytes = clip.Channels * 2;
        var (start, end) = part switch
        {
            ClipPart.Opening => (0, clip.LoopStart),
            ClipPart.Loop => (clip.LoopStart, clip.LoopEnd),
            _ => (0, clip.FrameCount),
        };
        var channels = clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
        effect = new SoundEffect(bytes, start * frameBytes, Math.Max(end - start, 1) * frameBytes, clip.SampleRate, channels, 0, 0);
        _effects.Add((clip, part), effect);
        return effect;
    }

    private enum ClipPart
    {
        Whole,
        Opening,
        Loop,
    }

    private sealed class Voice(MonoGameAudioDevice device, AudioClip clip, bool loop, bool opening) : IAudioVoice
    {
        private SoundEffectInstance? _instance;
        private bool _inOpening = opening;
        private bool _stopped;
        private float _volume = 1f;
        private float _pitch = 1f;

        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;

        public bool IsPlaying => !_stopped && (_inOpening || _instance is { State: not SoundState.Stopped });

        public float Volume
        {
            get => _volume;
            set
            {
                _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
                if (_instance != null) _instance.Volume = _volume;
            }
        }

        public float Pitch
        {
            get => _pitch;
            set
            {
                _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, IAudioDevice.MinPitch, IAudioDevice.MaxPitch);
                if (_instance != null) _instance.Pitch = AudioPitch.ToMonoGame(_pitch);
            }
        }

        public void Start(SoundEffect effect, bool looped)
        {
            var instance = effect.CreateInstance();
            instance.IsLooped = looped;
            instance.Volume = _volume;
            instance.Pitch = AudioPitch.ToMonoGame(_pitch);
            instance.Play();
            if (device._paused) instance.Pause();
            _instance?.Dispose();
            _instance = instance;
        }

        // The opening ran out: the loop part takes over (checked once a frame, a frame's gap at most).
        public void Advance()
        {
            if (!_inOpening || _stopped || _instance is not { State: SoundState.Stopped }) return;
            _inOpening = false;
            Start(device.Effect(Clip, ClipPart.Loop), looped: true);
        }

        public void SetPaused(bool paused)
        {
            if (_instance == null || _stopped) return;
            if (paused && _instance.State == SoundState.Playing) _instance.Pause();
            else if (!paused && _instance.State == SoundState.Paused) _instance.Resume();
        }

        public void Stop()
        {
            _stopped = true;
            _instance?.Stop();
        }

        public void Release()
        {
            _instance?.Dispose();
            _instance = null;
        }
    }
}
