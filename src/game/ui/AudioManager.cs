using Nokuru.Host;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Ui;

/// <summary>
/// Plays the scene's sound effects on the audio source beside it, each with a slight random pitch so that repeated
/// clicks do not sound mechanical, and only while sound effects are switched on. Effects overlap freely.
/// </summary>
public class AudioManager : Component
{
    /// <summary>The effects, indexed by <see cref="AudioClipType"/>.</summary>
    public List<AudioClip?> clips = new();

    // Scene data may override these two (same assembly).
    internal bool randomizePitch = true;
    internal float pitchRange = 0.0344f;

    [NotCopied] private AudioSource? _source;

    protected override void OnCreate()
    {
        _source = GetComponent<AudioSource>();
        if (_source == null) DebugLog.Error($"AudioManager on \"{Name}\" has no audio source; its effects stay silent.");
    }

    public void play(AudioClipType audioClipType)
    {
        if (!Config.instance.isSoundOn) return;
        if (_source == null) return;

        if (randomizePitch)
        {
            float r = Engine.Running.Services.Random.Range(-1f, 1f);
            _source.Pitch = 1f + r * pitchRange;
        }

        int index = (int)audioClipType;
        if (index >= 0 && index < clips.Count) _source.PlayOneShot(clips[index]);
    }
}
