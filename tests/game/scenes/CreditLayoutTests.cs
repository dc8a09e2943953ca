/*
 * Builds the credit scene at each window size, steps one frame and measures the column and the
 * roll's first child by their world corners. Only the starting position is checked, before the
 * roll has travelled far.
 */
using System.Numerics;
using Nokuru.Game.Progress;
using Nokuru.Game.Screens;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Scenes;

/// <summary>The ending in windows of every shape: the paper column runs the screen's whole height and the roll starts out of sight below it.</summary>
public sealed class CreditLayoutTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(640, 360)]
    [InlineData(1024, 768)]
    [InlineData(720, 1280)]
    [InlineData(640, 900)]
    public void The_column_spans_the_screen_and_the_roll_rises_from_below_it(int width, int height)
    {
        using var game = new GameFixture(new GameFixtureOptions { ScreenWidth = width, ScreenHeight = height });
        game.Show(SceneType.Credit);
        game.Step();

        // One buffer serves both measurements, so the column's check must come before the second
        // fill. Index 0 is read as the lower left corner, index 2 as the upper right.
        Span<Vector3> corners = stackalloc Vector3[4];
        game.Find("Column").GetComponent<UiRect>()!.GetWorldCorners(corners);
        Assert.True(corners[0].Y <= 0f && corners[2].Y >= height, $"the column runs from {corners[0].Y} to {corners[2].Y} of {height}");
        var first = game.Find("Roll").Transform.GetChild(0).SceneObject;
        first.GetComponent<UiRect>()!.GetWorldCorners(corners);
        Assert.True(corners[0].Y < 0f, $"the first line's lower edge is at {corners[0].Y}, on the screen");
        // Limits the wait for the first line: at height 1080 its lower edge must lie between -216
        // and 0.
        Assert.True(corners[0].Y > -0.2f * height, $"the first line waits {corners[0].Y} below the screen");
        Assert.False(game.Find<StaffRoll>().isRolledUp);
    }
}
