/*
 * Runs the example files through the real file system instead of memory. One theory loads each
 * file found and expects an empty log; the other tests play the "Dialog" controller and the
 * "StartCard" timeline frame by frame. WidgetProbe listens to the dialog's states and feeds its
 * "jumpState" parameter, while the small probe components count the timeline's signals. The
 * expected numbers depend on the contents of the example files, so editing those can break these
 * tests.
 */
using Nokuru.Host.Animation;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;
using Nokuru.Host.Timeline;

namespace Nokuru.Tests.Host.Animation;

/// <summary>The example files beside these tests, and every controller and timeline under data/, as the game reads them.</summary>
public sealed class ExampleDataTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;

    public ExampleDataTests()
    {
        // The data root is the fixtures folder, so the names set in the tests, "Dialog" and
        // "StartCard", are looked up there.
        _log = new CapturingLog();
        _host = new HeadlessHost(new HeadlessHostOptions
        {
            Clock = new SteppedClock { FrameLength = AnimationTestKit.Frame },
            Log = _log,
            Files = new LocalFileSystem(),
            DataRoot = AnimationTestKit.FixturesFolder(),
        });
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, string, string> Files()
    {
        var data = new TheoryData<string, string, string>();
        var roots = new[] { AnimationTestKit.FixturesFolder(), Path.Combine(AppContext.BaseDirectory, "data") };
        foreach (var root in roots)
        foreach (var folder in new[] { ControllerDefinition.Folder, TimelineDefinition.Folder })
        {
            var path = Path.Combine(root, folder);
            // A missing folder adds no rows and raises no error, so the theory covers just what is
            // on disk where it runs.
            if (!Directory.Exists(path)) continue;
            // Sorted because GetFiles promises no order; the rows then stay the same from run to
            // run.
            foreach (var file in Directory.GetFiles(path, "*.json").Order())
                data.Add(root, folder, Path.GetFileNameWithoutExtension(file));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_controller_and_timeline_file_loads_without_a_fault(string root, string folder, string name)
    {
        // A log of its own rather than the host's, so the lines belong to this one file. Warnings
        // and notes count too, since Lines must be empty.
        var log = new CapturingLog();
        object? loaded = folder == ControllerDefinition.Folder
            ? ControllerDefinition.Load(root, name, new LocalFileSystem(), log)
            : TimelineDefinition.Load(root, name, new LocalFileSystem(), log);

        Assert.Empty(log.Lines);
        Assert.NotNull(loaded);
    }

    private (SceneObject Dialog, SceneObject Panel, AnimationController Controller, WidgetProbe Probe) MakeDialog()
    {
        var dialog = new SceneObject("ShopDlg");
        var panel = new SceneObject("Panel", dialog.Transform);
        var controller = dialog.AddComponent<AnimationController>();
        controller.ControllerName = "Dialog";
        // The listener is fetched before any step, so it must already exist once ControllerName is
        // set.
        return (dialog, panel, controller, controller.GetBehaviour<WidgetProbe>()!);
    }

    [Fact]
    public void The_example_dialog_pops_open_and_closed_and_tells_when_each_move_ends()
    {
        var (_, panel, controller, probe) = MakeDialog();
        _host.Step();
        // One step is enough to pass through Start and rest in Closed; Ended later lists Start as
        // left.
        Assert.Equal(("Closed", false, 0f), (probe.State, panel.ActiveSelf, panel.Transform.LocalScale.X));

        controller.SetTrigger("doOpen");
        _host.Step();
        Assert.Equal(("Open", true, 0.618f), (probe.State, panel.ActiveSelf, panel.Transform.LocalScale.X));
        _host.Step();
        Assert.Equal("Open", probe.State);
        Assert.True(panel.Transform.LocalScale.X > 1f, "the panel overshoots before it settles");
        _host.Step();
        Assert.Equal(("Opened", 1f), (probe.State, panel.Transform.LocalScale.X));

        controller.SetTrigger("doClose");
        // Three steps play Close and arrive in Closed again. Ended holds "Closed" once although
        // the state was entered twice, because the second visit is still running.
        _host.Step(3);
        Assert.Equal(("Closed", false), (probe.State, panel.ActiveSelf));
        Assert.Equal(["Start", "Closed", "Open", "Opened", "Close"], probe.Ended);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_example_dialog_shown_again_with_a_kept_jump_goes_straight_to_its_rest_state()
    {
        var (dialog, panel, controller, probe) = MakeDialog();
        _host.Step(2);

        dialog.SetActive(false);
        // Set while the dialog is hidden, before a state is entered again. The first entry after
        // showing copies the 1 into "jumpState", which leads to Opened, and the entry into Opened
        // writes 0. That is why GetInteger returns 0 below.
        probe.PendingJump = 1;
        dialog.SetActive(true);
        _host.Step();

        Assert.Equal(("Opened", true, 1f), (probe.State, panel.ActiveSelf, panel.Transform.LocalScale.X));
        Assert.Equal(0, controller.GetInteger("jumpState"));

        // Set while shown, the jump goes in at once and is spent by the state it leads to.
        controller.SetInteger("jumpState", 2);
        _host.Step();
        Assert.Equal(("Closed", false, 0), (probe.State, panel.ActiveSelf, controller.GetInteger("jumpState")));
    }

    [Fact]
    public void The_example_start_card_shows_its_banner_and_signals_its_receivers()
    {
        var director = new SceneObject("GameStart");
        var screen = director.AddComponent<StartCardProbe>();
        var banner = new SceneObject("Banner", director.Transform);
        // One receiver sits on the player's own object and the other on a child, so the timeline
        // has to reach both places.
        var sound = new SceneObject("Audio", director.Transform).AddComponent<SoundProbe>();
        var player = director.AddComponent<TimelinePlayer>();
        player.TimelineName = "StartCard";

        _host.Step();
        Assert.Equal((false, 0, 0), (banner.ActiveSelf, screen.Shown, sound.Cards));
        // Four more frames make 0.5 s, by which time the banner is on and each receiver has been
        // signalled exactly once.
        _host.Step(4);
        Assert.Equal((true, 1, 1), (banner.ActiveSelf, screen.Shown, sound.Cards));
        _host.Step(20);

        // The 24 frames after the first make 3 s, yet Time stands at 2.382 and IsPlaying is still
        // true: the player holds its last moment, and "finished" is not signalled again.
        Assert.Equal((true, 1f, 1, true), (banner.ActiveSelf, banner.Transform.LocalScale.Y, screen.Finished, player.IsPlaying));
        Assert.Equal(2.382d, player.Time, 6);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// No C# code calls these methods; the timeline reaches them by name, so renaming one breaks
    /// the link to the example file.
    /// </summary>
    private sealed class StartCardProbe : Component
    {
        public int Shown;
        public int Finished;

        public void showCard() => Shown++;

        public void finished() => Finished++;
    }

    private sealed class SoundProbe : Component
    {
        public int Cards;

        public void cardSignal() => Cards++;
    }
}

/// <summary>
/// What the game's widget base does with its controller, for the example dialog: it notes the state entered last,
/// writes its kept jump into "jumpState" at every state entry (0 when none is kept), and notes each state left.
/// </summary>
internal sealed class WidgetProbe : AnimationStateListener
{
    /// <summary>
    /// The states this listener can name. State falls back to "(none)" for a hash outside the list,
    /// while OnStateExit throws, so a state added to the example dialog must be added here.
    /// </summary>
    private static readonly string[] Names = ["Start", "Closed", "Open", "Opened", "Close"];

    public readonly List<string> Ended = new();
    public int PendingJump;
    /// <summary>
    /// Stays 0 until a state is entered, and State then reads "(none)".
    /// </summary>
    public int StateHash;

    public string State => Names.FirstOrDefault(n => NameHash.Of(NameHash.StatePath(n)) == StateHash) ?? "(none)";

    public override void OnStateEnter(AnimationController controller, AnimatorStateInfo stateInfo, int layerIndex)
    {
        StateHash = stateInfo.FullPathHash;
        // The jump is written before it is cleared, so it lasts for one entry: with 1 kept, this
        // entry writes 1 and the next writes 0. A value set on the controller directly is
        // overwritten in the same way by the next entry.
        controller.SetInteger("jumpState", PendingJump);
        PendingJump = 0;
    }

    public override void OnStateExit(AnimationController controller, AnimatorStateInfo stateInfo, int layerIndex) =>
        Ended.Add(Names.First(n => stateInfo.IsName(n)));
}
