/*
 * Checks when BgmManager starts and stops the looping track on its source. Making the player with
 * SoundParts.Bgm already starts the music if the setting allows it, so a test has to change the
 * setting before that call. The device's list of plays tells a restart from music that simply went
 * on.
 */
using Nokuru.Game.Ui;

namespace Nokuru.Tests.Game.Ui;

public sealed class SoundMusicTests : IDisposable
{
    private readonly GameFixture _sound = new();

    public void Dispose() => _sound.Dispose();

    [Fact]
    public void On_a_first_run_the_music_starts_as_soon_as_the_scene_makes_its_player()
    {
        var bgm = SoundParts.Bgm();

        Assert.True(bgm.isPlaying);
        var started = _sound.Device.Played.Single();
        Assert.Same(SoundParts.Track, started.Clip);
        Assert.True(started.Loop);
    }

    [Fact]
    public void With_music_off_nothing_starts_not_even_on_request()
    {
        Config.instance.isBgmOn = false;
        var bgm = SoundParts.Bgm();
        bgm.play();

        Assert.False(bgm.isPlaying);
        Assert.Empty(_sound.Device.Played);
    }

    [Fact]
    public void Play_while_playing_does_not_restart_and_stop_then_play_starts_again()
    {
        var bgm = SoundParts.Bgm();
        _sound.Step(3);
        bgm.play();
        Assert.Single(_sound.Device.Played);

        bgm.stop();
        Assert.False(bgm.isPlaying);
        // Stopping again while silent is allowed and must not keep the next play from starting the
        // music.
        bgm.stop();

        bgm.play();
        Assert.True(bgm.isPlaying);
        Assert.Equal(2, _sound.Device.Played.Count);
    }

    [Fact]
    public void The_music_stops_with_its_scene_object()
    {
        var bgm = SoundParts.Bgm();
        bgm.SceneObject.SetActive(false);
        Assert.Equal(0, _sound.Device.PlayingCount);
        Assert.False(bgm.isPlaying);
    }
}
