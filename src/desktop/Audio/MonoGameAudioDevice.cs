using Microsoft.Xna.Framework.Audio;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Time;

namespace Nokuru.Desktop.Audio;

/// <summary>
/// Plays the game's clips through MonoGame: each clip's samples go to the sound library once (a
/// <see cref="SoundEffect"/>, 16-bit PCM as it is) and each voice is a <see cref="SoundEffectInstance"/>; one-shots
/// overlap freely. A looping clip whose loop starts after its beginning plays its opening once and then repeats the
/// loop part. A clip whose samples are still being made (music rendered on a first start, or read back from the
/// disk) starts as soon as they are there, never holding up the frame; once the library has them the clip lets its
/// own copy go, and the library's copy of a looping clip (the music) is freed when its last voice ends. Without
/// sound (no device, no OpenAL: see <see cref="AudioProbe"/>) it keeps time on a silent <see cref="NullAudioDevice"/>,
/// so the game behaves the same. Main thread only; <see cref="Update"/> runs once a frame.
/// </summary>
public sealed class MonoGameAudioDevice : IAudioDevice, IDisposable
{
    private readonly AudioProbe _probe;
    private readonly ILog _log;
    private readonly Func<PcmPart, IPlatformSound> _makeSound;
    private readonly NullAudioDevice _silent;
    private readonly Dictionary<AudioClip, Sounds> _sounds = new();
    private readonly List<Voice> _voices = new(32);
    private readonly HashSet<AudioClip> _unmade = new();
    private bool _paused;
    private bool _limitLogged;
    private bool _lostLogged;

    public MonoGameAudioDevice(AudioProbe probe, IClock clock, ILog log)
        : this(probe, clock, log, MonoGameSound.Make)
    {
    }

    /// <summary>Takes the call that hands samples to the sound library (MonoGame's, or a test's).</summary>
    public MonoGameAudioDevice(AudioProbe probe, IClock clock, ILog log, Func<PcmPart, IPlatformSound> makeSound)
    {
        _probe = probe;
        _log = log;
        _makeSound = makeSound;
        _silent = new NullAudioDevice(clock, record: false);
    }

    /// <summary>True unless the audio system could not start; the first read starts it (any thread).</summary>
    public bool PlaysSound => _probe.IsAvailable;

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
        if (!_probe.IsAvailable || _unmade.Contains(clip)) return _silent.Play(clip, loop, volume, pitch);
        var voice = new Voice(this, clip, loop, withOpening: loop && clip.LoopStart > 0);
        voice.Volume = volume;
        voice.Pitch = pitch;
        if (!TryBegin(voice)) return _silent.Play(clip, loop, volume, pitch);
        _voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        _silent.Update();
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.IsWaiting && !voice.IsStopped && !TryBegin(voice))
                voice.StandIn(_silent.Play(voice.Clip, voice.Loop, voice.Volume, voice.Pitch));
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
        foreach (var sounds in _sounds.Values) sounds.Dispose();
        _sounds.Clear();
    }

    /// <summary>Clips whose samples the sound library holds now.</summary>
    public IReadOnlyCollection<AudioClip> HeldClips => _sounds.Keys;

    // Starts the voice if its clip's samples are in the library, puts them there if the clip has them, or asks the
    // clip to make them and leaves the voice waiting. False when the voice cannot sound at all.
    private bool TryBegin(Voice voice)
    {
        var clip = voice.Clip;
        try
        {
            if (!_sounds.TryGetValue(clip, out var sounds))
            {
                var making = clip.LoadSamplesAsync();
                if (!making.IsCompleted) return voice.Wait();
                if (!making.IsCompletedSuccessfully)
                {
                    _unmade.Add(clip);
                    _log.Error($"Audio: the sound \"{clip.Name}\" could not be made ({making.Exception!.GetBaseException().Message}); it stays silent.");
                    return false;
                }
                sounds = Upload(clip, making.Result);
            }
            voice.Start(sounds);
            return true;
        }
        catch (InstancePlayLimitException)
        {
            if (!_limitLogged)
                _log.Error($"Audio: too many sounds at once; \"{clip.Name}\" and others like it are left silent.");
            _limitLogged = true;
            return false;
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or DllNotFoundException
                                      or ObjectDisposedException)
        {
            // The device went away during play (a headset unplugged, the sound server restarted): silence, not a crash.
            if (!_lostLogged)
                _log.Error($"Audio: the sound device stopped working ({e.Message}); the game goes on silent.");
            _lostLogged = true;
            return false;
        }
    }

    // The library copies the samples; the clip's own copy can go (a clip made on demand makes it again if asked).
    private Sounds Upload(AudioClip clip, ArraySegment<byte> pcm)
    {
        var whole = _makeSound(PcmPart.Of(clip, pcm, 0, clip.FrameCount));
        var opening = clip.LoopStart > 0 ? _makeSound(PcmPart.Of(clip, pcm, 0, clip.LoopStart)) : null;
        var loop = clip.LoopStart == 0 && clip.LoopEnd == clip.FrameCount
            ? whole
            : _makeSound(PcmPart.Of(clip, pcm, clip.LoopStart, clip.LoopEnd));
        var sounds = new Sounds(whole, opening, loop);
        _sounds.Add(clip, sounds);
        clip.ReleaseSamples();
        return sounds;
    }

    // The music is long and changes with the scene: the library's copy goes once nothing plays it.
    private void LetGo(AudioClip clip, Sounds sounds)
    {
        if (--sounds.Users > 0 || !clip.IsLooping) return;
        sounds.Dispose();
        _sounds.Remove(clip);
    }

    // What the library holds of one clip: all of it, the opening of a loop that starts late, and the loop part.
    private sealed class Sounds(IPlatformSound whole, IPlatformSound? opening, IPlatformSound loop) : IDisposable
    {
        public IPlatformSound Whole { get; } = whole;
        public IPlatformSound? Opening { get; } = opening;
        public IPlatformSound Loop { get; } = loop;

        /// <summary>Voices started on these sounds and not yet released.</summary>
        public int Users { get; set; }

        public void Dispose()
        {
            Whole.Dispose();
            Opening?.Dispose();
            if (!ReferenceEquals(Loop, Whole)) Loop.Dispose();
        }
    }

    private sealed class Voice(MonoGameAudioDevice device, AudioClip clip, bool loop, bool withOpening) : IAudioVoice
    {
        private IPlatformVoice? _instance;
        private IAudioVoice? _standIn;
        private Sounds? _sounds;
        private bool _inOpening = withOpening;
        private float _volume = 1f;
        private float _pitch = 1f;

        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;

        /// <summary>Its clip's samples are still being made; it starts once they are.</summary>
        public bool IsWaiting { get; private set; }

        public bool IsStopped { get; private set; }

        public bool IsPlaying => _standIn?.IsPlaying
            ?? (!IsStopped && (IsWaiting || _inOpening || _instance is { State: not SoundState.Stopped }));

        public float Volume
        {
            get => _volume;
            set
            {
                _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
                if (_instance != null) _instance.Volume = _volume;
                if (_standIn != null) _standIn.Volume = _volume;
            }
        }

        public float Pitch
        {
            get => _pitch;
            set
            {
                _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, IAudioDevice.MinPitch, IAudioDevice.MaxPitch);
                if (_instance != null) _instance.Pitch = AudioPitch.ToMonoGame(_pitch);
                if (_standIn != null) _standIn.Pitch = _pitch;
            }
        }

        public bool Wait()
        {
            IsWaiting = true;
            return true;
        }

        // It could not start after waiting: from now on it keeps time in silence, as a voice refused at once does.
        public void StandIn(IAudioVoice silent)
        {
            IsWaiting = false;
            _standIn = silent;
        }

        public void Start(Sounds sounds)
        {
            IsWaiting = false;
            _sounds = sounds;
            sounds.Users++;
            if (_inOpening) Begin(sounds.Opening!, looped: false);
            else Begin(Loop ? sounds.Loop : sounds.Whole, looped: Loop);
        }

        // The opening ran out: the loop part takes over (checked once a frame, a frame's gap at most).
        public void Advance()
        {
            if (!_inOpening || IsStopped || IsWaiting || _instance is not { State: SoundState.Stopped }) return;
            _inOpening = false;
            Begin(_sounds!.Loop, looped: true);
        }

        public void SetPaused(bool paused)
        {
            if (_instance == null || IsStopped) return;
            if (paused && _instance.State == SoundState.Playing) _instance.Pause();
            else if (!paused && _instance.State == SoundState.Paused) _instance.Resume();
        }

        public void Stop()
        {
            IsStopped = true;
            _instance?.Stop();
            _standIn?.Stop();
        }

        public void Release()
        {
            _instance?.Dispose();
            _instance = null;
            if (_sounds == null) return;
            device.LetGo(Clip, _sounds);
            _sounds = null;
        }

        private void Begin(IPlatformSound sound, bool looped)
        {
            var instance = sound.CreateVoice(looped);
            instance.Volume = _volume;
            instance.Pitch = AudioPitch.ToMonoGame(_pitch);
            instance.Play();
            if (device._paused) instance.Pause();
            _instance?.Dispose();
            _instance = instance;
        }
    }
}
