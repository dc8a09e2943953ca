/*
 * Checks which points a 2D collider covers, what bounds it reports and which colliders a world
 * query finds. Build turns a shape name from the test data into a scene object with a transform
 * and one collider, and the tests then ask that collider or Physics2D about points in world space.
 * The objects land in the engine of the host made by the constructor, so the host has to exist
 * before Build runs. The expected numbers follow from applying scale, rotation and position to the
 * local shape.
 */
using System.Numerics;
using Nokuru.Host.Headless;
using Nokuru.Host.Physics;
using Nokuru.Host.Scene;
using Nokuru.Tests.Host.Headless;
using Nokuru.Tests.Host.Rendering;

namespace Nokuru.Tests.Host.Physics;

public sealed class ColliderTests : IDisposable
{
    private readonly HeadlessHost _host;

    public ColliderTests()
    {
        // SceneObject is given no host and relies on the current engine, which this call provides.
        // xUnit creates the class anew for each case, so no case sees colliders built by another.
        _host = TestHost.Create(out _);
    }

    public void Dispose() => _host.Dispose();

    // A "C" opening to the right: the notch between y 1 and 2 for x past 1 is outside.
    private static readonly Vector2[] CShape =
        [new(0f, 0f), new(3f, 0f), new(3f, 1f), new(1f, 1f), new(1f, 2f), new(3f, 2f), new(3f, 3f), new(0f, 3f)];

    /// <summary>
    /// The names must match the strings in the test data exactly. An unknown name adds no collider,
    /// and the lookup at the end then returns null.
    /// </summary>
    private static Collider2D Build(string shape)
    {
        var obj = new SceneObject(shape);
        var t = obj.Transform;
        switch (shape)
        {
            case "box":
                obj.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 1f);
                break;
            case "turned box":
                // A quarter turn swaps the sides: the 2 by 1 box covers x 4.5 to 5.5 and y 4 to 6.
                // The depth of 0.3 must not affect the 2D result.
                t.Position = new Vector3(5f, 5f, 0.3f);
                t.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                obj.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 1f);
                break;
            case "stretched box with offset":
                // The scale applies to the offset as well as the size. Locally the box spans x 0
                // to 2, which becomes 0 to 6 in the world.
                t.LocalScale = new Vector3(3f, 1f, 1f);
                var box = obj.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(2f, 1f);
                box.Offset = new Vector2(1f, 0f);
                break;
            case "circle":
                t.Position = new Vector3(2f, 0f, 0f);
                obj.AddComponent<CircleCollider2D>().Radius = 1f;
                break;
            case "stretched circle":
                // Uneven scale makes an ellipse with half axes 2 and 1. The point (1.5, 0.7) is
                // outside it, since 0.75² + 0.7² is about 1.05, although it lies within the
                // bounds.
                t.LocalScale = new Vector3(2f, 1f, 1f);
                obj.AddComponent<CircleCollider2D>().Radius = 1f;
                break;
            case "concave polygon":
                obj.AddComponent<PolygonCollider2D>().Points = CShape;
                break;
            case "turned concave polygon":
                // A half turn negates both coordinates, so the notch of the C moves to y between
                // -2 and -1 for x below -1.
                t.LocalEulerAngles = new Vector3(0f, 0f, 180f);
                obj.AddComponent<PolygonCollider2D>().Points = CShape;
                break;
            case "polygon with a hole":
                var ring = obj.AddComponent<PolygonCollider2D>();
                ring.SetPath(0, [new(0f, 0f), new(4f, 0f), new(4f, 4f), new(0f, 4f)]);
                // Both paths run in the same direction, so the hole comes from counting crossings
                // as even or odd. A rule that sums the windings would treat the middle as covered.
                ring.SetPath(1, [new(1f, 1f), new(3f, 1f), new(3f, 3f), new(1f, 3f)]);
                break;
        }
        return obj.GetComponent<Collider2D>()!;
    }

    /// <summary>
    /// The row at (-1, -0.5) is a corner of the plain box, so the edge counts as inside. The circle
    /// row at (2.8, 0.8) is within the bounding square but about 1.13 from the centre, hence
    /// outside.
    /// </summary>
    [Theory]
    [InlineData("box", 0.9f, 0.4f, true)]
    [InlineData("box", -1f, -0.5f, true)]
    [InlineData("box", 1.1f, 0f, false)]
    [InlineData("box", 0f, 0.6f, false)]
    [InlineData("turned box", 5f, 5.9f, true)]
    [InlineData("turned box", 5.4f, 4.1f, true)]
    [InlineData("turned box", 5.9f, 5f, false)]
    [InlineData("stretched box with offset", 5.9f, 0f, true)]
    [InlineData("stretched box with offset", 0.1f, 0.4f, true)]
    [InlineData("stretched box with offset", -0.1f, 0f, false)]
    [InlineData("circle", 2.9f, 0f, true)]
    [InlineData("circle", 2.8f, 0.8f, false)]
    [InlineData("circle", 0.9f, 0f, false)]
    [InlineData("stretched circle", 1.9f, 0f, true)]
    [InlineData("stretched circle", 0f, 0.9f, true)]
    [InlineData("stretched circle", 0f, 1.1f, false)]
    [InlineData("stretched circle", 1.5f, 0.7f, false)]
    [InlineData("concave polygon", 0.5f, 1.5f, true)]
    [InlineData("concave polygon", 2f, 0.5f, true)]
    [InlineData("concave polygon", 2.5f, 2.5f, true)]
    [InlineData("concave polygon", 2f, 1.5f, false)]
    [InlineData("concave polygon", 3.5f, 0.5f, false)]
    [InlineData("turned concave polygon", -0.5f, -1.5f, true)]
    [InlineData("turned concave polygon", -2f, -1.5f, false)]
    [InlineData("turned concave polygon", 0.5f, 1.5f, false)]
    [InlineData("polygon with a hole", 0.5f, 2f, true)]
    [InlineData("polygon with a hole", 2f, 2f, false)]
    [InlineData("polygon with a hole", 4.5f, 2f, false)]
    public void APointIsInsideExactlyWhenTheShapeCoversIt(string shape, float x, float y, bool inside)
    {
        var collider = Build(shape);

        Assert.Equal(inside, collider.OverlapPoint(new Vector2(x, y)));
    }

    [Theory]
    [InlineData("turned box", 4.5f, 4f, 5.5f, 6f)]
    [InlineData("stretched box with offset", 0f, -0.5f, 6f, 0.5f)]
    [InlineData("stretched circle", -2f, -1f, 2f, 1f)]
    [InlineData("turned concave polygon", -3f, -3f, 0f, 0f)]
    public void BoundsFollowTheTransform(string shape, float xMin, float yMin, float xMax, float yMax)
    {
        var bounds = Build(shape).Bounds;

        // The expected depth is copied from the bounds themselves, so only x and y are tested. The
        // tolerance absorbs the rounding that rotation brings.
        Assert.Equal(new Vector3(xMin, yMin, bounds.Center.Z), bounds.Min, new VectorNear(1e-4f));
        Assert.Equal(new Vector3(xMax, yMax, bounds.Center.Z), bounds.Max, new VectorNear(1e-4f));
    }

    [Fact]
    public void ADisabledColliderOrOneOnAnInactiveObjectContainsNothing()
    {
        var disabled = Build("box");
        disabled.Enabled = false;
        var hidden = Build("circle");
        hidden.SceneObject.SetActive(false);

        // Both points are the centres of their shapes and would be covered if the colliders were
        // live.
        Assert.False(disabled.OverlapPoint(Vector2.Zero));
        Assert.False(hidden.OverlapPoint(new Vector2(2f, 0f)));
    }

    [Fact]
    public void TheWorldQueryGivesTheLiveColliderNearestTheCamera()
    {
        var far = Build("box");
        far.Transform.Position = new Vector3(0f, 0f, 0.8f);
        var near = Build("box");
        near.Transform.Position = new Vector3(0f, 0f, 0.2f);
        // This one has the smallest depth and would win the query if disabled colliders were not
        // skipped.
        var nearest = Build("box");
        nearest.Transform.Position = new Vector3(0f, 0f, 0.1f);
        nearest.Enabled = false;

        Assert.Same(near, Physics2D.OverlapPoint(new Vector2(0.5f, 0f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(5f, 5f)));
        var all = new List<Collider2D>();
        // The list holds just the two live colliders, with the one at depth 0.8 before the one at
        // 0.2, while the single query above picks the smaller depth.
        Assert.Equal(2, Physics2D.OverlapPointAll(_host.Engine, new Vector2(0.5f, 0f), all));
        Assert.Equal([far, near], all);
    }
}
