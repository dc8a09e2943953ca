using System.Numerics;
using Nokuru.Game.Stage;

namespace Nokuru.Tests.Game.Stage;

public sealed class StageLayoutTests
{
    [Theory]
    // screen (world units), table width → table rect right edge and bottom, viewport left edge, how much the table shrank
    [InlineData(17.778f, 10f, 5f, 5f - 0.07f, -5f, 1f)] // 16:9, a table of 28 %: as it is
    [InlineData(17.778f, 10f, 8.889f, 6.791f - 0.07f, 5f - 10f * 0.382f / 0.5f, 0.382f / 0.5f)] // half the screen: cut to 38.2 %
    [InlineData(13.333f, 10f, 5.6f, 5.0932f - 0.07f, 5f - 10f * 5.0932f / 5.6f, 5.0932f / 5.6f)] // 4:3 narrows a table 16:9 keeps
    [InlineData(5.625f, 10f, 5.6f, 2.1488f - 0.07f, 5f - 10f * 2.1488f / 5.6f, 2.1488f / 5.6f)] // portrait
    [InlineData(23.333f, 10f, 5.6f, 5.6f - 0.07f, -5f, 1f)] // 21:9 keeps it
    public void TheTableKeepsItsShareOfTheScreenAndTheViewportLiesBesideIt(
        float ws, float hs, float tableWidth, float width, float bottom, float scale)
    {
        var lowerLeft = new Vector3(-ws / 2f, -hs / 2f, 0f);
        var upperRight = new Vector3(-ws / 2f + tableWidth, hs / 2f, 0f);

        var layout = StageLayout.of(ws, hs, (lowerLeft, upperRight));

        Assert.Equal(-ws / 2f, layout.tableRect.XMin, 1e-3f);
        Assert.Equal(width, layout.tableRect.Width, 1e-3f);
        Assert.Equal(bottom, layout.tableRect.YMin, 1e-3f);
        Assert.Equal(hs / 2f, layout.tableRect.YMax, 1e-3f);
        Assert.Equal(layout.tableRect.XMax, layout.viewport.XMin, 1e-3f);
        Assert.Equal(ws / 2f, layout.viewport.XMax, 1e-3f);
        Assert.Equal(-hs / 2f, layout.viewport.YMin, 1e-3f);
        Assert.Equal(hs / 2f, layout.viewport.YMax, 1e-3f);
        Assert.Equal(scale, layout.tableScale, 1e-3f);
        // Shrunk with its aspect kept: no wider than its share of the screen, and as much shorter.
        Assert.True(layout.tableRect.Width + 0.07f <= 0.382f * ws + 1e-3f || scale == 1f);
        Assert.Equal(hs * scale, layout.tableRect.Height, 1e-3f);
    }

    [Fact]
    public void WithoutATableTheViewportTucksUnderTheLeftEdge()
    {
        var layout = StageLayout.of(17.778f, 10f, null);

        Assert.Equal(-17.778f / 2f - 0.07f, layout.viewport.XMin, 1e-3f);
        Assert.Equal(10f, layout.viewport.Height, 1e-3f);
        Assert.Equal(1f, layout.tableScale);
    }

    [Fact]
    public void TheSameScreenAndTableGiveTheSameLayout()
    {
        var table = (new Vector3(-8.889f, -5f, 0f), new Vector3(0f, 5f, 0f));

        Assert.Equal(StageLayout.of(17.778f, 10f, table), StageLayout.of(17.778f, 10f, table));
    }
}
