/*
 * Checks CrossUtils.calcMinimumInclusionCircle, which writes the centre and radius through ref
 * parameters and returns whether it found a circle. The tests write point lists as text, which
 * Points turns into arrays, and pass the number of points to count separately. The outputs start
 * at values no case expects, so a result that was not written, or was written when it should not
 * be, shows up.
 */
using System.Globalization;
using System.Numerics;
using Nokuru.Game.Stage;

namespace Nokuru.Tests.Game.Stage;

public class CrossUtilsTests
{
    /// <summary>
    /// Reads "x,y x,y". The invariant culture keeps the dot as the decimal sign, whatever the
    /// machine's settings, as the comma already parts x from y.
    /// </summary>
    private static Vector2[] Points(string text) =>
        text.Split(' ').Select(p => p.Split(',')).Select(p => new Vector2(float.Parse(p[0], CultureInfo.InvariantCulture), float.Parse(p[1], CultureInfo.InvariantCulture))).ToArray();

    public static TheoryData<string, string, float, float, float> Circles => new()
    {
        // The pair circle over (0,0)-(2,0) already holds (1,1), which lies on it.
        { "on the pair circle", "0,0 2,0 1,1", 1f, 0f, 1f },
        { "equilateral triangle: the circumcircle", "0,0 2,0 1,1.7320508", 1f, 0.57735026f, 1.1547005f },
        { "square: the pair over a diagonal", "0,0 2,0 2,2 0,2", 1f, 1f, 1.4142135f },
        { "obtuse triangle: the pair over the long side", "0,0 4,0 2,1", 2f, 0f, 2f },
        { "three in a row: the outer pair", "0,0 1,0 3,0", 1.5f, 0f, 1.5f },
        { "in a row with duplicates", "0,0 0,0 2,0 2,0 1,0", 1f, 0f, 1f },
        { "five fingers round a centre", "3,1 1,3 -1,1 1,-1 1,1", 1f, 1f, 2f },
        { "two points", "10,20 16,28", 13f, 24f, 5f },
    };

    [Theory]
    [MemberData(nameof(Circles))]
    public void FindsTheSmallestEnclosingCircle(string name, string points, float x, float y, float r)
    {
        var poses = Points(points);
        var o = new Vector2(-7f, -7f);
        float radius = -1f;

        Assert.True(CrossUtils.calcMinimumInclusionCircle(ref o, ref radius, poses, poses.Length), name);

        Assert.Equal(x, o.X, 4);
        Assert.Equal(y, o.Y, 4);
        Assert.Equal(r, radius, 4);
    }

    /// <summary>
    /// posN rules, not the array's length: "1,2 3,4" holds two distinct points, yet with posN 1
    /// there is no circle.
    /// </summary>
    [Theory]
    [InlineData("5,5", 1)]
    [InlineData("5,5 5,5", 2)]
    [InlineData("5,5 5,5 5,5 5,5 5,5", 5)]
    [InlineData("1,2 3,4", 1)] // only the first point counts
    [InlineData("1,2 3,4", 0)]
    public void FewerThanTwoDistinctPointsLeaveTheOutputsAlone(string points, int posN)
    {
        var poses = Points(points);
        var o = new Vector2(-7f, 3f);
        float radius = 42f;

        Assert.False(CrossUtils.calcMinimumInclusionCircle(ref o, ref radius, poses, posN));

        Assert.Equal(new Vector2(-7f, 3f), o);
        Assert.Equal(42f, radius);
    }

    [Fact]
    public void DuplicatesAreTakenOutInPlaceByTheLastCountedPoint()
    {
        // The second (2,0) matches the first; the last point (0,4) moves into its place. The point after the
        // counted range is never looked at.
        var poses = Points("0,0 2,0 2,0 0,4 9,9");
        var o = Vector2.Zero;
        float radius = 0f;

        Assert.True(CrossUtils.calcMinimumInclusionCircle(ref o, ref radius, poses, 4));

        Assert.Equal(Points("0,0 2,0 0,4"), poses[..3]);
        // Had (9,9) been counted, the circle would have to be larger.
        Assert.Equal(new Vector2(9f, 9f), poses[4]);
        Assert.Equal(new Vector2(1f, 2f), o);
        // The pair (2,0)-(0,4) is √20 apart, so the radius is √5 round (1,2); (0,0) lies exactly
        // on that circle.
        Assert.Equal(MathF.Sqrt(5f), radius, 5);
    }
}
