using System.Numerics;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Stage;

/// <summary>
/// A headless engine on the shipped data with a 1920 × 1080 screen, frames of 1/8 s and the main camera where a stage
/// has it: at (0, 0, −10), half-height 5, so one pixel is 10/1080 world units and the screen spans
/// x −8.89 to 8.89, y −5 to 5. Its first frame (which advances no time) has run. Current on the test's thread
/// until disposed.
/// </summary>
internal sealed class StageTestHost : IDisposable
{
    public const float Frame = 0.125f;

    public StageTestHost()
    {
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            Clock = Clock,
            Log = Log,
            Files = new LocalFileSystem(),
            DataRoot = TestGame.DataRoot,
        });
        Camera = new SceneObject("Main Camera").AddComponent<Camera>();
        Camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        Camera.OrthographicSize = 5f;
        Camera.IsMain = true;
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public SteppedClock Clock { get; } = new() { FrameLength = Frame };
    public CapturingLog Log { get; } = new();
    public Camera Camera { get; }
    public ScriptedInput Input => Host.Input;

    /// <summary>World units per screen pixel.</summary>
    public const float PixelToWorld = 10f / 1080f;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>A hit-testable UI image covering the screen's pixels from x 0 to <paramref name="width"/>, full height.</summary>
    public static UiImage LeftPanel(float width)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenOverlay;
        var rect = new SceneObject("Panel", canvas.Transform).AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(width, 0f);
        rect.AnchoredPosition = Vector2.Zero;
        var image = rect.SceneObject.AddComponent<UiImage>();
        image.RaycastTarget = true;
        return image;
    }

    public void Dispose() => Host.Dispose();
}
