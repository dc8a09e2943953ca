using Microsoft.Xna.Framework.Audio;

namespace Nokuru.Desktop.Audio;

/// <summary>A clip part as a MonoGame <see cref="SoundEffect"/>, which copies the samples into OpenAL's own buffer.</summary>
internal sealed class MonoGameSound : IPlatformSound
{
    private readonly SoundEffect _effect;

    private MonoGameSound(SoundEffect effect)
    {
        _effect = effect;
    }

    // MonoGame's OpenAL backend reads a buffer from its start whatever offset it is given: a part starts at index 0.
    public static IPlatformSound Make(PcmPart part) => new MonoGameSound(new SoundEffect(part.Buffer, 0, part.Count,
        part.SampleRate, part.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono, 0, 0));

    public IPlatformVoice CreateVoice(bool looped)
    {
        var instance = _effect.CreateInstance();
        instance.IsLooped = looped;
        return new Voice(instance);
    }

    public void Dispose() => _effect.Dispose();

    private sealed class Voice(SoundEffectInstance instance) : IPlatformVoice
    {
        public SoundState State => instance.State;
        public float Volume { set => instance.Volume = value; }
        public float Pitch { set => instance.Pitch = value; }
        public void Play() => instance.Play();
        public void Pause() => instance.Pause();
        public void Resume() => instance.Resume();
        public void Stop() => instance.Stop();
        public void Dispose() => instance.Dispose();
    }
}
