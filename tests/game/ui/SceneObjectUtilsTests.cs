/*
 * Checks the helpers that copy scene objects, set their layers and play or pause their timelines.
 * The timeline tests build a player with a ten-second timeline, step frames of an eighth of a
 * second and compare the player's time. The copy and layer tests need no frames, as their results
 * are there when the call returns.
 */
using Nokuru.Game.Ui;
using Nokuru.Host.Scene;
using Nokuru.Host.Timeline;

namespace Nokuru.Tests.Game.Ui;

public sealed class SceneObjectUtilsTests : IDisposable
{
    private readonly GameFixture _ui = new(GameFixtureOptions.EighthFrames);

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Some names already contain "(Clone)", at the end or at the start, and the copy has to keep
    /// that text. An empty name has to stay empty.
    /// </summary>
    [Theory]
    [InlineData("item_fountain")]
    [InlineData("item_clock_face (target)")]
    [InlineData("Box(Clone)")]
    [InlineData("(Clone) first")]
    [InlineData("")]
    public void A_copy_bears_exactly_its_templates_name_at_the_scene_root_and_its_children_keep_theirs(string name)
    {
        var parent = new SceneObject("Stage");
        var template = new SceneObject(name, parent.Transform);
        _ = new SceneObject("Shadow", template.Transform);

        var copy = SceneObjectUtils.create(template);

        Assert.Equal(name, copy.Name);
        Assert.Null(copy.Transform.Parent);
        Assert.Equal("Shadow", copy.Transform.GetChild(0).Name);
    }

    [Fact]
    public void Layers_reach_every_object_of_a_three_level_tree_and_nothing_beside_it()
    {
        var root = new SceneObject("Item");
        var child = new SceneObject("Sprite", root.Transform);
        var grandchild = new SceneObject("Glint", child.Transform);
        var second = new SceneObject("Shadow", root.Transform);
        var beside = new SceneObject("Other");

        SceneObjectUtils.setLayers(root, LayerType.MainCameraOnly);

        // The second child is checked as well as the grandchild, so going down the first branch
        // alone would not pass.
        Assert.All(new[] { root, child, grandchild, second }, o => Assert.Equal(LayerType.MainCameraOnly, o.Layer));
        Assert.Equal(LayerType.Default, beside.Layer);
    }

    [Fact]
    public void The_four_render_layers_are_the_hosts_layers_of_those_names()
    {
        int[] layers = [LayerType.Default, LayerType.Bg, LayerType.FocusCameraOnly, LayerType.MainCameraOnly];
        Assert.Equal(["Default", "Bg", "FocusCameraOnly", "MainCameraOnly"], layers.Select(RenderLayers.LayerToName));
    }

    // Giving a player its timeline stops it, so it is given before the object is activated.
    private static TimelinePlayer Player(SceneObject obj, bool playOnCreate)
    {
        var player = obj.AddComponent<TimelinePlayer>();
        player.PlayOnCreate = playOnCreate;
        player.Timeline = new TimelineDefinition { Duration = 10d };
        return player;
    }

    [Fact]
    public void Playing_the_timeline_of_an_inactive_object_activates_it_and_leaves_it_running_at_speed_1()
    {
        var card = new SceneObject("StartCard");
        card.SetActive(false);
        var player = Player(card, playOnCreate: true);

        SceneObjectUtils.playTimeline(card);
        // Four frames give three eighths of a second: the frame in which the player starts adds no
        // time.
        _ui.Step(4);

        Assert.True(card.ActiveSelf);
        Assert.True(player.IsPlaying);
        Assert.Equal(1f, player.GetRootSpeed(0));
        Assert.Equal(3 * GameFixture.EighthSecond, player.Time, 5);
    }

    [Fact]
    public void Playing_an_object_without_a_timeline_only_activates_it()
    {
        var obj = new SceneObject("Finish");
        obj.SetActive(false);

        SceneObjectUtils.playTimeline(obj);

        Assert.True(obj.ActiveSelf);
        // A missing timeline is a normal case and leaves nothing in the log.
        Assert.Empty(_ui.Log.Lines);
    }

    [Fact]
    public void A_paused_timeline_holds_its_time_and_playing_it_goes_on_from_there_without_a_jump()
    {
        // Hidden while the player is set up, then activated, which starts it through PlayOnCreate.
        var obj = new SceneObject("Story");
        obj.SetActive(false);
        var player = Player(obj, playOnCreate: true);
        obj.SetActive(true);
        _ui.Step(3);
        var paused = player.Time;

        TimelineUtils.pause(player);
        _ui.Step(5);
        Assert.Equal(paused, player.Time);
        SceneObjectUtils.playTimeline(obj);
        _ui.Step();

        // One frame after resuming adds one eighth; the five paused frames are not caught up.
        Assert.Equal(paused + GameFixture.EighthSecond, player.Time, 5);
    }

    [Fact]
    public void Play_does_not_start_a_stopped_player()
    {
        var player = Player(new SceneObject("Tutorial"), playOnCreate: false);

        // play resumes a paused player but does not start one. With PlayOnCreate off this one was
        // never running, so its time stays 0.
        TimelineUtils.play(player);
        _ui.Step(3);

        Assert.False(player.IsPlaying);
        Assert.Equal(0d, player.Time);
    }
}
