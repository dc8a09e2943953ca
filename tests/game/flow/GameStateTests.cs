/*
 * Exercises GameState on its own, without a stage, by moving the fixture's wall clock and calling
 * updatePlayingMode by hand. In a placement mode setPost arms a deadline, returnPost disarms it,
 * and the first update past the deadline moves the mode one step on and notifies the listeners.
 * Other tests cover the dispatchers, the hearts, which are kept in UserData and not in the state
 * object, and GameStateAccess, which answers with defaults when no state object exists.
 */
using System.Text.Json;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Flow;

public sealed class GameStateTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly GameState _state;

    public GameStateTests()
    {
        _state = new SceneObject("GameState").AddComponent<GameState>();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Moves wall time without stepping the game, so a due post step happens only where a test
    /// calls updatePlayingMode.
    /// </summary>
    private void Wall(double milliseconds) => _game.Clock.AdvanceWall(TimeSpan.FromMilliseconds(milliseconds));

    // Columns: temporary, production, zoom, drag, grip, drag while gripping, setPost arms.
    [Theory]
    [InlineData(PlayingMode.None, "-------")]
    [InlineData(PlayingMode.Tutorial_ZoomOut, "--z----")]
    [InlineData(PlayingMode.Tutorial_ZoomIn, "--z----")]
    [InlineData(PlayingMode.Tutorial_Swipe, "---d---")]
    [InlineData(PlayingMode.Tutorial_Temporary, "t---g-a")]
    [InlineData(PlayingMode.Tutorial_PostTemporary, "----g--")]
    [InlineData(PlayingMode.Tutorial_Production, "-p--g-a")]
    [InlineData(PlayingMode.Tutorial_PostProduction, "-------")]
    [InlineData(PlayingMode.Tutorial_End, "-------")]
    [InlineData(PlayingMode.Temporary, "t-zdgwa")]
    [InlineData(PlayingMode.PostTemporary, "----g--")]
    [InlineData(PlayingMode.Production, "-p--g-a")]
    [InlineData(PlayingMode.PostProduction, "-------")]
    [InlineData(PlayingMode.GameOver, "-------")]
    [InlineData(PlayingMode.Clear, "--zd---")]
    public void Each_mode_grants_its_capabilities_and_only_placement_modes_arm_the_post_step(PlayingMode mode, string row)
    {
        _state.playingMode = mode;
        var actual = new[]
        {
            _state.isTemporaryPlayingMode, _state.isProductionPlayingMode, _state.canZoomPlayingMode,
            _state.canDragPlayingMode, _state.canGripPlayingMode, _state.canDragWithGrippingPlayingMode,
        };
        // Any character other than a dash counts as granted: "t-zdgwa" reads as true, false, true,
        // true, true, true. The seventh character is left out here because it describes arming.
        Assert.Equal(row[..6].Select(c => c != '-'), actual);

        var fired = new List<PlayingMode>();
        // Added after the mode was set; otherwise that write would be recorded too and spoil the
        // exact list below.
        _state.playingMode_dispatcher.AddListener(fired.Add);
        _state.setPost();
        // One millisecond past the 17 ms deadline, so an armed step is due and an empty list means
        // that the mode never armed it.
        Wall(18);
        _state.updatePlayingMode();

        // The call is logged in every mode, including those in which it arms nothing.
        Assert.Contains(_game.Log.Infos, line => line == "setPost(), playingMode = " + mode);
        if (row[6] == 'a')
        {
            // The follow-up mode is simply the next enum value, such as Temporary + 1 =
            // PostTemporary. A member inserted between a placement mode and its post mode would
            // break this step.
            Assert.Equal(new[] { mode + 1 }, fired);
            Assert.Equal(mode + 1, _state.playingMode);
        }
        else
        {
            Assert.Empty(fired);
            Assert.Equal(mode, _state.playingMode);
        }
    }

    /// <summary>
    /// With arming at 0 ms and again at 10 ms, the update at 17 ms does nothing and the one at 18
    /// ms fires. Had the second call moved the deadline to 27 ms, nothing would fire at 18. The
    /// further update finds the step disarmed, so the count stays at 1.
    /// </summary>
    [Fact]
    public void The_post_step_fires_once_strictly_after_17_ms_from_the_first_arming()
    {
        _state.playingMode = PlayingMode.Temporary;
        var fired = 0;
        _state.playingMode_dispatcher.AddListener(_ => fired++);

        _state.setPost();
        Wall(10);
        _state.setPost(); // already armed: the deadline stays 17 ms after the first
        Wall(7);
        _state.updatePlayingMode(); // exactly at the deadline
        Assert.Equal((0, PlayingMode.Temporary), (fired, _state.playingMode));

        Wall(1);
        _state.updatePlayingMode();
        _state.updatePlayingMode();
        Assert.Equal((1, PlayingMode.PostTemporary), (fired, _state.playingMode));
    }

    /// <summary>
    /// Armed at 0 and disarmed at 5, the step is still silent at 25 ms. Arming again at 25 puts the
    /// deadline at 42: the update at exactly 42 leaves the mode alone, and the one at 42.5 changes
    /// it.
    /// </summary>
    [Fact]
    public void A_grip_disarms_the_post_step_and_a_new_drop_arms_a_fresh_deadline()
    {
        _state.playingMode = PlayingMode.Production;
        _state.setPost();
        Wall(5);
        _state.returnPost();
        Wall(20);
        _state.updatePlayingMode();
        Assert.Equal(PlayingMode.Production, _state.playingMode);

        _state.setPost();
        Wall(17);
        _state.updatePlayingMode();
        Assert.Equal(PlayingMode.Production, _state.playingMode);
        Wall(0.5);
        _state.updatePlayingMode();
        Assert.Equal(PlayingMode.PostProduction, _state.playingMode);
    }

    [Fact]
    public void Every_write_notifies_in_binding_order_even_without_a_change_and_listeners_see_the_new_value()
    {
        // A trace entry holds the value passed to the listener and the value read back from the
        // property; the two agree only if the field is stored before the dispatch.
        var trace = new List<string>();
        _state.isEnableUI_dispatcher.AddListener(v => trace.Add($"a:{v}:{_state.isEnableUI}"));
        _state.isEnableUI_dispatcher.AddListener(v => trace.Add($"b:{v}:{_state.isEnableUI}"));
        _state.isLockTouch_dispatcher.AddListener(v => trace.Add($"lock:{v}:{_state.isLockTouch}"));
        _state.playingMode_dispatcher.AddListener(v => trace.Add($"mode:{v}:{_state.playingMode}"));

        _state.isEnableUI = true; // the value it already has
        _state.isEnableUI = false;
        _state.isLockTouch = true;
        _state.playingMode = PlayingMode.None;

        Assert.Equal(new[]
        {
            "a:True:True", "b:True:True", "a:False:False", "b:False:False", "lock:True:True", "mode:None:None",
        }, trace);
    }

    [Fact]
    public void A_heart_write_is_on_disk_before_any_listener_runs()
    {
        // Null until the listener runs, so the assertion on 3 also fails if the listener is never
        // called.
        int? heartsOnDisk = null;
        _state.heartN_dispatcher.AddListener(_ =>
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(_game.SaveFilePath));
            heartsOnDisk = doc.RootElement.GetProperty("_GameState_heartN").GetInt32();
        });

        _state.heartN = 3;

        Assert.Equal(3, heartsOnDisk);
        Assert.Equal(3, _state.heartN);
    }

    [Fact]
    public void Hearts_are_read_from_the_progress_record_each_time()
    {
        _state.heartN = 2;
        // Writes the record behind the state object's back; a count cached in GameState would
        // still answer 2.
        UserData.instance._GameState_heartN = 0; // as when the play history is cleared

        Assert.Equal(0, _state.heartN);
    }

    [Fact]
    public void Without_a_state_object_the_stage_reads_its_defaults_and_writes_go_nowhere()
    {
        // Both values differ from the defaults, so the reads after the destruction cannot be
        // answered from the old object.
        _state.playingMode = PlayingMode.Temporary;
        _state.isEnableUI = false;
        Assert.Same(_state, GameState.instance);

        SceneObject.Destroy(_state.SceneObject);
        _game.Step();

        Assert.Null(GameState.instance);
        // This write is dropped without an exception, which is why None and not Clear is read back
        // next.
        GameStateAccess.playingMode = PlayingMode.Clear;
        Assert.Equal((true, false, PlayingMode.None),
            (GameStateAccess.isEnableUI, GameStateAccess.isLockTouch, GameStateAccess.playingMode));
    }

    [Fact]
    public void The_last_state_object_created_is_the_instance()
    {
        var second = new SceneObject("GameState 2").AddComponent<GameState>();

        Assert.Same(second, GameState.instance);
        // The older object keeps its starting values, touch locked and mode None; the newer one
        // only takes over the instance.
        Assert.True(_state.isLockTouch);
        Assert.Equal(PlayingMode.None, _state.playingMode);
    }
}
