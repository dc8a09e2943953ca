/*
 * Checks which elements land in which render pass and in what order once the pipeline has run. The
 * constructor makes the pipeline the engine's renderer and sets up two cameras, one of which draws
 * into a texture. A test builds its scene, steps the host to fill the passes, then finds a pass by
 * camera and reads its queue. The overlay has a pass of its own, found with a null camera.
 */
using System.Numerics;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;
using Nokuru.Tests.Host.Headless;
using static Nokuru.Tests.Host.Ui.UiFixture;

namespace Nokuru.Tests.Host.Ui;

/// <summary>UI elements as the render pipeline composes them, beside sprites and a second camera.</summary>
public sealed class UiPassTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;
    private readonly Camera _main;
    private readonly Camera _closeUp;

    public UiPassTests()
    {
        _host = TestHost.Create(out _log);
        // Without this assignment a test's Step would not be known to run the pipeline whose
        // passes are read afterwards.
        _host.Engine.Renderer = _host.Engine.RenderPipeline;
        _main = Camera("Main", new Vector3(0f, 0f, -10f));
        // The close-up camera renders into a texture and shows every render layer, UI objects' included.
        _closeUp = Camera("CloseUp", new Vector3(0f, 0f, -10f), isMain: false);
        _closeUp.TargetTexture = new RenderTexture(256, 256);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Returns the first pass with this camera, where null stands for the overlay. A missing pass
    /// throws, so it cannot be mistaken for a pass that drew nothing.
    /// </summary>
    private RenderPass PassOf(Camera? camera)
    {
        var pipeline = _host.Engine.RenderPipeline;
        for (int i = 0; i < pipeline.PassCount; i++)
            if (pipeline[i].Camera == camera) return pipeline[i];
        throw new InvalidOperationException($"No pass for {camera?.Name ?? "the overlay"}.");
    }

    /// <summary>
    /// Names each command by its texture key, else its text, else "?", so a command with neither
    /// still takes its place in the expected order.
    /// </summary>
    private static string[] Drawn(RenderPass pass)
    {
        var names = new List<string>();
        foreach (var command in pass.Queue.Items) names.Add(command.Texture?.Key ?? command.Text ?? "?");
        return names.ToArray();
    }

    /// <summary>
    /// A null parent makes a root object, a plain world sprite. With a parent, the sprite is
    /// carried by that transform but sorts by its own layer.
    /// </summary>
    private static SpriteRenderer SpriteOn(string name, Transform? parent, string layer)
    {
        var obj = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Whole(name, new ArtTexture(name, 100f, 100f), new(0.5f));
        renderer.SortingLayerName = layer;
        return renderer;
    }

    /// <summary>
    /// The panel, item and picture are created in that order but must draw as picture, panel, item,
    /// so the result comes from the sorting layers and not from creation order.
    /// </summary>
    [Fact]
    public void TheTableDrawsOverThePictureAndTheItemInItsSlotOverTheTable()
    {
        var table = CameraCanvas(_main, "Table");
        var panel = Image("TablePanel", table.Transform, Vector2.Zero, new(400f, 1080f));
        panel.Sprite = Sprite.Whole("panel", new ArtTexture("panel", 64f, 64f), new(0.5f));
        var slot = Box("Slot", panel.Transform, Vector2.Zero, new(200f, 200f));
        SpriteOn("item", slot.Transform, "OnTable");
        SpriteOn("picture", null, "Character");
        var overlay = OverlayCanvas();
        var cover = Image("Fade", overlay.Transform, Vector2.Zero, new(100f, 100f));
        cover.Sprite = Sprite.Whole("fade", new ArtTexture("fade", 8f, 8f), new(0.5f));

        _host.Step();

        Assert.Equal(["art:picture", "art:panel", "art:item"], Drawn(PassOf(_main)));
        // The overlay's image appears only in the overlay's own pass; the exact lists for both
        // cameras leave no room for it.
        Assert.Equal(["art:fade"], Drawn(PassOf(null)));
        // The close-up camera shows the picture and the item (plain sprites) but not the table's canvas.
        Assert.Equal(["art:picture", "art:item"], Drawn(PassOf(_closeUp)));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void ARawImageOnTheTableShowsTheCloseUpTexture()
    {
        var table = CameraCanvas(_main, "Table");
        var view = Box("CloseUpView", table.Transform, Vector2.Zero, new(300f, 300f)).SceneObject.AddComponent<UiRawImage>();
        view.Texture = _closeUp.TargetTexture;

        _host.Step();

        var command = Assert.Single(PassOf(_main).Queue.Items.ToArray());
        Assert.Same(_closeUp.TargetTexture, command.Texture);
        // One step must render the close-up texture exactly once, even though the main camera's
        // canvas also displays it.
        Assert.Equal(1, _closeUp.TargetTexture!.Version);
    }

    [Fact]
    public void ACanvasWhoseCameraIsOffDrawsNowhere()
    {
        var closeUpCanvas = CameraCanvas(_closeUp, "Default");
        Image("Frame", closeUpCanvas.Transform, Vector2.Zero, new(10f, 10f));

        _host.Step();
        // Shows that the frame does draw while its camera is on, even without a sprite. Otherwise
        // the empty queues below would prove nothing.
        Assert.Single(PassOf(_closeUp).Queue.Items.ToArray());

        // With its camera's object inactive, the canvas must not fall back to the main camera or
        // to the overlay.
        _closeUp.SceneObject.SetActive(false);
        _host.Step();
        Assert.Empty(PassOf(_main).Queue.Items.ToArray());
        Assert.Empty(PassOf(null).Queue.Items.ToArray());
    }
}
