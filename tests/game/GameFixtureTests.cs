/*
 * Checks that GameFixture turns objects, names and points into the right pixels, spends one frame
 * per pointer action and bounds its waits. xUnit builds the class anew for each test, so each has
 * its own running engine, off-centre camera and click list, and Dispose ends that engine. The
 * tests build scene objects in the current engine, drive the fixture's pointer, then compare
 * clicks, sampled mouse states or frame counts.
 */
using System.Numerics;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;
using Nokuru.Tests.Host.Ui;

namespace Nokuru.Tests.Game;

/// <summary>The fixture aims where the pointer's hit test looks, and fails a wait clearly instead of hanging.</summary>
public sealed class GameFixtureTests : IDisposable
{
    // A screen that is not the reference resolution, and a camera off the origin, so no canvas maps 1:1 to pixels.
    private readonly GameFixture _game = new(new GameFixtureOptions { ScreenWidth = 1280, ScreenHeight = 720, Started = true });
    /// <summary>
    /// Declared after _game because field initialisers run in textual order, and the camera needs
    /// the fixture's engine to be current already.
    /// </summary>
    private readonly Camera _camera = UiFixture.Camera("Main Camera", new Vector3(3f, -1f, -10f), halfHeight: 4f);
    /// <summary>
    /// Filled by the buttons given this list; in a test that makes no button it stays empty.
    /// </summary>
    private readonly List<string> _clicks = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<string> Canvases() => new() { "overlay", "scaled overlay", "camera", "world" };

    private Transform Canvas(string kind)
    {
        switch (kind)
        {
            case "overlay":
                return UiFixture.OverlayCanvas().Transform;
            case "scaled overlay":
                var scaled = UiFixture.OverlayCanvas();
                // The 1280 × 720 screen is 2/3 of this reference on both sides, so canvas units
                // and pixels differ.
                scaled.SceneObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1920f, 1080f);
                return scaled.Transform;
            case "camera":
                return UiFixture.CameraCanvas(_camera).Transform;
            default:
                var world = new SceneObject("WorldCanvas").AddComponent<Canvas>();
                world.RenderMode = RenderMode.WorldSpace;
                world.Transform.LocalPosition = new Vector3(1f, 0.5f, 0f);
                // At 0.01 a 100 × 60 button covers 1 × 0.6 world units, 90 × 54 pixels here;
                // unscaled it would be far wider than the camera's view of about 14 units.
                world.Transform.LocalScale = new Vector3(0.01f);
                return world.Transform;
        }
    }

    [Theory]
    [MemberData(nameof(Canvases))]
    public void A_click_on_a_button_by_reference_reaches_it_through_any_kind_of_canvas(string kind)
    {
        var canvas = Canvas(kind);
        // Two buttons side by side: a miss of half a button's width clicks the wrong one or neither.
        var left = UiFixture.Button("Left", canvas, new Vector2(-150f, 40f), new Vector2(100f, 60f), _clicks);
        var right = UiFixture.Button("Right", canvas, new Vector2(150f, 40f), new Vector2(100f, 60f), _clicks);

        // The three clicks name their target in three ways: a component, its scene object and an
        // object name, each through its own conversion to ScreenTarget.
        _game.Click(right);
        _game.Click(left.SceneObject);
        _game.Click("Right");

        Assert.Equal(["Right", "Left", "Right"], _clicks);
    }

    /// <summary>Writes the mouse as each frame sampled it: "press", "hold", "release" or "up" at x,y, and the wheel.</summary>
    private sealed class MouseProbe : Component
    {
        public readonly List<string> Frames = new();

        protected override void OnUpdate()
        {
            var input = SceneObject.Scene.Engine.Input;
            // The first flag set wins, so a frame reads "press" or "release" even if the button
            // also counts as held.
            string button = input.MousePressed ? "press" : input.MouseReleased ? "release" : input.MouseHeld ? "hold" : "up";
            string wheel = input.ScrollWheel != 0f ? $" wheel {input.ScrollWheel}" : "";
            Frames.Add($"{button} {input.MousePosition.X},{input.MousePosition.Y}{wheel}");
        }
    }

    [Fact]
    public void A_scene_object_or_a_world_point_is_aimed_at_through_the_main_camera_one_frame_per_pointer_step()
    {
        var kite = new SceneObject("Kite");
        kite.Transform.LocalPosition = new Vector3(5f, 1f, 0.5f);
        // Made after the fixture's first frame, so the record begins with the drag's press.
        var probe = new SceneObject("Probe").AddComponent<MouseProbe>();

        // 90 pixels a unit on 720 lines; the camera's centre (3, −1) is the screen's centre.
        Assert.Equal(new Vector2(820f, 540f), _game.ScreenPoint(kite));
        _game.Drag(kite, ScreenTarget.World(new Vector3(3f, -1f, 7f)), moves: 2);
        _game.Wheel(kite, -1.5f);
        _game.MoveTo(new Vector2(10f, 20f));

        // The drag takes four frames: a press, two moves and a release. Its first move is halfway
        // from (820, 540) to (640, 360), at (730, 450). The wheel and the last move take one frame
        // each.
        Assert.Equal(["press 820,540", "hold 730,450", "hold 640,360", "release 640,360", "up 820,540 wheel -1.5", "up 10,20"],
            probe.Frames);
    }

    [Fact]
    public void The_stage_camera_shows_a_unit_as_108_pixels_about_the_screens_centre()
    {
        // This second engine is now the current one, so the kite below belongs to it; it is
        // disposed before the class's own fixture.
        using var stage = new GameFixture(GameFixtureOptions.StageParts);
        var kite = new SceneObject("Kite");
        kite.Transform.LocalPosition = new Vector3(2f, -1f, 0.5f);

        Assert.Same(stage.Camera, stage.Engine.MainCamera);
        // 1080 lines over a height of 10 units give 108 pixels a unit, so (2, −1) lands at (1176,
        // 432).
        Assert.Equal(new Vector2(960f + 216f, 540f - 108f), stage.ScreenPoint(kite));
    }

    [Fact]
    public void Aiming_without_a_camera_that_shows_the_object_says_so()
    {
        // With its only camera inactive, the scene has no main camera to aim through.
        _camera.SceneObject.SetActive(false);

        var error = Assert.Throws<InvalidOperationException>(() => _game.Press(new SceneObject("Kite")));
        Assert.Contains("\"Kite\"", error.Message);
        // This one fails earlier, at the lookup by name, before a camera is asked for.
        Assert.Throws<InvalidOperationException>(() => _game.Click("Nowhere"));
    }

    [Fact]
    public void Stepping_until_a_condition_runs_no_frame_when_it_holds_and_fails_naming_it_at_the_cap()
    {
        int start = _game.Engine.FrameCount;
        Assert.Equal(0, _game.StepUntil(() => true));
        // The cap equals the frames needed: the condition is asked before the cap is checked, so
        // holding after the third frame still succeeds.
        Assert.Equal(3, _game.StepUntil(() => _game.Engine.FrameCount == start + 3, maxFrames: 3));

        var failure = Assert.ThrowsAny<Exception>(() => _game.StepUntil(() => _clicks.Count > 0, maxFrames: 5));

        // The message quotes the condition's source text, captured by the compiler from the
        // argument.
        Assert.Contains("_clicks.Count > 0", failure.Message);
        Assert.Contains("5 frames", failure.Message);
        // 0 + 3 + 5 frames: the failed wait ran exactly its cap.
        Assert.Equal(start + 8, _game.Engine.FrameCount);
    }
}
