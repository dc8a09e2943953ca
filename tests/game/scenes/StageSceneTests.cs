/*
 * Runs the first stage in a GameFixture and checks where its parts lie and how they behave as
 * frames pass. Most tests call Enter, which enters the stage and returns its ItemController, then
 * change a value and step the game until the effect can be read from the scene or the log. The
 * clear test hands the fixture to an AutoplayRun instead. The test framework makes a new instance
 * for each case, so the fixture, its log and its clock are not carried over from one case to the
 * next.
 */
using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes.Stage;
using Nokuru.Game.Stage;
using Nokuru.Game.Ui;
using Nokuru.Tests.Game.Stage;

namespace Nokuru.Tests.Game.Scenes;

/// <summary>The first stage as the stage builder composes it: the table where the controller expects it, the opening deal, the gauge's faces and the way out after a clear.</summary>
public sealed class StageSceneTests : IDisposable
{
    private readonly GameFixture _game = new(GameFixtureOptions.StagePlay);

    public void Dispose() => _game.Dispose();

    // The first stage entered with the hearts held, its controller.
    private ItemController Enter(int heartN = 0)
    {
        _game.EnterStage(SceneType.Stage_001, heartN);
        return _game.Find<ItemController>();
    }

    [Fact]
    public void The_table_lies_along_the_left_edge_in_world_units_with_its_slot_and_viewport_beside_it()
    {
        var controller = Enter();
        _game.Step();
        // Corner 0 is the lower left and corner 2 the upper right, so these two give the whole
        // box. The view is 10 units high, and at 16:9 its left edge is at -5 * 16 / 9 = -8.889;
        // the table is 5.6 wide and so ends at -3.289.
        Span<Vector3> corners = stackalloc Vector3[4];
        controller.tableRectT!.GetWorldCorners(corners);
        Assert.Equal(-8.889f, corners[0].X, 2);
        Assert.Equal(-5f, corners[0].Y, 2);
        Assert.Equal(5.6f - 8.889f, corners[2].X, 2);
        Assert.Equal(5f, corners[2].Y, 2);

        // The same four corners are overwritten with the slot's. Its centre is the mean of two
        // opposite corners, and their difference in X is its width.
        controller.onTableRectT!.GetWorldCorners(corners);
        Assert.Equal(-6.2f, (corners[0].X + corners[2].X) / 2f, 2);
        Assert.Equal(-0.84f, (corners[0].Y + corners[2].Y) / 2f, 2);
        Assert.Equal(2.2f, corners[2].X - corners[0].X, 2);

        // The picture's viewport starts where the table ends, less the overlap under the rail.
        Assert.Equal(5.6f - 8.889f - 0.07f, controller.viewportRect.X, 2);
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void The_start_card_deals_the_first_item_into_the_slot_and_hands_the_stage_over()
    {
        var controller = Enter();
        // Waits for the state rather than a fixed time; 30 * 20 steps of 1/30 s allow the deal 20
        // seconds.
        _game.StepUntil(() => GameStateAccess.playingMode == PlayingMode.Temporary, 30 * 20);

        var item = controller.view.playingItem!;
        Assert.True(item.ActiveInHierarchy);
        Assert.Equal("Slot", item.Transform.Parent!.Name);
        Span<Vector3> corners = stackalloc Vector3[4];
        controller.onTableRectT!.GetWorldCorners(corners);
        var p = item.Transform.Position;
        // The item's position has to lie within the slot's box as well as under it in the tree,
        // since a child can be placed outside its parent.
        Assert.InRange(p.X, corners[0].X, corners[2].X);
        Assert.InRange(p.Y, corners[0].Y, corners[2].Y);
        // Exactly one such line: a second deal on the way to this state would fail the test.
        Assert.Single(_game.Log.Lines, l => l.Text == "ItemController.refillItemOnTable();");
        Assert.Empty(_game.Log.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_heart_row_opens_with_the_hearts_held_lit_and_a_gained_one_flies_into_the_next_slot(int heartN)
    {
        var hearts = Enter(heartN).heartObjs;
        _game.Step();
        // Slots light from the first on: with 3 hearts held, slots 0, 1 and 2 are active and the
        // others are not.
        Assert.Equal(Enumerable.Range(0, hearts.Length).Select(i => i < heartN), hearts.Select(h => h.ActiveSelf));

        // A full row has no next slot, so for that case the opening check is the whole test.
        if (heartN == hearts.Length) return;
        // The count is raised while the stage runs, and the two seconds leave time for the flight.
        // With 3 raised to 4, slot 3 must be lit too, hence i <= heartN below.
        GameState.instance!.heartN = heartN + 1;
        _game.StepSeconds(2f);
        Assert.Equal(Enumerable.Range(0, hearts.Length).Select(i => i <= heartN), hearts.Select(h => h.ActiveSelf));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    public void The_shuffle_banner_is_in_from_the_start_when_hearts_are_held_already(int heartN, bool isIn)
    {
        Enter(heartN);
        var banner = _game.Find<BannerBtnAnimator>();
        _game.StepSeconds(1f);

        // Both flags are checked, so a banner that has not come to rest as closed fails the case
        // without hearts.
        Assert.Equal(isIn, banner.isOpened);
        Assert.Equal(!isIn, banner.isClosed);
        Assert.Empty(_game.Log.Errors);
    }

    /// <summary>
    /// The reading times nine, rounded up, gives the face: 0.111 * 9 = 0.999 is still in the first
    /// ninth, 0.112 * 9 = 1.008 is in the second and 0.618 * 9 = 5.562 in the sixth. Readings
    /// outside the range keep to the end faces, so -0.5 gives 1, and 1 gives 9.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.111f, 1)]
    [InlineData(0.112f, 2)]
    [InlineData(0.618f, 6)]
    [InlineData(0.999f, 9)]
    [InlineData(1f, 9)]
    [InlineData(-0.5f, 1)]
    public void The_mood_face_shows_the_ninth_the_reading_is_in(float reading, int state)
    {
        var meter = Enter().mindMeter!;
        var face = meter.SceneObject.GetComponent<MoodFace>()!;
        meter.value = reading;
        _game.StepSeconds(6f);

        Assert.Equal(state, face.state);
        // States count from 1 and the array from 0, so state 6 shows faces[5].
        Assert.Same(face.faces[state - 1], face.image!.Sprite);
    }

    [Fact]
    public void Each_result_has_its_badge_whose_timeline_gives_the_play_back()
    {
        var controller = Enter();
        Assert.Equal(StageEffectsPiece.ResultNames.Length, controller.effectObjs.Length);
        _game.Step();
        foreach (var effect in controller.effectObjs)
        {
            // Cleared for each badge, so that the single line expected below can come from this
            // badge's timeline alone.
            _game.Log.Clear();
            effect.SetActive(true);
            _game.StepSeconds(2f);
            Assert.Single(_game.Log.Lines, l => l.Text == "ItemController.effectFinished();");
            // Switched off before the next badge is switched on, so their timelines do not run
            // together.
            effect.SetActive(false);
        }
    }

    // Only a played stage is cleared: the autoplayer plays it.
    [Fact]
    public void After_a_clear_the_next_button_opens_the_result_whose_close_leads_on_to_the_next_scene_of_the_progress()
    {
        var run = new AutoplayRun(_game, careful: true);
        run.PlayUntil(() => _game.Log.Lines.Any(l => l.Text.StartsWith("Autoplay: the stage ended in Clear")));
        var finish = _game.Find<GameFinishScreen>();
        // The clear is logged before the next button appears, so the button is awaited, for at
        // most 300 steps.
        _game.StepUntil(() => finish.nextBtnObj!.ActiveInHierarchy, 30 * 10);
        _game.StepSeconds(1f);
        Assert.False(_game.Find<ItemController>().tableRectT!.SceneObject.ActiveInHierarchy);

        _game.Click(finish.nextBtnObj!);
        _game.StepUntil(() => finish.resultDlg!.dialog!.isOpened, 30 * 2);
        // The result only opens at this point; the move to the next scene must wait until it is
        // closed.
        Assert.False(SceneUtils.isLoading);

        // The player goes on through the rank and the result from here.
        run.PlayToTheEnd();
        // One line in the whole log: closing the result moves the progress on once and not twice.
        Assert.Single(_game.Log.Lines, l => l.Text == "UserData.loadNextProgressScene();");
        Assert.True(UserData.instance.stages[UserData.instance.currentStageId].isCleared);
    }
}
