/*
 * Checks how RectUtils measures a table panel in world units and which points it counts as inside.
 * The rectangle is half-open: x = 0 lies in a panel 400 wide, while x = 400 lies out.
 */
using System.Numerics;
using Nokuru.Game.Stage;
using Nokuru.Host.Geometry;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Stage;

public sealed class RectUtilsTests : IDisposable
{
    private readonly GameFixture _game = new(GameFixtureOptions.StageParts);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0f, 0f, true)] // lower-left corner: in
    [InlineData(399.5f, 1079.5f, true)]
    [InlineData(400f, 500f, false)] // right edge: out
    [InlineData(200f, 1080f, false)] // top edge: out
    [InlineData(-0.5f, 500f, false)]
    [InlineData(200f, -0.5f, false)]
    public void ATableRectangleHoldsItsLowerEdgesButNotItsUpperOnes(float x, float y, bool inside)
    {
        // On a screen-overlay canvas world units are screen pixels.
        var table = LeftPanel.Make(400f).SceneObject.GetComponent<UiRect>()!;

        Assert.Equal(new Rect(0f, 0f, 400f, 1080f), RectUtils.getWorldRect(table));
        // The z of 123 must not matter, as x and y alone decide the result.
        Assert.Equal(inside, RectUtils.isInside(table, new Vector3(x, y, 123f)));
        // The outcome is logged too, so the log's wording is part of what this test fixes.
        Assert.Contains(_game.Log.Infos, l => l.StartsWith("RectUtils.isInside(Panel", StringComparison.Ordinal) && l.EndsWith($"isInside = {inside}", StringComparison.Ordinal));
    }
}
