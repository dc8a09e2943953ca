/*
 * Checks how GameSounds hands out clips: the effects into an AudioManager's list, a named track
 * onto an AudioSource, and nulls when the recipes cannot be read. The first two tests use
 * GameSounds.instance within the life of a GameFixture, while the last builds its own hosts and
 * asks GameSounds.of for each engine's sounds.
 */
using Nokuru.Game.Ui;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Ui;

public sealed class SoundClipsTests
{
    [Fact]
    public void The_shipped_recipes_give_every_effect_in_type_order_and_are_rendered_once_for_all_engines()
    {
        IReadOnlyList<AudioClip?> first;
        using (var sound = new GameFixture())
        {
            var manager = SoundParts.AudioManager();
            GameSounds.instance.fill(manager);
            first = manager.clips;

            // The clip list is indexed by the enum's number, as the grab check further down does,
            // so the names have to come in enum order.
            Assert.Equal(Enum.GetValues<AudioClipType>().Select(t => t.ToString()), first.Select(c => c?.Name));
            Assert.All(first, clip => Assert.True(clip!.Length is > 0.01 and < 5, $"{clip}"));
            Assert.Empty(sound.Log.Errors);

            manager.play(AudioClipType.grab);
            Assert.Same(first[(int)AudioClipType.grab], sound.Device.Played.Single().Clip);
        }

        using (new GameFixture())
        {
            // The first fixture is disposed by now, so finding the same clip objects here shows
            // that they outlive one engine and are shared with the next.
            var clips = GameSounds.instance.effects;
            Assert.All(clips, (clip, i) => Assert.Same(first[i], clip));
        }
    }

    [Fact]
    public void A_scene_track_goes_on_the_music_source_looping_and_an_unknown_one_leaves_it_silent_with_one_error()
    {
        using var sound = new GameFixture();
        var obj = new SceneObject("Bgm");
        var source = obj.AddComponent<AudioSource>();
        GameSounds.instance.fill(source, GameSounds.TRACK_TITLE);
        Assert.Equal("title", source.Clip!.Name);
        Assert.True(source.Loop);
        Assert.True(source.Clip.IsLooping);

        GameSounds.instance.fill(source, "lullaby");
        // Asked for twice on purpose: a second error line would fail the Single check below.
        GameSounds.instance.fill(source, "lullaby");
        Assert.Null(source.Clip);
        Assert.Single(sound.Log.Errors, line => line.Contains("\"lullaby\""));

        // The failed fill cleared the clip, so adding the player now must not start anything.
        obj.AddComponent<BgmManager>();
        Assert.Empty(sound.Device.Played);
    }

    [Fact]
    public void Without_readable_recipes_the_game_runs_silent_and_each_engine_says_so_once()
    {
        var folder = Directory.CreateTempSubdirectory("nokuru-nosound-").FullName;
        try
        {
            // Both runs use the same empty folder but a new host and log, so an error reported
            // once per process would be missing from the second log.
            for (int run = 0; run < 2; run++)
            {
                var log = new CapturingLog();
                using var host = new HeadlessHost(new HeadlessHostOptions { Log = log, DataRoot = folder });
                var sounds = GameSounds.of(host.Engine);
                Assert.All(sounds.effects, Assert.Null);
                Assert.Null(sounds.track(GameSounds.TRACK_MAP));
                // The repeated request must not add another line to the log.
                Assert.Null(sounds.track(GameSounds.TRACK_MAP));
                Assert.Single(log.Errors, line => line.Contains("cannot be read"));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
