/*
 * Starts the first stage once for each window size and leaves the judging to StageScreenChecks,
 * which measures the table, viewport, zoom limits and picture against the running engine's screen.
 */
using Nokuru.Game.Progress;
using Nokuru.Game.Stage;

namespace Nokuru.Tests.Game.Stage;

/// <summary>The first stage started in windows of every common shape.</summary>
public sealed class StageScreenShapeTests
{
    [Theory]
    [InlineData(800, 600)] // 4:3
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)] // 5:4
    [InlineData(1680, 1050)] // 16:10
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)] // 21:9
    [InlineData(1080, 1920)] // portrait
    [InlineData(600, 1600)]
    public void TheTableStaysWithinItsShareAndWhollyOnScreenBesideTheViewport(int width, int height)
    {
        using var game = new GameFixture(GameFixtureOptions.StagePlay with { ScreenWidth = width, ScreenHeight = height });
        game.EnterStage(SceneType.Stage_001);
        game.Step();

        // At 800 by 600 the screen is 13.33 world units wide, so the table may take at most 5.09,
        // plus a tolerance of 0.02.
        StageScreenChecks.AssertLaidOutForTheScreen(game.Find<ItemController>());
        Assert.Empty(game.Log.Errors);
    }
}
