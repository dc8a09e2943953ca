using Nokuru.Game.Ui;
using Nokuru.Host.Audio;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Ui;

/// <summary>Sound objects as a scene has them, on 25 tiny clips named after the effects and a short looping track.</summary>
internal static class SoundParts
{
    public static AudioClip[] Effects { get; } = Enum.GetValues<AudioClipType>()
        .Select(type => new AudioClip(type.ToString(), new short[441], channels: 1)).ToArray();

    public static AudioClip Track { get; } = new("track", new short[4410], channels: 2, isLooping: true);

    /// <summary>An effect player: an audio source and an <see cref="AudioManager"/> with every clip.</summary>
    public static AudioManager AudioManager(string name = "AudioManager", Scene? scene = null)
    {
        var obj = scene == null ? new SceneObject(name) : new SceneObject(name, scene);
        obj.AddComponent<AudioSource>();
        var manager = obj.AddComponent<AudioManager>();
        manager.clips = new List<AudioClip?>(Effects);
        return manager;
    }

    /// <summary>A music object: the source holding the looping track, then the <see cref="BgmManager"/>.</summary>
    public static BgmManager Bgm(Scene? scene = null)
    {
        var obj = scene == null ? new SceneObject("Bgm") : new SceneObject("Bgm", scene);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = Track;
        source.Loop = true;
        return obj.AddComponent<BgmManager>();
    }
}
