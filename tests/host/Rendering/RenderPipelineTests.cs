/*
 * Checks which passes RenderPipeline composes in a frame, in what order, and which pictures land
 * in each. A test builds a scene, steps the host so that components update and the renderer runs,
 * and then reads the passes by index, with pictures identified by their texture names. The
 * close-up tests replace the renderer with a Recorder, which composes and notes the passes of one
 * camera while the frame is still being drawn. Further tests cover a drawable that throws and the
 * memory use of steady frames.
 */
using System.Numerics;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Tests.Host.Headless;

namespace Nokuru.Tests.Host.Rendering;

public sealed class RenderPipelineTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;

    public RenderPipelineTests()
    {
        _host = TestHost.Create(out _log);
        // Makes the pipeline itself the frame's renderer, so that each Step composes the passes
        // the tests read afterwards.
        _host.Engine.Renderer = _host.Engine.RenderPipeline;
    }

    public void Dispose() => _host.Dispose();

    private RenderPipeline Pipeline => _host.Engine.RenderPipeline;

    /// <summary>
    /// Searches the passes of the last composed frame, so it needs a Step first. A camera without a
    /// pass throws, which separates "not drawn" from "drawn but empty".
    /// </summary>
    private RenderPass PassOf(Camera camera)
    {
        for (int i = 0; i < Pipeline.PassCount; i++)
            if (Pipeline[i].Camera == camera) return Pipeline[i];
        throw new Xunit.Sdk.XunitException($"No pass for {camera}.");
    }

    /// <summary>
    /// Relies on the overlay pass being last, and on a frame having been composed; with no passes
    /// the index would be -1.
    /// </summary>
    private RenderPass Overlay => Pipeline[Pipeline.PassCount - 1];

    private static SpriteRenderer Place(string name, string layer, int order, float z, Transform? parent = null)
    {
        var obj = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        // Sets the world position after parenting, so z is the world depth whatever the parent's
        // transform. The picture takes the object's name, which is what Names later reports.
        obj.Transform.Position = new Vector3(0f, 0f, z);
        return RenderFixture.AddSprite(obj, layer, order);
    }

    [Fact]
    public void SpritesDrawByLayerThenOrderThenFartherFirstThenHierarchy()
    {
        var camera = RenderFixture.AddCamera(new SceneObject("Main Camera"), main: true);
        var stage = new SceneObject("Stage");
        // Made out of drawing order on purpose.
        Place("front", "Front", 0, 0f);
        Place("carried", "Gripping", 0, -1f);
        // Order 1 puts it after the other Character pictures although, at z = 0.9, it is farther
        // away than most of them: sorting order outranks depth.
        Place("silhouette", "Character", 1, 0.9f, stage.Transform);
        Place("itemNear", "Character", 0, 0.1f, stage.Transform);
        Place("twinA", "Character", 0, 0.3f, stage.Transform);
        Place("picture", "Character", 0, 0.99f, stage.Transform);
        Place("onTable", "OnTable", -3, 5f);
        Place("table", "Table", 20, -2f);
        Place("effect", "Effect", 0, 0f);
        Place("itemFar", "Character", 0, 0.5f, stage.Transform);
        // Order 100 and the nearest z do not bring it forward, because the sorting layer is
        // compared first.
        Place("bg", "Background", 100, -5f);
        var twinB = Place("twinB", "Character", 0, 0.3f, stage.Transform);
        // twinA and twinB tie on layer, order and depth. Moving the later-made twinB to the front
        // of its siblings shows that hierarchy position decides, not creation order.
        twinB.Transform.SetSiblingIndex(0);

        _host.Step();

        // Within Character at order 0 the depths run 0.99, 0.5, 0.3, 0.3, 0.1: the cameras look
        // towards +z, so larger z is farther and is drawn first.
        Assert.Equal(
            ["bg", "picture", "itemFar", "twinB", "twinA", "itemNear", "silhouette", "effect", "table", "onTable", "carried", "front"],
            RenderFixture.Names(PassOf(camera)));
        Assert.Empty(_log.Errors);
    }

    public static TheoryData<string, string[], string[]> CullingCases => new()
    {
        // render layer of the object, names drawn by the main camera, names drawn by the close-up camera
        { "Default", ["thing"], ["thing"] },
        { "Bg", ["thing"], [] },
        { "MainCameraOnly", ["thing"], [] },
        { "FocusCameraOnly", [], ["thing"] },
    };

    [Theory]
    [MemberData(nameof(CullingCases))]
    public void EachCameraDrawsOnlyTheRenderLayersItShows(string layer, string[] byMain, string[] byFocus)
    {
        var main = RenderFixture.AddCamera(new SceneObject("Main Camera"), main: true);
        // The main camera shows everything except FocusCameraOnly while the close-up shows just
        // two layers, so Default is the one case that both draw.
        main.CullingMask = ~RenderFixture.Mask("FocusCameraOnly");
        var focus = RenderFixture.AddCamera(new SceneObject("Focus Camera"));
        focus.CullingMask = RenderFixture.Mask("Default", "FocusCameraOnly");
        focus.TargetTexture = new RenderTexture(256, 256);
        var thing = Place("thing", "Character", 0, 0f);
        // The render layer, matched against camera masks, is separate from the sorting layer
        // "Character", which affects drawing order alone.
        thing.SceneObject.Layer = RenderLayers.NameToLayer(layer);

        _host.Step();

        Assert.Equal(byMain, RenderFixture.Names(PassOf(main)));
        Assert.Equal(byFocus, RenderFixture.Names(PassOf(focus)));
    }

    [Fact]
    public void InactiveObjectsAndDisabledDrawablesAreLeftOut()
    {
        var camera = RenderFixture.AddCamera(new SceneObject("Main Camera"), main: true);
        var hidden = new SceneObject("Hidden");
        // Covers exclusion through an inactive parent; the two below cover a disabled component
        // and an object that is itself inactive.
        Place("underHidden", "Default", 0, 0f, hidden.Transform);
        hidden.SetActive(false);
        Place("off", "Default", 0, 0f).Enabled = false;
        Place("shown", "Default", 0, 0f);
        var inactiveSelf = Place("inactiveSelf", "Default", 0, 0f);
        inactiveSelf.SceneObject.SetActive(false);

        _host.Step();

        Assert.Equal(["shown"], RenderFixture.Names(PassOf(camera)));
    }

    [Fact]
    public void OverlayDrawablesDrawOnlyInTheOverlayPassAfterEveryCamera()
    {
        var main = RenderFixture.AddCamera(new SceneObject("Main Camera"), main: true);
        var focus = RenderFixture.AddCamera(new SceneObject("Focus Camera"), depth: 5f);
        new SceneObject("hud").AddComponent<OverlayPicture>();
        // This is an ordinary world sprite on the sorting layer named Overlay. The name must not
        // move it into the overlay pass, which goes by IsScreenOverlay.
        Place("world", "Overlay", 0, 0f);
        var canvas = new SceneObject("Canvas");
        // The parent's render layer must not keep the button out of the overlay pass, which
        // belongs to no camera and so has no culling mask.
        canvas.Layer = RenderLayers.NameToLayer("FocusCameraOnly");
        new SceneObject("button", canvas.Transform).AddComponent<OverlayPicture>();

        _host.Step();

        Assert.Equal(3, Pipeline.PassCount);
        Assert.True(Overlay.IsScreenOverlay);
        Assert.Null(Overlay.Camera);
        Assert.Equal(["hud", "button"], RenderFixture.Names(Overlay));
        Assert.Equal(["world"], RenderFixture.Names(PassOf(main)));
        Assert.Equal(["world"], RenderFixture.Names(PassOf(focus)));
        // Overlay pictures are already placed in screen space, so the pass must add no transform.
        Assert.Equal(Matrix4x4.Identity, Overlay.WorldToScreen);
    }

    [Fact]
    public void TextureCamerasComeFirstThenScreenCamerasByDepth()
    {
        var high = RenderFixture.AddCamera(new SceneObject("High"), depth: 3f);
        var main = RenderFixture.AddCamera(new SceneObject("Main"), main: true, depth: -1f);
        var low = RenderFixture.AddCamera(new SceneObject("Low"), depth: 1f);
        // Has the highest depth of all, which would put it last if drawing into a texture did not
        // take precedence.
        var intoTexture = RenderFixture.AddCamera(new SceneObject("Into texture"), depth: 10f);
        intoTexture.TargetTexture = new RenderTexture(64, 64);
        intoTexture.ClearFlags = CameraClearFlags.DepthOnly;
        var off = RenderFixture.AddCamera(new SceneObject("Off"), depth: 0f);
        off.Enabled = false;

        _host.Step();

        // Four enabled cameras and the overlay make five; the disabled camera gets no pass.
        Assert.Equal(5, Pipeline.PassCount);
        // After the texture camera the depths rise: -1, 1, 3. Being the main camera gives no
        // priority; its depth does.
        Assert.Equal([intoTexture, main, low, high], Enumerable.Range(0, 4).Select(i => Pipeline[i].Camera));
        Assert.Same(intoTexture.TargetTexture, Pipeline[0].Target);
        Assert.Equal(CameraClearFlags.DepthOnly, Pipeline[0].ClearFlags);
        Assert.Equal(64, Pipeline[0].PixelWidth);
        Assert.Null(Pipeline[1].Target);
        Assert.Equal(1920, Pipeline[1].PixelWidth);
    }

    // The close-up view: activated by a request, framed in its late update, drawn, switched off after drawing.
    private sealed class CloseUp : Component
    {
        /// <summary>
        /// Doubles as the pending request: set by Focus and cleared once the camera has been
        /// framed.
        /// </summary>
        public SpriteRenderer? Target;

        public void Focus(SpriteRenderer target)
        {
            // Stored before activation, so that the target is in place as soon as the object's
            // late update can run.
            Target = target;
            SceneObject.SetActive(true);
        }

        protected override void OnLateUpdate()
        {
            if (Target == null) return;
            var camera = GetComponent<Camera>()!;
            var at = Target.Transform.Position;
            // Takes x and y from the target but keeps the camera's own z, so the target stays in
            // front of it.
            camera.Transform.Position = new Vector3(at.X, at.Y, camera.Transform.Position.Z);
            // OrthographicSize is half the view's height, hence the 0.5: a target 1 unit high
            // gives 2.382 × 0.5 = 1.191.
            camera.OrthographicSize = Target.Bounds.Size.Y * 2.382f * 0.5f;
            Target = null;
        }

        /// <summary>
        /// Switching off after drawing, not before, is what gives one request exactly one drawn
        /// frame.
        /// </summary>
        protected override void OnAfterRender() => SceneObject.SetActive(false);
    }

    /// <summary>
    /// Sends one focus request from whichever phase InLateUpdate selects, so that activation can be
    /// tested both before and during the late update phase.
    /// </summary>
    private sealed class Requester : Component
    {
        public CloseUp? CloseUp;
        public SpriteRenderer? Target;
        public bool InLateUpdate;

        protected override void OnUpdate()
        {
            if (!InLateUpdate) Ask();
        }

        protected override void OnLateUpdate()
        {
            if (InLateUpdate) Ask();
        }

        private void Ask()
        {
            if (CloseUp == null || Target == null) return;
            CloseUp.Focus(Target);
            // Forgets the close-up so that later frames do not ask again and switch the camera
            // back on.
            CloseUp = null;
        }
    }

    /// <summary>Records, in step 6, what a backend would see of the close-up camera.</summary>
    private sealed class Recorder(RenderPipeline pipeline, Camera watched) : Nokuru.Host.Frames.IFrameRenderer
    {
        public readonly List<(int Frame, string[] Names, Vector3 At, float Size)> Passes = new();

        public void Render(Nokuru.Host.Engine engine)
        {
            // As this recorder stands in for the pipeline as the engine's renderer, nothing else
            // composes the frame; without this call the passes would be missing or stale.
            pipeline.Compose();
            for (int i = 0; i < pipeline.PassCount; i++)
            {
                if (pipeline[i].Camera != watched) continue;
                // Copies the values during rendering, because the close-up switches itself off
                // right after and later frames may change the camera.
                Passes.Add((engine.FrameCount, RenderFixture.Names(pipeline[i]), watched.Transform.Position, watched.OrthographicSize));
            }
        }
    }

    private (Camera Focus, CloseUp CloseUp, SpriteRenderer Target, Recorder Recorder) CloseUpScene()
    {
        RenderFixture.AddCamera(new SceneObject("Main Camera"), main: true).CullingMask = ~RenderFixture.Mask("FocusCameraOnly");
        var focusObject = new SceneObject("Focus Camera");
        var focus = RenderFixture.AddCamera(focusObject);
        focus.CullingMask = RenderFixture.Mask("FocusCameraOnly");
        focus.TargetTexture = new RenderTexture(300, 300);
        var closeUp = focusObject.AddComponent<CloseUp>();
        // Deactivated once its components are attached, so the close-up starts off and waits for a
        // request.
        focusObject.SetActive(false);
        var target = Place("target", "Character", 0, 0.5f);
        target.SceneObject.Layer = RenderLayers.NameToLayer("FocusCameraOnly");
        // Placed off-centre so that a camera which failed to follow the target would be noticed.
        target.Transform.Position = new Vector3(3f, -2f, 0.5f);
        var recorder = new Recorder(Pipeline, focus);
        _host.Engine.Renderer = recorder;
        // Two idle frames show that the inactive camera draws nothing before the request, so any
        // pass recorded later comes from that request.
        _host.Step(2);
        Assert.Empty(recorder.Passes);
        return (focus, closeUp, target, recorder);
    }

    private void Request(CloseUp closeUp, SpriteRenderer target, bool inLateUpdate)
    {
        var requester = new SceneObject("Controller").AddComponent<Requester>();
        requester.InLateUpdate = inLateUpdate;
        requester.Target = target;
        // The references are filled in before the next Step, so the first update already sees a
        // complete request.
        requester.CloseUp = closeUp;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACameraActivatedDuringAFrameDrawsInThatFrame(bool askInLateUpdate)
    {
        var (focus, closeUp, target, recorder) = CloseUpScene();
        Request(closeUp, target, askInLateUpdate);

        _host.Step();

        var pass = Assert.Single(recorder.Passes);
        // The pass must carry the number of the very frame in which the request was made;
        // activation that took effect a frame late would fail here.
        Assert.Equal(_host.Engine.FrameCount, pass.Frame);
        Assert.Equal(["target"], pass.Names);
        // The texture's Version counts the times it was drawn into, so 1 means a single drawing.
        Assert.Equal(1, focus.TargetTexture!.Version);
    }

    [Fact]
    public void TheCloseUpFramesItsTargetDrawsOnceAndSwitchesOff()
    {
        var (focus, closeUp, target, recorder) = CloseUpScene();
        Request(closeUp, target, inLateUpdate: false);

        // Runs three frames beyond the request, enough to reveal a camera that stays on or is
        // activated again.
        _host.Step(4);

        var pass = Assert.Single(recorder.Passes);
        Assert.Equal(new Vector3(3f, -2f, -10f), pass.At);
        // The target's 100 pixel picture is 1 unit high, giving 1.191.
        Assert.Equal(1.191f, pass.Size, 1e-4f);
        Assert.Equal(1, focus.TargetTexture!.Version);
        Assert.False(focus.SceneObject.ActiveSelf);
        Assert.Empty(_log.Errors);
    }

    private sealed class Failing : Component, IDrawable
    {
        public bool IsScreenOverlay => false;
        public void Collect(RenderQueue queue) => throw new InvalidOperationException("broken picture");
    }

    [Fact]
    public void AFailingDrawableIsLeftOutWithOneErrorLine()
    {
        var camera = RenderFixture.AddCamera(new SceneObject("Main Camera"), main: true);
        new SceneObject("Broken").AddComponent<Failing>();
        Place("fine", "Default", 0, 0f);

        _host.Step(3);

        Assert.Equal(["fine"], RenderFixture.Names(PassOf(camera)));
        // The drawable throws in all three frames, yet a single line is expected: the failure is
        // reported once and not per frame, which would flood the log.
        var error = Assert.Single(_log.Errors);
        Assert.Contains("broken picture", error);
    }

    private sealed class Spinner : Component
    {
        protected override void OnUpdate()
        {
            var t = Transform;
            // Changes the angle and the depth every frame, so matrices and drawing order have to
            // be worked out anew and the test does not measure an idle scene. The remainders keep
            // the angle below 360 and z below 1.
            t.LocalEulerAngles = new Vector3(0f, 0f, (t.LocalEulerAngles.Z + 3f) % 360f);
            t.LocalPosition = new Vector3(t.LocalPosition.X, t.LocalPosition.Y, (t.LocalPosition.Z + 0.37f) % 1f);
        }
    }

    [Fact]
    public void SteadyFramesComposeWithoutAllocating()
    {
        var main = RenderFixture.AddCamera(new SceneObject("Main Camera"), main: true);
        main.CullingMask = ~RenderFixture.Mask("FocusCameraOnly");
        var focus = RenderFixture.AddCamera(new SceneObject("Focus Camera"));
        focus.TargetTexture = new RenderTexture(128, 128);
        var stage = new SceneObject("Stage");
        for (int i = 0; i < 300; i++)
        {
            var item = Place($"item{i}", i % 3 == 0 ? "Character" : "OnTable", i % 5, i * 0.003f, stage.Transform);
            item.SceneObject.AddComponent<Spinner>();
            if (i % 7 == 0) item.SceneObject.Layer = RenderLayers.NameToLayer("FocusCameraOnly");
        }
        for (int i = 0; i < 20; i++) new SceneObject($"hud{i}").AddComponent<OverlayPicture>();
        // Warms up first, because one-time allocations are allowed: an OverlayPicture, for
        // example, creates its texture on its first Collect.
        _host.Step(30);

        // Counts the allocations of the calling thread alone, so other threads cannot disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step(200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // Items 0, 7, ... 294 are on FocusCameraOnly, 43 in all, and the main camera hides that
        // layer, leaving 257.
        Assert.Equal(300 - 43, PassOf(main).Queue.Count);
        Assert.Equal(20, Overlay.Queue.Count);
        // One drawing for each of the 30 warm-up and 200 measured frames.
        Assert.Equal(230, focus.TargetTexture.Version);
    }
}
