using Nokuru.Desktop.Rendering;

namespace Nokuru.Tests.Desktop.Rendering;

/// <summary>Which draws hold back a new scene's frame, and when the scene counts as shown.</summary>
public sealed class SceneHoldTests
{
    private readonly SceneHold _hold = new();
    private readonly object _loading = new(), _stage = new();

    // One draw of `scene` at frame `frame`, whose frame is sharp or not; returns (held back, the scene first shown).
    private (bool Held, bool Shown) Draw(object scene, int frame, bool sharp)
    {
        bool hold = _hold.Before(scene, frame);
        bool shown = !hold || sharp;
        return (!shown, _hold.After(shown));
    }

    [Fact]
    public void The_first_scene_shows_at_once_with_whatever_art_it_has()
    {
        Assert.Equal((false, true), Draw(_loading, 1, sharp: false));
        Assert.Equal((false, false), Draw(_loading, 2, sharp: false));
    }

    [Fact]
    public void A_new_scene_is_held_until_its_frame_is_sharp_and_the_old_scenes_last_frame_is_not_held()
    {
        Draw(_loading, 1, sharp: true);
        // The stage came in at the end of frame 7: that frame was still the loading screen's.
        Assert.Equal((false, false), Draw(_stage, 7, sharp: false));
        Assert.Equal((true, false), Draw(_stage, 8, sharp: false));
        Assert.Equal((true, false), Draw(_stage, 9, sharp: false));
        Assert.Equal((false, true), Draw(_stage, 10, sharp: true));
        Assert.Equal((false, false), Draw(_stage, 11, sharp: false)); // once shown, nothing is held any more
        Assert.Equal(2, _hold.Held);
    }

    [Fact]
    public void A_scene_whose_art_never_comes_shows_after_the_most_draws_held()
    {
        Draw(_loading, 1, sharp: true);
        int frame = 2;
        Draw(_stage, frame, sharp: true); // the loading screen's last frame
        for (int i = 0; i < SceneHold.MaxHeldDraws; i++) Assert.Equal((true, false), Draw(_stage, ++frame, sharp: false));

        Assert.Equal((false, true), Draw(_stage, ++frame, sharp: false));
    }
}
