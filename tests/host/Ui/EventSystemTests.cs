/*
 * Checks the event system: which element a pointer is over, which button a press and release
 * click, and when in a frame this is settled. Tests build canvases and buttons, queue input on the
 * host and step it; the button names gathered in _clicks and the answers of IsPointerOverUi are
 * the main results. Queued input is handled in the next step, so the Press, Move and Release
 * helpers each queue one event and run one frame. Fingers are asked about by number and the mouse
 * by the call without one.
 */
using System.Numerics;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Input;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;
using Nokuru.Tests.Host.Headless;
using static Nokuru.Tests.Host.Ui.UiFixture;

namespace Nokuru.Tests.Host.Ui;

/// <summary>Pointers on an 800×600 screen; with an overlay canvas and no scaler, screen = canvas + (400, 300).</summary>
public sealed class EventSystemTests : IDisposable
{
    /// <summary>
    /// Marks the mouse in the helpers below, next to finger numbers from 0 up. It is not handed to
    /// IsPointerOverUi, which is called without an argument for the mouse.
    /// </summary>
    private const int Mouse = -1;
    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;
    private readonly Canvas _canvas;
    private readonly List<string> _clicks = [];

    public EventSystemTests()
    {
        _host = TestHost.Create(out _log);
        _host.Engine.Screen.SetSize(800, 600);
        _canvas = OverlayCanvas();
    }

    public void Dispose() => _host.Dispose();

    private EventSystem Events => _host.Engine.EventSystem;

    private static Vector2 Screen(float x, float y) => new(400f + x, 300f + y);

    private void Press(int pointer, Vector2 at)
    {
        if (pointer == Mouse) _host.Input.MouseDown(at);
        else _host.Input.Touch(pointer, at, TouchPhase.Began);
        _host.Step();
    }

    private void Move(int pointer, Vector2 at)
    {
        if (pointer == Mouse) _host.Input.MouseMove(at);
        else _host.Input.Touch(pointer, at, TouchPhase.Moved);
        _host.Step();
    }

    private void Release(int pointer, Vector2 at)
    {
        if (pointer == Mouse) _host.Input.MouseUp(at);
        else _host.Input.Touch(pointer, at, TouchPhase.Ended);
        _host.Step();
    }

    private void Tap(int pointer, Vector2 at)
    {
        Press(pointer, at);
        Release(pointer, at);
    }

    public static TheoryData<int, string, string> Gestures()
    {
        // The spots a pointer visits, one frame each: pressed at the first, released at the last. "." is bare canvas.
        var gestures = new (string Spots, string Clicked)[]
        {
            ("A A", "A"),
            ("A B", ""),
            ("A . A", "A"),
            ("A . B A", "A"),
            ("A . .", ""),
            (". A", ""),
            ("B A . B", "B"),
        };
        var data = new TheoryData<int, string, string>();
        // Seven gestures by three pointers give 21 cases: the mouse, finger 0, and a finger whose
        // number is not 0 although no other finger is down.
        foreach (int pointer in new[] { Mouse, 0, 3 })
            foreach (var (spots, clicked) in gestures)
                data.Add(pointer, spots, clicked);
        return data;
    }

    [Theory]
    [MemberData(nameof(Gestures))]
    public void OnlyAReleaseOverThePressedButtonClicksIt(int pointer, string spots, string clicked)
    {
        Button("A", _canvas.Transform, new(-200f, 0f), new(100f, 100f), _clicks);
        Button("B", _canvas.Transform, new(200f, 0f), new(100f, 100f), _clicks);
        var at = new Dictionary<string, Vector2>
        {
            ["A"] = Screen(-200f, 0f),
            ["B"] = Screen(200f, 0f),
            ["."] = Screen(0f, 250f),
        };
        var path = spots.Split(' ');

        // "A . B A" presses on A, moves over bare canvas and B, and releases on A, which still
        // clicks A: leaving a button does not give up the press. "A A" has no spots in between, so
        // the loop is skipped.
        Press(pointer, at[path[0]]);
        for (int i = 1; i < path.Length - 1; i++) Move(pointer, at[path[i]]);
        Release(pointer, at[path[^1]]);

        Assert.Equal(clicked.Length == 0 ? [] : new[] { clicked }, _clicks);
        Assert.Empty(_log.Errors);
    }

    [Theory]
    [InlineData(Mouse)]
    [InlineData(1)]
    public void OnlyTheTopmostElementTakesTheClick(int pointer)
    {
        // The two buttons overlap from x = 50 to 100, so 80 is on both and the one added later
        // takes the tap, while -80 is on Bottom alone.
        Button("Bottom", _canvas.Transform, Vector2.Zero, new(200f, 200f), _clicks);
        Button("Top", _canvas.Transform, new(150f, 0f), new(200f, 200f), _clicks);

        Tap(pointer, Screen(80f, 0f));
        Tap(pointer, Screen(-80f, 0f));
        Assert.Equal(["Top", "Bottom"], _clicks);

        // A picture laid over the bottom button covers it too, though it is no button.
        Image("Sticker", _canvas.Transform, new(-80f, 0f), new(40f, 40f));
        // The sticker covers x from -100 to -60, so the tap at -80 lands on it, and it passes
        // nothing on to the button below.
        Tap(pointer, Screen(-80f, 0f));
        Assert.Equal(["Top", "Bottom"], _clicks);
    }

    [Fact]
    public void TwoFingersPressAndClickTwoButtonsAtOnce()
    {
        Button("A", _canvas.Transform, new(-200f, 0f), new(100f, 100f), _clicks);
        Button("B", _canvas.Transform, new(200f, 0f), new(100f, 100f), _clicks);

        _host.Input.Touch(0, Screen(-200f, 0f), TouchPhase.Began);
        _host.Input.Touch(1, Screen(200f, 0f), TouchPhase.Began);
        _host.Step();
        _host.Input.Touch(1, Screen(200f, 0f), TouchPhase.Ended);
        _host.Step();
        // Finger 0 is still over A, but a cancelled touch ends the press with no click, unlike
        // finger 1's Ended.
        _host.Input.Touch(0, Screen(-200f, 0f), TouchPhase.Canceled);
        _host.Step();

        Assert.Equal(["B"], _clicks);
    }

    /// <summary>
    /// A front button that is merely switched off still blocks the tap, because its image is hit,
    /// while a canvas, group or image that lets pointers through hands it to Back. The pointer is
    /// over UI in all rows, since Back lies under the same point.
    /// </summary>
    public static readonly TheoryData<string, string, bool> FrontStates = new()
    {
        // what is changed on the front button (in a group, over a back button), who gets the tap, over UI
        { "nothing", "Front", true },
        { "group not interactable", "", true },
        { "group lets raycasts through", "Back", true },
        { "group disabled", "Back", true },
        { "button not interactable", "", true },
        { "button disabled", "", true },
        { "image not hit-testable", "Back", true },
        { "front canvas disabled", "Back", true },
    };

    [Theory]
    [MemberData(nameof(FrontStates))]
    public void WhatTheFrontButtonTakesAndLetsThrough(string change, string clicked, bool overUi)
    {
        Button("Back", _canvas.Transform, Vector2.Zero, new(300f, 300f), _clicks);
        var frontCanvas = OverlayCanvas("FrontCanvas");
        frontCanvas.SortingOrder = 1;
        var layer = Box("Dialogs", frontCanvas.Transform, Vector2.Zero, new(400f, 400f));
        var group = layer.SceneObject.AddComponent<UiGroup>();
        var front = Button("Front", layer.Transform, Vector2.Zero, new(100f, 100f), _clicks);
        switch (change)
        {
            case "group not interactable": group.Interactable = false; break;
            case "group lets raycasts through": group.BlocksRaycasts = false; break;
            case "group disabled": group.Enabled = false; break;
            case "button not interactable": front.Interactable = false; break;
            case "button disabled": front.Enabled = false; break;
            case "image not hit-testable": front.GetComponent<UiImage>()!.RaycastTarget = false; break;
            case "front canvas disabled": frontCanvas.Enabled = false; break;
        }

        Press(2, Screen(10f, 10f));
        Assert.Equal(overUi, Events.IsPointerOverUi(2));
        Release(2, Screen(10f, 10f));

        Assert.Equal(clicked.Length == 0 ? [] : new[] { clicked }, _clicks);
    }

    [Fact]
    public void PointerOverUiSeesEachFingerAndTheMouseApart()
    {
        Button("Play", _canvas.Transform, new(-200f, 0f), new(100f, 100f), _clicks);
        var dialogs = Box("Dialogs", _canvas.Transform, new(200f, 0f), new(100f, 100f));
        // A disabled group takes its panel out of the pointer test, so finger 2 is not over UI.
        // The text is not hit either, which finger 3 checks, and finger 4 is not on the screen at
        // all.
        dialogs.SceneObject.AddComponent<UiGroup>().Enabled = false;
        Image("DialogPanel", dialogs.Transform, Vector2.Zero, new(100f, 100f));
        var label = Box("Label", _canvas.Transform, new(0f, 200f), new(100f, 50f)).SceneObject.AddComponent<UiText>();
        label.Text = "Score";

        _host.Input.Touch(0, Screen(-200f, 0f), TouchPhase.Began);
        _host.Input.Touch(1, Screen(0f, -200f), TouchPhase.Began);
        _host.Input.Touch(2, Screen(200f, 0f), TouchPhase.Began);
        _host.Input.Touch(3, Screen(0f, 200f), TouchPhase.Began);
        _host.Input.MouseMove(Screen(0f, -200f));
        _host.Step();

        Assert.True(Events.IsPointerOverUi(0));
        Assert.False(Events.IsPointerOverUi(1));
        Assert.False(Events.IsPointerOverUi(2));
        Assert.False(Events.IsPointerOverUi(3));
        Assert.False(Events.IsPointerOverUi(4));
        Assert.False(Events.IsPointerOverUi());
        Assert.Equal("Play", Events.FingerTarget(0)?.Name);

        // A finger that stays down is tested where it is, frame after frame; the mouse moves on its own.
        _host.Input.MouseMove(Screen(-200f, 0f));
        _host.Step();
        Assert.True(Events.IsPointerOverUi(0));
        Assert.True(Events.IsPointerOverUi());
    }

    [Fact]
    public void OverlayCanvasesAreAboveCameraCanvasesAndLaterCamerasAboveEarlierOnes()
    {
        var main = Camera("Main", new Vector3(0f, 0f, -10f));
        var low = CameraCanvas(main, "Dialog", sortingOrder: 5);
        // The layer goes before the order: Character with order 9 loses to Dialog, and within
        // Dialog 5 beats 4.
        Button("LowerOrder", CameraCanvas(main, "Dialog", sortingOrder: 4).Transform, Vector2.Zero, new(100f, 100f), _clicks);
        Button("HigherOrder", low.Transform, Vector2.Zero, new(100f, 100f), _clicks);
        Button("FarLayer", CameraCanvas(main, "Character", sortingOrder: 9).Transform, Vector2.Zero, new(100f, 100f), _clicks);
        Tap(Mouse, Screen(0f, 0f));

        var front = Camera("Front", new Vector3(0f, 0f, -10f), isMain: false);
        // A camera of higher depth goes before the layers of a lower one, so even a canvas on the
        // Background layer wins here.
        front.Depth = 1f;
        front.ClearFlags = Nokuru.Host.Rendering.CameraClearFlags.DepthOnly;
        Button("LaterCamera", CameraCanvas(front, "Background").Transform, Vector2.Zero, new(100f, 100f), _clicks);
        Tap(Mouse, Screen(0f, 0f));

        Button("Overlay", _canvas.Transform, Vector2.Zero, new(100f, 100f), _clicks);
        Tap(Mouse, Screen(0f, 0f));

        Assert.Equal(["HigherOrder", "LaterCamera", "Overlay"], _clicks);
    }

    [Fact]
    public void ACameraCanvasIsHitThroughItsCamera()
    {
        // The camera's place and its half height of 3 do not come into the pixel sums below,
        // because the canvas fills whatever the camera shows.
        var main = Camera("Main", new Vector3(50f, -20f, -10f), halfHeight: 3f);
        var canvas = CameraCanvas(main, "Table");
        canvas.SceneObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        // 1080 canvas units over 600 pixels: the 180-unit button is 100 pixels wide, centred at x = 200 pixels.
        Button("Card", canvas.Transform, new(-360f, 0f), new(180f, 180f), _clicks);

        // The button's right edge is at 250 pixels, so 245 hits and 255 misses, and a single click
        // is expected.
        Tap(Mouse, new Vector2(200f + 45f, 300f));
        Tap(Mouse, new Vector2(200f + 55f, 300f));

        Assert.Equal(["Card"], _clicks);
    }

    [Fact]
    public void AWorldSpaceCanvasIsHitThroughTheMainCamera()
    {
        // 60 pixels per world unit: the main camera shows 10 units over 600 pixels.
        Camera("Main", new Vector3(0f, 0f, -10f));
        var sign = new SceneObject("Sign").AddComponent<Canvas>();
        sign.RenderMode = RenderMode.WorldSpace;
        sign.Transform.LocalPosition = new Vector3(2f, 1f, 0f);
        sign.Transform.LocalScale = new Vector3(0.01f);
        sign.GetComponent<UiRect>()!.SizeDelta = new Vector2(200f, 100f);
        // One world unit square at (2, 1): 60 pixels wide around (520, 360).
        Button("Board", sign.Transform, Vector2.Zero, new(100f, 100f), _clicks);

        // The right edge is at 520 + 30 = 550 pixels, so 545 hits and 555 misses.
        Tap(Mouse, new Vector2(520f + 25f, 360f));
        Tap(Mouse, new Vector2(520f + 35f, 360f));

        Assert.Equal(["Board"], _clicks);
        Assert.False(sign.IsScreenOverlay);
    }

    [Theory]
    [InlineData(60f, 0f, true)]
    [InlineData(0f, -68f, true)]
    [InlineData(45f, 45f, false)]
    [InlineData(-40f, -35f, false)]
    public void ATurnedElementIsHitWhereItIsDrawn(float x, float y, bool hit)
    {
        // Turned by 45 degrees, the square reaches as far as |x| + |y| = 70.7, half its diagonal.
        // So (60, 0) hits though it lies outside the unturned square, and (45, 45), with a sum of
        // 90, misses though it lies inside it.
        var diamond = Image("Diamond", _canvas.Transform, Vector2.Zero, new(100f, 100f));
        diamond.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);

        _host.Input.MouseMove(Screen(x, y));
        _host.Step();

        Assert.Equal(hit, Events.IsPointerOverUi());
    }

    [Fact]
    public void AnElementScaledToNothingIsNotHit()
    {
        var dialog = Box("Dialog", _canvas.Transform, Vector2.Zero, new(400f, 300f));
        Button("Close", dialog.Transform, Vector2.Zero, new(100f, 100f), _clicks);
        // The button keeps its size of 100; only its parent's scale is zero. The tap is at the
        // very point everything shrinks to, which must still not count as a hit.
        dialog.Transform.LocalScale = Vector3.Zero;

        Tap(Mouse, Screen(0f, 0f));

        Assert.False(Events.IsPointerOverUi());
        Assert.Empty(_clicks);
    }

    /// <summary>
    /// Notes in each frame's update how many clicks there have been so far and whether the mouse is
    /// over UI. Events and Clicks must be set before the first step, since OnUpdate relies on both.
    /// </summary>
    private sealed class Probe : Component
    {
        public EventSystem? Events;
        public List<string>? Clicks;
        public readonly List<(int Clicks, bool Over)> Seen = [];

        protected override void OnUpdate() => Seen.Add((Clicks!.Count, Events!.IsPointerOverUi()));
    }

    [Fact]
    public void ClicksAndThePointerTestAreSettledBeforeTheFramesUpdates()
    {
        var button = Button("Close", _canvas.Transform, Vector2.Zero, new(100f, 100f), _clicks);
        // Closing hides the button at once; the pointer test keeps this frame's answer.
        button.OnClick.AddListener(() => button.SceneObject.SetActive(false));
        var probe = new SceneObject("Probe").AddComponent<Probe>();
        probe.Events = Events;
        probe.Clicks = _clicks;

        Press(Mouse, Screen(0f, 0f));
        Release(Mouse, Screen(0f, 0f));
        Move(Mouse, Screen(0f, 0f));

        // (0, true) is the press; (1, true) is the release, where the click has already hidden the
        // button but the answer stays; (1, false) is the frame after, when the hidden button is no
        // longer hit.
        Assert.Equal([(0, true), (1, true), (1, false)], probe.Seen);
    }

    [Fact]
    public void AFailingClickListenerIsLoggedAndTheFrameGoesOn()
    {
        var button = Button("Broken", _canvas.Transform, Vector2.Zero, new(100f, 100f), _clicks);
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        var probe = new SceneObject("Probe").AddComponent<Probe>();
        probe.Events = Events;
        probe.Clicks = _clicks;

        Tap(Mouse, Screen(0f, 0f));

        Assert.Equal(["Broken"], _clicks);
        Assert.Contains(_log.Errors, line => line.Contains("Broken") && line.Contains("boom"));
        // Tap runs two frames, so two notes mean that the update of the release frame ran despite
        // the exception.
        Assert.Equal(2, probe.Seen.Count);
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        // With a reference equal to the screen the factor is 1, so the scaler's work is measured
        // while the Screen helper's sums stay valid.
        var scaler = _canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(800f, 600f);
        scaler.MatchWidthOrHeight = 0.5f;
        var main = Camera("Main", new Vector3(0f, 0f, -10f));
        var table = CameraCanvas(main, "Table");
        var graphics = new List<UiGraphic>();
        for (int i = 0; i < 8; i++)
        {
            // Panels alternate between the overlay and the camera canvas, 80 apart and 70 wide so
            // that they do not overlap; number 3 has its group disabled.
            var panel = Box($"Panel{i}", (i % 2 == 0 ? _canvas : table).Transform, new(-300f + 80f * i, 0f), new(70f, 200f));
            var group = panel.SceneObject.AddComponent<UiGroup>();
            group.Alpha = 0.5f;
            group.Enabled = i != 3;
            var button = Button($"Button{i}", panel.Transform, Vector2.Zero, new(60f, 60f), _clicks);
            graphics.Add(button.TargetGraphic!);
            var label = Box($"Label{i}", button.Transform, Vector2.Zero, new(50f, 20f)).SceneObject.AddComponent<UiText>();
            label.Text = "OK";
            graphics.Add(label);
        }
        // The mouse holds a button down and a finger rests on another, so the pressed looks are in play.
        _host.Input.MouseDown(Screen(-300f, 0f));
        _host.Input.Touch(4, Screen(-140f, 0f), TouchPhase.Began);
        var pipeline = _host.Engine.RenderPipeline;
        _host.Engine.Renderer = pipeline;
        // Well past the runtime's tier-up of the frame's methods (after 30 calls), which may allocate once on the
        // calling thread.
        _host.Step(120);

        // The count is for this thread alone, so allocations on other threads do not show. Nothing
        // but the steps may stand between the two readings, or it would be counted with them.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step(200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.True(Events.IsPointerOverUi() && Events.IsPointerOverUi(4));
        Assert.True(graphics[0].GetComponent<UiButton>()!.PressedLook);
        Assert.Equal(2, pipeline.PassCount);
        // Two graphics in each of the eight panels make 16 commands over both passes, those of the
        // panel with the disabled group included.
        Assert.Equal(graphics.Count, pipeline[0].Queue.Count + pipeline[1].Queue.Count);
        Assert.Empty(_log.Errors);
    }

    [Theory]
    [InlineData("free", true)]
    [InlineData("not interactable", false)]
    [InlineData("in a disabled group", false)]
    [InlineData("in a non-interactable group", false)]
    [InlineData("in a group that lets pointers through", false)]
    [InlineData("on a hidden canvas", false)]
    [InlineData("asleep", false)]
    public void A_key_presses_a_button_only_where_a_pointer_could_click_it(string where, bool clicks)
    {
        var holder = Box("Holder", _canvas.Transform, Vector2.Zero, new Vector2(200f, 200f));
        var group = holder.SceneObject.AddComponent<UiGroup>();
        var button = Button("Close", holder.Transform, Vector2.Zero, new Vector2(100f, 50f), _clicks);
        switch (where)
        {
            case "not interactable": button.Interactable = false; break;
            case "in a disabled group": group.Enabled = false; break;
            case "in a non-interactable group": group.Interactable = false; break;
            case "in a group that lets pointers through": group.BlocksRaycasts = false; break;
            case "on a hidden canvas": _canvas.Enabled = false; break;
            case "asleep": button.SceneObject.SetActive(false); break;
        }
        _host.Step();

        // Press acts on the button directly, with no pointer involved, and its return value has to
        // agree with the click recorded.
        Assert.Equal(clicks, button.Press());
        Assert.Equal(clicks ? ["Close"] : [], _clicks);
    }
}
