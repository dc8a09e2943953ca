using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Ui;

/// <summary>
/// The scene's music, on the audio source beside it that holds the track. It starts as soon as it is created when
/// music is switched on, and stops with the scene.
/// </summary>
public class BgmManager : Component
{
    [NotCopied] private AudioSource? _source;

    protected override void OnCreate()
    {
        _source = GetComponent<AudioSource>();
        if (_source == null) DebugLog.Error($"BgmManager on \"{Name}\" has no audio source; the scene has no music.");
        play();
    }

    /// <summary>Starts the music from its beginning if music is on and it is not already playing.</summary>
    public void play()
    {
        if (_source == null) return;
        if (Config.instance.isBgmOn && !_source.IsPlaying) _source.Play();
    }

    public void stop()
    {
        if (_source == null) return;
        if (_source.IsPlaying) _source.Stop();
    }

    public bool isPlaying => _source is { IsPlaying: true };
}
