using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Stage;

namespace Nokuru.Tests.Game.Stage;

/// <summary>The window changes size while the first stage is played: the stage follows, and can still be finished.</summary>
public sealed class StageResizeTests : IDisposable
{
    private readonly GameFixture _game = new(GameFixtureOptions.StagePlay);

    public void Dispose() => _game.Dispose();

    public enum Moment { SilhouetteShows, ItemCarried, Scoring }

    [Theory]
    [InlineData(Moment.SilhouetteShows, "1280x1024 1024x768 1080x1920")]
    [InlineData(Moment.ItemCarried, "2560x1080 3840x1080 800x600")]
    [InlineData(Moment.Scoring, "1080x1920 600x1600 1680x1050")]
    [InlineData(Moment.SilhouetteShows, "2560x1440 1280x720 1920x1080")] // fullscreen and back, then a few resizes
    public void Resized_mid_stage_the_stage_is_laid_out_for_the_new_screen_and_the_autoplay_still_clears_it(Moment moment, string sizes)
    {
        var run = new AutoplayRun(_game, careful: true);
        var controller = _game.Find<ItemController>();
        var screen = _game.Engine.Screen;
        var toCome = new Queue<(int, int)>(sizes.Split(' ').Select(s => s.Split('x')).Select(p => (int.Parse(p[0]), int.Parse(p[1]))));
        int resizedAt = -1;
        bool resized = false;
        int waitingFrames = 0;

        run.PlayUntil(() =>
        {
            var play = controller.view;
            if (resized)
            {
                // The frame after a change of size shows the new layout.
                StageScreenChecks.AssertLaidOutForTheScreen(controller);
                resized = false;
            }
            // An item waiting on the picture for the player lies where the player can see and grip it.
            bool waiting = GameStateAccess.playingMode == PlayingMode.Production && play.silhouette != null
                && play.carriedItem == null && !play.isLockTouchInside;
            waitingFrames = waiting ? waitingFrames + 1 : 0;
            if (waitingFrames > 1) AssertInView(play);

            int put = UserData.instance.putItemN;
            if (toCome.Count > 0 && put != resizedAt && IsAt(moment, play))
            {
                var (width, height) = toCome.Dequeue();
                screen.SetSize(width, height);
                resizedAt = put;
                resized = true;
            }
            return run.Player.outcome != null;
        });

        Assert.Empty(toCome);
        Assert.Equal(PlayingMode.Clear, run.Player.outcome);
        Assert.DoesNotContain(run.Player.placements, p => p.EndsWith("incorrect"));
        // Past the result the autoplay goes on to the next scene, which is built: nothing goes wrong on the way.
        Assert.Empty(_game.Log.Errors);
    }

    private static bool IsAt(Moment moment, StagePlayView play) => moment switch
    {
        Moment.SilhouetteShows => GameStateAccess.playingMode == PlayingMode.Production && play.silhouette != null && play.carriedItem == null,
        Moment.ItemCarried => play.carriedItem != null,
        _ => play.isLockTouchInside && GameStateAccess.playingMode is PlayingMode.PostTemporary or PlayingMode.PostProduction,
    };

    // Its middle, where a player presses, shows in the viewport.
    private static void AssertInView(StagePlayView play)
    {
        var centre = play.playingItem!.GetComponent<ItemComponents>()!.spriteRenderer!.Bounds.Center;
        Assert.True(play.viewportRect.Contains(centre), $"{play.playingItem.Name} at {centre} lies outside the viewport {play.viewportRect}");
    }
}
