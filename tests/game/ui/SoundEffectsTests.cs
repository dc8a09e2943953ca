/*
 * Exercises AudioManager.play on the small effect player from SoundParts: which clip reaches the
 * device, at what pitch, and when nothing is played. The device records the plays and the chosen
 * random generator records the draws, so a test queues a value in Next, plays an effect and reads
 * both records. The generator is handed to the fixture in the constructor, before any manager
 * exists, so that the engine draws from it.
 */
using System.Reflection;
using Nokuru.Game.Ui;
using Nokuru.Host.Audio;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Ui;

public sealed class SoundEffectsTests : IDisposable
{
    private readonly ChosenRandom _random = new();
    private readonly GameFixture _sound;

    public SoundEffectsTests()
    {
        _sound = new GameFixture(new GameFixtureOptions { Random = _random });
    }

    public void Dispose() => _sound.Dispose();

    private static AudioSource SourceOf(Component component) => component.GetComponent<AudioSource>()!;

    [Fact]
    public void The_effect_types_keep_their_order_and_each_has_a_timeline_handler_named_after_it()
    {
        // The numbers serve as indexes into the clip list, so a type inserted in the middle would
        // move all later ones onto other clips.
        string[] expected =
        [
            "cancelBtn", "card", "closeBtn", "finish", "gameover", "grab", "hereBtn", "map_selectstage",
            "mindmeter_down", "mindmeter_maxDown", "mindmeter_maxRelax", "mindmeter_up", "put", "put_incorrect",
            "sceneChange", "score_beautiful", "score_good", "score_nice", "score_wonderful", "search_correct",
            "search_incorrect", "start", "talk", "toggle", "yesBtn",
        ];
        Assert.Equal(expected, Enum.GetValues<AudioClipType>().Select(t => $"{t}"));
        Assert.Equal(Enumerable.Range(0, 25), Enum.GetValues<AudioClipType>().Select(t => (int)t));

        var manager = SoundParts.AudioManager();
        var player = manager.SceneObject.AddComponent<AudioPlayer>();
        foreach (var type in Enum.GetValues<AudioClipType>())
        {
            // The handler is found by name, so cancelBtn needs a public cancelBtnSignal; the empty
            // type list picks the overload without parameters.
            var handler = typeof(AudioPlayer).GetMethod(type + "Signal", BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            Assert.NotNull(handler);
            handler.Invoke(player, null);
            // The last recorded play is the one this handler has just caused.
            Assert.Same(SoundParts.Effects[(int)type], _sound.Device.Played[^1].Clip);
        }
        Assert.Equal(25, _sound.Device.Played.Count);
    }

    [Fact]
    public void Cancel_plays_the_first_clip_once_over_whatever_sounds()
    {
        var manager = SoundParts.AudioManager();
        manager.play(AudioClipType.cancelBtn);
        manager.play(AudioClipType.cancelBtn);

        // No step is taken between the two calls, so the first clip still sounds when the second
        // starts: they overlap and neither cuts the other off.
        Assert.Equal(2, _sound.Device.PlayingCount);
        Assert.All(_sound.Device.Played, p => Assert.Same(SoundParts.Effects[0], p.Clip));
        Assert.All(_sound.Device.Played, p => Assert.False(p.Loop));
    }

    /// <summary>
    /// The draw is scaled by the default range of 0.0344 and added to 1, so a draw of 0.5 gives 1 +
    /// 0.0172.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f - 0.0344f)]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 1f + 0.0172f)]
    [InlineData(1f, 1f + 0.0344f)]
    public void Each_effect_gets_its_own_pitch_drawn_over_the_whole_range(float r, float pitch)
    {
        var manager = SoundParts.AudioManager();
        _random.Next.Enqueue(r);
        manager.play(AudioClipType.put);

        Assert.Equal([(-1f, 1f)], _random.FloatDraws);
        Assert.Equal(pitch, SourceOf(manager).Pitch, 5);
        Assert.Equal(pitch, _sound.Device.Played.Single().Pitch, 5);
    }

    [Fact]
    public void A_type_outside_the_clip_list_plays_nothing_but_still_changes_the_pitch()
    {
        var manager = SoundParts.AudioManager();
        // Clips 0 to 9 remain, so yesBtn with its number 24 lies past the end of the list, and the
        // -1 played after it lies before the start.
        manager.clips.RemoveRange(10, 15);
        _random.Next.Enqueue(-1f);

        manager.play(AudioClipType.yesBtn);
        manager.play((AudioClipType)(-1));

        Assert.Empty(_sound.Device.Played);
        // Two draws for two calls show that drawing a pitch does not depend on the type having a
        // clip.
        Assert.Equal(2, _random.FloatDraws.Count);
        Assert.NotEqual(1f, SourceOf(manager).Pitch);
    }

    [Fact]
    public void With_effects_off_nothing_plays_and_the_pitch_stays_where_it_was()
    {
        var manager = SoundParts.AudioManager();
        // The value lies outside the default range of 1 ± 0.0344, so a muted play that reset or
        // redrew the pitch would be noticed.
        SourceOf(manager).Pitch = 1.25f;
        Config.instance.isSoundOn = false;

        manager.play(AudioClipType.card);
        // With effects off, even a type without a clip must leave no draw behind.
        manager.play((AudioClipType)99);

        Assert.Empty(_sound.Device.Played);
        Assert.Empty(_random.FloatDraws);
        Assert.Equal(1.25f, SourceOf(manager).Pitch);

        // Read at every play: switching back on is heard at once.
        Config.instance.isSoundOn = true;
        manager.play(AudioClipType.card);
        Assert.Same(SoundParts.Effects[1], _sound.Device.Played.Single().Clip);
    }

    [Fact]
    public void Scene_data_can_keep_the_pitch_fixed()
    {
        var manager = SoundParts.AudioManager();
        manager.randomizePitch = false;
        manager.play(AudioClipType.talk);

        Assert.Empty(_random.FloatDraws);
        Assert.Equal(1f, _sound.Device.Played.Single().Pitch);
    }

    [Fact]
    public void The_pitch_range_comes_from_the_scene_data()
    {
        var manager = SoundParts.AudioManager();
        manager.pitchRange = 0.25f;
        // The expected pitch is 1 + (-0.5 × 0.25) = 0.875.
        _random.Next.Enqueue(-0.5f);
        manager.play(AudioClipType.talk);

        Assert.Equal(0.875f, _sound.Device.Played.Single().Pitch, 5);
    }

    [Fact]
    public void Without_an_audio_source_the_manager_stays_silent_and_says_why()
    {
        var manager = new SceneObject("Lonely").AddComponent<AudioManager>();
        // The clips are filled in, so the missing audio source is what keeps the manager silent;
        // the error must name the scene object so that it can be found.
        manager.clips = new List<AudioClip?>(SoundParts.Effects);
        manager.play(AudioClipType.start);

        Assert.Empty(_sound.Device.Played);
        Assert.Contains(_sound.Log.Errors, line => line.Contains("AudioManager") && line.Contains("Lonely"));
    }
}
