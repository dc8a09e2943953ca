/*
 * Pins the edge rules of Rect, Bounds and Color.FromHex, where an off-by-one or rounding slip
 * would show. A Rect is half-open, with its lower edges inside and its upper ones outside, whereas
 * Bounds are closed, so touching boxes intersect and a corner point is contained. The tests are
 * independent and share no state.
 */
using System.Numerics;
using Nokuru.Host.Geometry;

namespace Nokuru.Tests.Host.Geometry;

public sealed class GeometryTests
{
    [Theory]
    [InlineData(1f, 2f, true)]      // lower-left corner: lower edges are inside
    [InlineData(3.999f, 4.999f, true)]
    [InlineData(4f, 3f, false)]     // right edge: upper edges are outside
    [InlineData(2f, 5f, false)]     // top edge
    [InlineData(0.999f, 3f, false)]
    public void ARectangleHoldsItsLowerEdgesButNotItsUpperOnes(float x, float y, bool inside)
    {
        // Holds x from 1 up to but not including 4, and y from 2 up to but not including 5.
        var rect = Rect.MinMax(1f, 2f, 4f, 5f);

        Assert.Equal(inside, rect.Contains(new Vector2(x, y)));
        // Depth plays no part: a z of 99 must give the same answer as the 2D point.
        Assert.Equal(inside, rect.Contains(new Vector3(x, y, 99f)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, true)]      // same box
    [InlineData(1f, 0f, 0f, 1f, true)]      // touching faces count
    [InlineData(1.01f, 0f, 0f, 1f, false)]
    [InlineData(0.5f, 0.5f, 0.99f, 1f, true)] // flat sprites 1 unit thick overlap across depths below 1
    [InlineData(0.5f, 0.5f, 1.01f, 1f, false)]
    public void BoxesIntersectWhenTheyOverlapOrTouch(float dx, float dy, float dz, float size, bool intersect)
    {
        // The second argument is the full size, so size 1 reaches 0.5 each way and two such boxes
        // touch when their centres are 1 apart.
        var a = new Bounds(Vector3.Zero, new Vector3(size));
        var b = new Bounds(new Vector3(dx, dy, dz), new Vector3(size));

        Assert.Equal(intersect, a.Intersects(b));
        Assert.Equal(intersect, b.Intersects(a));
    }

    /// <summary>
    /// Each axis grows only on the side that needs it: x up to 2, y down to -1, and z stays at -0.5
    /// to 0.5.
    /// </summary>
    [Fact]
    public void EncapsulatingGrowsTheBoxToHoldThePoint()
    {
        var box = new Bounds(Vector3.Zero, Vector3.One).Encapsulate(new Vector3(2f, -1f, 0f));

        Assert.Equal(new Vector3(-0.5f, -1f, -0.5f), box.Min);
        Assert.Equal(new Vector3(2f, 0.5f, 0.5f), box.Max);
        Assert.True(box.Contains(new Vector3(2f, -1f, 0f)));
        Assert.False(box.Contains(new Vector3(2.01f, 0f, 0f)));
    }

    /// <summary>
    /// The leading # is optional, six digits mean full alpha, and a fourth pair sets alpha. Each
    /// pair is divided by 255, so 80 hex is 128/255 and not exactly one half.
    /// </summary>
    [Theory]
    [InlineData("#ff8000", 1f, 128f / 255f, 0f, 1f)]
    [InlineData("00000080", 0f, 0f, 0f, 128f / 255f)]
    public void ColoursParseFromHex(string hex, float r, float g, float b, float a)
    {
        Assert.Equal(new Color(r, g, b, a), Color.FromHex(hex));
    }

    /// <summary>
    /// The three-digit shorthand is not supported, and digits beyond f raise FormatException
    /// instead of yielding a default colour.
    /// </summary>
    [Theory]
    [InlineData("#fff")]
    [InlineData("#gg0000")]
    [InlineData("")]
    public void MalformedHexIsRefused(string hex)
    {
        Assert.Throws<FormatException>(() => Color.FromHex(hex));
    }
}
