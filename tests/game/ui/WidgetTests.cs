/*
 * Runs six animated widgets through the same questions, with the widget chosen by a short kind
 * string in the test data. Make builds the widget and records its events with the frame they came
 * in, SetState jumps it to a rest state, Request runs an operation by name and turns its answer
 * into text, and Holds turns its state queries into text. Expected results can therefore be plain
 * strings in InlineData. Frames must be run through the local Step, because it keeps the count
 * that event records carry.
 */
using System.Numerics;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Ui;
using Nokuru.Host.Events;
using Nokuru.Host.Scene;
using Nokuru.Tests.Host.Ui;

namespace Nokuru.Tests.Game.Ui;

/// <summary>The six widgets on their shipped controllers, built by their scene pieces.</summary>
public sealed class WidgetTests : IDisposable
{
    private readonly GameFixture _ui = new(GameFixtureOptions.EighthFrames);
    /// <summary>
    /// Field initializers run in declaration order, so the fixture exists before this canvas is
    /// built. Keep the two in this order.
    /// </summary>
    private readonly Transform _canvas = UiFixture.OverlayCanvas().Transform;
    /// <summary>
    /// Filled by the listeners that Make adds, as "field@frame", for all widgets a test makes.
    /// </summary>
    private readonly List<string> _events = new();
    /// <summary>
    /// Counts the frames run by Step. Listeners read it at the moment they fire, not when they are
    /// added.
    /// </summary>
    private int _frame;

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The operations, by kind, that a widget may turn down, each of which takes a callback. Fade
    /// and zoom have none, as their operations take no callback and give no answer, so the first
    /// test makes no requests on them.
    /// </summary>
    private static readonly Dictionary<string, string[]> Guarded = new()
    {
        ["dialog"] = ["openDialog", "closeDialog"],
        ["fade"] = [],
        ["zoom"] = [],
        ["banner"] = ["openBannerBtn", "closeBannerBtn", "clickedBannerBtn"],
        ["menu"] = ["openMenuBar", "closeMenuBar", "clickedMenuBar"],
        ["toggle"] = ["turnToggleBtn"],
    };

    /// <summary>
    /// Builds the widget through its scene piece, so the tests meet the same object tree and
    /// controller that the piece sets up. An unknown kind throws.
    /// </summary>
    private AnimatorBehaviour Make(string kind)
    {
        AnimatorBehaviour widget = kind switch
        {
            "dialog" => DialogPiece.Build(_ui.Engine.Art, _canvas, "Dialog", new Vector2(640f, 420f), "タイトル").Animator,
            "fade" => FadeCoverPiece.Build(_ui.Engine.Art, _canvas.SceneObject.Scene).Animator,
            "zoom" => ZoomMaskPiece.Build(_canvas, "Zoom", shown: false).Animator,
            "banner" => BannerButtonPiece.Build(_ui.Engine.Art, _canvas, "Banner", "ui/icon_shuffle.svg", "シャッフル", 0.3f).Animator,
            "menu" => MenuBarPiece.Build(_ui.Engine.Art, _canvas, "Menu", [new("InfoBtn", "ui/icon_info.svg")]).Animator,
            "toggle" => ToggleSwitchPiece.Build(_ui.Engine.Art, _canvas, "Toggle", Vector2.Zero).Animator,
            _ => throw new ArgumentException(kind),
        };
        // Reflection finds the public fields of type HostEvent, so an event added to a widget is
        // recorded without a change here. The field's name becomes part of the record, which means
        // that renaming it changes the expected strings.
        foreach (var field in widget.GetType().GetFields().Where(f => f.FieldType == typeof(HostEvent)))
            ((HostEvent)field.GetValue(widget)!).AddListener(() => _events.Add($"{field.Name}@{_frame}"));
        return widget;
    }

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _frame++;
            _ui.Step();
        }
    }

    /// <summary>
    /// Gives the names of the queries that are true, joined by spaces. The text is empty when
    /// neither holds, as for a fade before its first state, and would show both names if both held.
    /// </summary>
    private static string Holds(AnimatorBehaviour widget)
    {
        (string, bool)[] queries = widget switch
        {
            DialogAnimator d => [("isOpened", d.isOpened), ("isClosed", d.isClosed)],
            FadeColorAnimator f => [("isFadeIn", f.isFadeIn), ("isFadeOut", f.isFadeOut)],
            ZoomMaskAnimator z => [("isZoomIn", z.isZoomIn), ("isZoomOut", z.isZoomOut)],
            BannerBtnAnimator b => [("isOpened", b.isOpened), ("isClosed", b.isClosed)],
            MenuBarAnimator m => [("isOpened", m.isOpened), ("isClosed", m.isClosed)],
            ToggleBtnAnimator t => [("isOn", t.isOn), ("isOff", t.isOff)],
            _ => throw new ArgumentException(widget.GetType().Name),
        };
        return string.Join(" ", queries.Where(q => q.Item2).Select(q => q.Item1));
    }

    /// <summary>
    /// Runs an operation by name: "true" or "false" for a guarded one's result ("-" when it gives none), followed by
    /// "called" (and the value handed on) when its callback ran.
    /// </summary>
    private static string Request(AnimatorBehaviour widget, string op)
    {
        // Written by the callback and read only after the operation has returned, so a callback
        // that came in a later frame would not show in the answer.
        var called = "";
        void Called() => called = " called";
        string Void(Action action)
        {
            action();
            return "-";
        }

        // Matches on the widget's type and the operation together, since several widgets share
        // similar operations. Operations without a result go through Void, which stands "-" in for
        // the answer.
        string result = (widget, op) switch
        {
            (DialogAnimator d, "openDialog") => d.openDialog(Called).ToString(),
            (DialogAnimator d, "closeDialog") => d.closeDialog(Called).ToString(),
            (BannerBtnAnimator b, "openBannerBtn") => Void(() => b.openBannerBtn(Called)),
            (BannerBtnAnimator b, "closeBannerBtn") => Void(() => b.closeBannerBtn(Called)),
            (BannerBtnAnimator b, "clickedBannerBtn") => b.clickedBannerBtn(Called).ToString(),
            (MenuBarAnimator m, "openMenuBar") => m.openMenuBar(Called).ToString(),
            (MenuBarAnimator m, "closeMenuBar") => m.closeMenuBar(Called).ToString(),
            (MenuBarAnimator m, "clickedMenuBar") => m.clickedMenuBar(Called).ToString(),
            (ToggleBtnAnimator t, "turnToggleBtn") => Void(() => t.turnToggleBtn(value => called = $" called {value}")),
            (FadeColorAnimator f, "fadeIn") => Void(f.fadeIn),
            (FadeColorAnimator f, "fadeOut") => Void(f.fadeOut),
            (ZoomMaskAnimator z, "zoomIn") => Void(z.zoomIn),
            (ZoomMaskAnimator z, "zoomOut") => Void(z.zoomOut),
            _ => throw new ArgumentException($"{widget.GetType().Name} has no {op} here"),
        };
        // Only the result is put in lower case; the value handed to a toggle's callback keeps its
        // capital. Turning an "on" toggle therefore gives "- called False".
        return result.ToLowerInvariant() + called;
    }

    /// <summary>
    /// The jump has the same name on each widget but is called on the concrete type, hence one case
    /// per widget.
    /// </summary>
    private static void SetState(AnimatorBehaviour widget, bool value)
    {
        switch (widget)
        {
            case DialogAnimator d: d.setState(value); break;
            case FadeColorAnimator f: f.setState(value); break;
            case ZoomMaskAnimator z: z.setState(value); break;
            case BannerBtnAnimator b: b.setState(value); break;
            case MenuBarAnimator m: m.setState(value); break;
            case ToggleBtnAnimator t: t.setState(value); break;
        }
    }

    /// <summary>
    /// The arguments are the query that holds before any frame, the requests that are accepted
    /// then, separated by "|", and the query that holds after one frame. Guarded requests left out
    /// of the accepted list must be refused.
    /// </summary>
    [Theory]
    [InlineData("dialog", "isClosed", "openDialog: true called", "isClosed")]
    [InlineData("fade", "", "", "")]
    [InlineData("zoom", "", "", "")]
    [InlineData("banner", "isClosed", "openBannerBtn: - called", "isClosed")]
    [InlineData("menu", "isOpened", "closeMenuBar: true called|clickedMenuBar: true called", "isOpened")]
    [InlineData("toggle", "isOn", "turnToggleBtn: - called False", "isOn")]
    public void Before_its_first_state_each_widget_reads_the_null_sentinel_its_own_way_and_its_controller_starts_there(
        string kind, string holds, string accepted, string afterStart)
    {
        var widget = Make(kind);
        Assert.Equal(holds, Holds(widget));

        // Each request on a widget of its own, so that one accepted request does not change what the next one meets.
        var answers = Guarded[kind].Select(op => $"{op}: {Request(Make(kind), op)}").ToList();
        // Removing empty entries turns "" into no expected answers at all, which is what fade and
        // zoom need; a plain split would give one empty string. Order matters too: accepted
        // requests must be listed as they stand in Guarded.
        Assert.Equal(accepted.Split('|', StringSplitOptions.RemoveEmptyEntries), answers.Where(a => a.Contains("called")));
        // A refusal reads "false" where the operation returns a bool and "-" where it returns
        // nothing. For a closed banner, "closeBannerBtn: -" takes the first form and
        // "clickedBannerBtn: false" the second.
        Assert.All(answers.Where(a => !a.Contains("called")), a => Assert.EndsWith(a.Contains("Btn: -") ? "-" : "false", a));

        Step();
        Assert.Equal(afterStart, Holds(widget));
        Assert.Empty(_ui.Log.Errors);
    }

    /// <summary>
    /// The jump is made before any frame has run, and one frame must be enough to reach the state.
    /// No event may be raised on the way, so a jump is silent where an animated change is not.
    /// </summary>
    [Theory]
    [InlineData("dialog", true, "isOpened")]
    [InlineData("dialog", false, "isClosed")]
    [InlineData("fade", true, "isFadeIn")]
    [InlineData("fade", false, "isFadeOut")]
    [InlineData("zoom", true, "isZoomIn")]
    [InlineData("zoom", false, "isZoomOut")]
    [InlineData("banner", true, "isOpened")]
    [InlineData("banner", false, "isClosed")]
    [InlineData("menu", true, "isOpened")]
    [InlineData("menu", false, "isClosed")]
    [InlineData("toggle", true, "isOn")]
    [InlineData("toggle", false, "isOff")]
    public void A_jump_in_the_first_frame_puts_each_widget_straight_into_its_marked_state(string kind, bool value, string holds)
    {
        var widget = Make(kind);
        SetState(widget, value);

        Step();

        Assert.Equal(holds, Holds(widget));
        Assert.Empty(_events);
        Assert.Empty(_ui.Log.Errors);
    }

    /// <summary>
    /// A null jump leaves the widget in the state its controller starts in. The refused list
    /// includes the first operation itself, so repeating a request during the move is covered as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("dialog", null, "openDialog", "true called", "openDialog closeDialog", "isOpened")]
    [InlineData("dialog", true, "closeDialog", "true called", "openDialog closeDialog", "isClosed")]
    [InlineData("banner", null, "openBannerBtn", "- called", "openBannerBtn closeBannerBtn clickedBannerBtn", "isOpened")]
    [InlineData("banner", true, "closeBannerBtn", "- called", "openBannerBtn closeBannerBtn clickedBannerBtn", "isClosed")]
    [InlineData("menu", null, "clickedMenuBar", "true called", "openMenuBar closeMenuBar clickedMenuBar", "isClosed")]
    [InlineData("menu", false, "openMenuBar", "true called", "openMenuBar closeMenuBar clickedMenuBar", "isOpened")]
    [InlineData("toggle", null, "turnToggleBtn", "- called False", "turnToggleBtn", "isOff")]
    [InlineData("toggle", false, "turnToggleBtn", "- called True", "turnToggleBtn", "isOn")]
    public void A_guarded_request_while_the_widget_moves_is_refused_without_its_callback_and_queues_nothing(
        string kind, bool? jump, string first, string firstAnswer, string refused, string rest)
    {
        var widget = Make(kind);
        // The pattern matches false as well as true; only null skips the jump.
        if (jump is { } value) SetState(widget, value);
        Step();
        Assert.Equal(firstAnswer, Request(widget, first));
        // One frame lets the controller leave its rest state, so the requests below meet a widget
        // that is on its way.
        Step();

        // The answer is compared whole, so a callback that ran would add " called" and fail here.
        foreach (var op in refused.Split(' '))
            Assert.Equal(op is "openBannerBtn" or "closeBannerBtn" or "turnToggleBtn" ? "-" : "false", Request(widget, op));
        Step(8);
        Assert.Equal(rest, Holds(widget));
        // A queued request would start only once the first move had ended, so the state is checked
        // again after eight more frames.
        Step(8);
        Assert.Equal(rest, Holds(widget));
    }

    /// <summary>
    /// For banner, menu and toggle the event names the rest state being left: opening a closed
    /// banner gives onClosed in the first frame. Dialog, fade and zoom raise theirs later, in the
    /// third or fifth frame after the request.
    /// </summary>
    [Theory]
    [InlineData("dialog", null, "openDialog", "onOpened@3")]
    [InlineData("dialog", true, "closeDialog", "onClosed@3")]
    [InlineData("fade", null, "fadeIn", "onFadeIn@5")]
    [InlineData("fade", null, "fadeOut", "onFadeOut@5")]
    [InlineData("zoom", null, "zoomIn", "onZoomIn@5")]
    [InlineData("zoom", null, "zoomOut", "onZoomOut@5")]
    [InlineData("banner", null, "openBannerBtn", "onClosed@1")]
    [InlineData("banner", true, "clickedBannerBtn", "onOpened@1")]
    [InlineData("banner", true, "closeBannerBtn", "onOpened@1")]
    [InlineData("menu", null, "clickedMenuBar", "onOpened@1")]
    [InlineData("menu", false, "clickedMenuBar", "onClosed@1")]
    [InlineData("toggle", null, "turnToggleBtn", "onTurnedOn@1")]
    [InlineData("toggle", false, "turnToggleBtn", "onTurnedOff@1")]
    public void Each_widget_raises_its_event_when_its_controller_leaves_the_named_state(string kind, bool? jump, string op, string expected)
    {
        var widget = Make(kind);
        if (jump is { } value) SetState(widget, value);
        Step();
        // Restarts the count so that the expected frame numbers are counted from the request. The
        // event list is not cleared, so an event from the jump or the first frame would fail the
        // test too.
        _frame = 0;

        Request(widget, op);
        Step(8);

        // Compares the whole list, so a second event within the eight frames fails as well as a
        // late one.
        Assert.Equal([expected], _events);
    }
}
