/*
 * Checks transforms: conversion between local and world space, reparenting, euler angles, sibling
 * order and path lookup. Expected placements come mostly from Place, which works out scale, turn
 * and move with plain trigonometry, so the matrices under test are not compared with themselves.
 * Make sets up a transform with a turn about z, and Near and NearAngle compare results within a
 * tolerance. RotationMath adds the angle and matrix helpers used by the checks. A headless host
 * must exist first, because making a SceneObject needs a current engine, and its log holds the
 * error expected for a refused move.
 */
using Nokuru.Host.Diagnostics;
using System.Numerics;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;
using Nokuru.Tests.Host.Headless;

namespace Nokuru.Tests.Host.Scene;

public sealed class TransformTests : IDisposable
{
    private const float Tolerance = 1e-4f;
    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;

    public TransformTests()
    {
        _host = TestHost.Create(out _log);
    }

    public void Dispose() => _host.Dispose();

    // The 2D placement written out by hand: scale, then turn counter-clockwise about z, then move.
    private static Vector3 Place(Vector3 position, float degrees, Vector3 scale, Vector3 point)
    {
        float r = degrees * MathF.PI / 180f;
        var s = point * scale;
        // For position (5, 5, 0), 90 degrees, scale (2, 3, 1) and point (1, 0, 0), the scaled
        // point is (2, 0, 0), the turn makes it (0, 2, 0) and the result is (5, 7, 0). The z part
        // is scaled and moved but not turned.
        return position + new Vector3(s.X * MathF.Cos(r) - s.Y * MathF.Sin(r), s.X * MathF.Sin(r) + s.Y * MathF.Cos(r), s.Z);
    }

    /// <summary>
    /// The values are set after the object has its parent, so they are relative to that parent;
    /// without one the object becomes a root of the active scene.
    /// </summary>
    private static Transform Make(string name, Vector3 position, float degrees, Vector3 scale, Transform? parent = null)
    {
        var t = (parent == null ? new SceneObject(name) : new SceneObject(name, parent)).Transform;
        t.LocalPosition = position;
        t.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        t.LocalScale = scale;
        return t;
    }

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    private static void NearAngle(float expected, float actual)
    {
        // Gives the shortest way round, so angles a full turn apart are equal. The remainder keeps
        // its sign in C#, hence the added 540. For 270 against -90: 360 % 360 = 0, plus 540 is
        // 540, % 360 is 180, minus 180 is 0.
        float difference = MathF.Abs(((expected - actual) % 360f + 540f) % 360f - 180f);
        Assert.True(difference < 1e-2f, $"expected {expected}°, got {actual}°");
    }

    /// <summary>
    /// The last two rows scale x and y differently, which the reparenting test below treats as a
    /// separate case.
    /// </summary>
    public static readonly TheoryData<float, float, float, float, float> Parents = new()
    {
        // parent x, y, angle, scale x, scale y
        { 0f, 0f, 0f, 1f, 1f },
        { 3f, -2f, 90f, 1f, 1f },
        { 1f, 1f, 30f, 2f, 2f },
        { -4f, 5f, 135f, 2f, 0.5f },
        { 0.5f, 7f, -60f, 0.25f, 3f },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void ReparentingKeepingTheWorldPlacementKeepsWhereTheChildIs(float x, float y, float angle, float sx, float sy)
    {
        var parent = Make("Parent", new(x, y, 0f), angle, new(sx, sy, 1f));
        var child = Make("Child", new(2f, 3f, 0f), 20f, Vector3.One);
        var pointBefore = child.TransformPoint(new Vector3(1f, 0f, 0f));

        child.SetParent(parent, worldPositionStays: true);

        // Position and angle must survive under any of the listed parents, including the unevenly
        // scaled ones.
        Near(new Vector3(2f, 3f, 0f), child.Position);
        NearAngle(20f, child.Rotation.ToEulerZ());
        Near(new Vector3(2f, 3f, 0f), Place(parent.Position, angle, parent.LossyScale, child.LocalPosition));
        // Under an uneven parent scale a turned child is skewed, and its own position, turn and
        // scale cannot undo that. Its size and the points on it are therefore compared only when
        // both scales are equal.
        if (sx == sy)
        {
            Near(Vector3.One, child.LossyScale);
            Near(pointBefore, child.TransformPoint(new Vector3(1f, 0f, 0f)));
        }
    }

    [Theory]
    [MemberData(nameof(Parents))]
    public void ReparentingKeepingTheLocalPlacementMovesTheChildWithItsParent(float x, float y, float angle, float sx, float sy)
    {
        var parent = Make("Parent", new(x, y, 0f), angle, new(sx, sy, 1f));
        var child = Make("Child", new(2f, 3f, 0f), 20f, Vector3.One);

        child.SetParent(parent, worldPositionStays: false);

        // Compared exactly, because the local position is kept as it was and not computed anew.
        Assert.Equal(new Vector3(2f, 3f, 0f), child.LocalPosition);
        Near(Place(new(x, y, 0f), angle, new(sx, sy, 1f), new(2f, 3f, 0f)), child.Position);
        NearAngle(angle + 20f, child.Rotation.ToEulerZ());
        // The expected scale is the parent's times the child's, axis by axis, even when the
        // parent's scale is uneven and the child is turned.
        Near(new Vector3(sx, sy, 1f), child.LossyScale);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-2.5f, 4f, 0.5f)]
    [InlineData(10f, -7f, -3f)]
    public void PointsGoToTheWorldAndBackThroughANestedTree(float px, float py, float pz)
    {
        var grand = Make("Grand", new(1f, 2f, 0f), 90f, new(2f, 2f, 1f));
        var parent = Make("Parent", new(3f, 0f, 0f), 45f, new(1f, 0.5f, 1f), grand);
        var child = Make("Child", new(1f, 1f, 0f), -30f, new(3f, 1f, 1f), parent);
        var point = new Vector3(px, py, pz);

        var world = child.TransformPoint(point);
        // Works from the inside out: child, then parent, then grandparent. The point (0, 0, 0)
        // becomes (1, 1, 0) in the parent, about (3.354, 1.061, 0) in the grandparent and about
        // (-1.121, 8.707, 0) in the world.
        var byHand = Place(grand.LocalPosition, 90f, grand.LocalScale,
            Place(parent.LocalPosition, 45f, parent.LocalScale, Place(child.LocalPosition, -30f, child.LocalScale, point)));

        Near(byHand, world);
        // Vector3.Transform takes the point as a row vector and includes the translation, so the
        // matrix must keep its movement in the last row to agree with TransformPoint.
        Near(Vector3.Transform(point, child.LocalToWorldMatrix), world);
        Near(point, child.InverseTransformPoint(world));
        Near(world, Vector3.Transform(child.InverseTransformPoint(world), child.LocalToWorldMatrix));
    }

    [Fact]
    public void WorldMatricesAreInversesOfEachOther()
    {
        var parent = Make("Parent", new(1f, 2f, 0f), 90f, new(2f, 3f, 1f));
        var child = Make("Child", new(1f, 1f, 1f), -30f, new(3f, 1f, 2f), parent);

        // With row vectors the left matrix applies first, so this goes out to the world and back
        // again.
        var product = child.LocalToWorldMatrix * child.WorldToLocalMatrix;

        Assert.True(product.IsNear(Matrix4x4.Identity), $"got {product}");
    }

    [Fact]
    public void SettingTheWorldPositionOfAChildGoesThroughItsParentsInverse()
    {
        // The parent is moved, turned and scaled at once, so a setter that undid only the movement
        // would store (2, 6) and fail.
        var parent = Make("Parent", new(3f, -2f, 0f), 90f, new(2f, 2f, 1f));
        var child = Make("Child", Vector3.Zero, 0f, Vector3.One, parent);

        child.Position = new Vector3(5f, 4f, 0f);

        Near(new Vector3(5f, 4f, 0f), child.Position);
        // (5, 4) - (3, -2) = (2, 6); turned back by 90° gives (6, -2); halved gives (3, -1).
        Near(new Vector3(3f, -1f, 0f), child.LocalPosition);
    }

    [Fact]
    public void SettingTheWorldRotationOfAChildGoesThroughItsParentsRotation()
    {
        var parent = Make("Parent", Vector3.Zero, 70f, Vector3.One);
        var child = Make("Child", Vector3.Zero, 0f, Vector3.One, parent);

        child.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 10f * MathF.PI / 180f);

        NearAngle(10f, child.Rotation.ToEulerZ());
        // The parent already gives 70 degrees, so the child needs 10 - 70 = -60, which is the same
        // turn as 300.
        NearAngle(300f, child.LocalEulerAngles.Z);
    }

    [Fact]
    public void AChildFollowsEveryLaterChangeOfAnAncestor()
    {
        var grand = Make("Grand", Vector3.Zero, 0f, Vector3.One);
        var parent = Make("Parent", new(1f, 0f, 0f), 0f, Vector3.One, grand);
        var child = Make("Child", new(1f, 0f, 0f), 0f, Vector3.One, parent);
        // The world position is read before an ancestor changes, so a stored world matrix that was
        // not renewed would show up in the checks that follow.
        Near(new Vector3(2f, 0f, 0f), child.Position);

        grand.LocalPosition = new Vector3(0f, 5f, 0f);
        Near(new Vector3(2f, 5f, 0f), child.Position);
        grand.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // The child lies 2 along the grandparent's x axis; the quarter turn points that axis up,
        // giving 5 + 2 = 7.
        Near(new Vector3(0f, 7f, 0f), child.Position);
        parent.LocalScale = new Vector3(3f, 3f, 1f);
        // The parent's own offset of 1 is unaffected by its scale, while the child's becomes 3, so
        // the child lies 4 along the axis and at 5 + 4 = 9.
        Near(new Vector3(0f, 9f, 0f), child.Position);
        Near(Vector3.Zero, child.InverseTransformPoint(child.Position));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 90f)]
    [InlineData(180f, 180f)]
    [InlineData(-90f, 270f)]
    [InlineData(450f, 90f)]
    [InlineData(359.5f, 359.5f)]
    public void LocalEulerZReadsBackWithinAFullTurn(float set, float read)
    {
        var t = new SceneObject("T").Transform;

        t.LocalEulerAngles = new Vector3(0f, 0f, set);

        NearAngle(read, t.LocalEulerAngles.Z);
        // NearAngle accepts angles a full turn apart, so this range check is what shows that -90
        // reads as 270 and 450 as 90.
        Assert.InRange(t.LocalEulerAngles.Z, 0f, 360f);
        Assert.InRange(t.LocalEulerAngles.X, -0.01f, 0.01f);
    }

    [Fact]
    public void APositiveZTurnIsCounterClockwise()
    {
        var t = new SceneObject("T").Transform;
        t.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        Near(Vector3.UnitY, t.TransformDirection(Vector3.UnitX));
    }

    [Theory]
    [InlineData(30f, 40f, 50f)]
    [InlineData(10f, 200f, 300f)]
    [InlineData(80f, 10f, 0f)]
    public void EulerAnglesTurnAboutZThenXThenY(float x, float y, float z)
    {
        var t = new SceneObject("T").Transform;
        static Quaternion About(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);

        t.LocalEulerAngles = new Vector3(x, y, z);

        // In a quaternion product the right operand turns first, so this reads z, then x, then y.
        // Swapping the factors would describe a different rotation.
        var expected = About(Vector3.UnitY, y) * About(Vector3.UnitX, x) * About(Vector3.UnitZ, z);
        // A quaternion and its negative stand for the same rotation, so the sign of the dot
        // product is dropped; for unit quaternions a value near 1 means equal rotations.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, t.LocalRotation)) > 0.99999f, $"got {t.LocalRotation}");
        var back = t.LocalEulerAngles;
        // The angles read back may be a different triple from the one set, so they are written
        // again and the resulting rotation is compared instead of the numbers.
        t.LocalEulerAngles = back;
        Assert.True(MathF.Abs(Quaternion.Dot(expected, t.LocalRotation)) > 0.99999f, $"read back {back}");
    }

    [Fact]
    public void TheWorldRotationAppliesTheLocalTurnFirstThenTheParents()
    {
        var parent = new SceneObject("Parent").Transform;
        parent.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var child = new SceneObject("Child", parent).Transform;
        child.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        // +x turns to +y locally, and the parent's quarter turn about x carries +y to +z.
        Near(Vector3.UnitZ, child.TransformDirection(Vector3.UnitX));
        // No scale is involved in this tree, so a vector and a direction must come out the same.
        Near(child.TransformVector(Vector3.UnitX), child.TransformDirection(Vector3.UnitX));
        Near(Vector3.UnitX, child.InverseTransformDirection(Vector3.UnitZ));
    }

    [Fact]
    public void DirectionsIgnoreScaleAndPositionWhileVectorsIgnoreOnlyPosition()
    {
        var parent = Make("Parent", new(5f, 5f, 0f), 90f, new(2f, 3f, 1f));

        // The parent sits at (5, 5) with an x scale of 2, yet the result has length 1 and no
        // offset.
        Near(new Vector3(0f, 1f, 0f), parent.TransformDirection(Vector3.UnitX));
        Near(Vector3.UnitX, parent.InverseTransformDirection(new Vector3(0f, 1f, 0f)));
        Near(new Vector3(0f, 2f, 0f), parent.TransformVector(Vector3.UnitX));
        // Scaled by 3 along y and then turned a quarter, +y ends at (-3, 0). Its length shows that
        // the y scale is used before the turn.
        Near(new Vector3(-3f, 0f, 0f), parent.TransformVector(Vector3.UnitY));
        Near(Vector3.UnitY, parent.InverseTransformVector(new Vector3(-3f, 0f, 0f)));
    }

    [Fact]
    public void SiblingsCanBeReordered()
    {
        var parent = new SceneObject("Parent").Transform;
        var a = new SceneObject("A", parent).Transform;
        var b = new SceneObject("B", parent).Transform;
        var c = new SceneObject("C", parent).Transform;

        a.SetAsLastSibling();
        Assert.Equal([b, c, a], Children(parent));
        a.SetSiblingIndex(1);
        Assert.Equal([b, a, c], Children(parent));
        // An index below zero is taken as the first place and does not throw.
        c.SetSiblingIndex(-5);
        Assert.Equal([c, b, a], Children(parent));
        Assert.Equal(2, a.GetSiblingIndex());
    }

    [Fact]
    public void RootsAreOrderedWithinTheirScene()
    {
        var a = new SceneObject("A");
        var b = new SceneObject("B");

        a.Transform.SetAsLastSibling();

        // Just the two objects made here are listed, so the active scene starts without roots, and
        // the order follows the move.
        Assert.Equal([b, a], _host.Engine.ActiveScene.RootObjects);
        Assert.Equal(1, a.Transform.GetSiblingIndex());
    }

    /// <summary>
    /// Reads the children by index, so the list shows sibling order as callers of GetChild meet it.
    /// </summary>
    private static List<Transform> Children(Transform t) => Enumerable.Range(0, t.ChildCount).Select(t.GetChild).ToList();

    [Fact]
    public void FindLooksAtChildrenByNameOrPath()
    {
        var root = new SceneObject("Root").Transform;
        var panel = new SceneObject("Panel", root).Transform;
        var button = new SceneObject("Button", panel).Transform;

        Assert.Same(panel, root.Find("Panel"));
        Assert.Same(button, root.Find("Panel/Button"));
        // Button is a grandchild, and a bare name is looked up among direct children only; the
        // path form has to name the steps between.
        Assert.Null(root.Find("Button"));
        Assert.Null(root.Find("Panel/Missing"));
        Assert.Same(root, button.Root);
        Assert.True(button.IsChildOf(root));
        // A transform counts as a child of itself, which callers must allow for when they mean
        // strictly below.
        Assert.True(button.IsChildOf(button));
        Assert.False(root.IsChildOf(button));
    }

    [Fact]
    public void AnObjectCannotBeMovedUnderItself()
    {
        var root = new SceneObject("Root").Transform;
        var child = new SceneObject("Child", root).Transform;

        // The move would close a loop in the tree. It is refused without an exception: both
        // parents stay as they were, and one error naming the target is logged.
        root.SetParent(child);

        Assert.Null(root.Parent);
        Assert.Same(root, child.Parent);
        Assert.Contains("\"Child\"", Assert.Single(_log.Errors));
    }

    [Fact]
    public void MovingUnderAnObjectOfAnotherSceneMovesTheWholeTree()
    {
        var next = _host.Engine.CreateScene("Next");
        var target = new SceneObject("Target", next);
        var moved = new SceneObject("Moved");
        var under = new SceneObject("Under", moved.Transform);

        // Moved was the only root of the active scene, so that scene ends up empty, and Under
        // changes scene along with its parent.
        moved.Transform.SetParent(target.Transform);

        Assert.Same(next, moved.Scene);
        Assert.Same(next, under.Scene);
        Assert.Empty(_host.Engine.ActiveScene.RootObjects);
    }
}

/// <summary>
/// Comparison helpers for the tests above, computed from the turned axis and the matrix elements
/// rather than through the transform code under test.
/// </summary>
internal static class RotationMath
{
    /// <summary>
    /// Turns the x axis and measures its angle in the xy plane, in degrees from -180 to 180. A turn
    /// of 270 thus reads as -90, so results are compared with NearAngle. The value equals the z
    /// angle when the rotation is about z alone.
    /// </summary>
    public static float ToEulerZ(this Quaternion q)
    {
        var x = Vector3.Transform(Vector3.UnitX, q);
        return MathF.Atan2(x.Y, x.X) * 180f / MathF.PI;
    }

    /// <summary>
    /// Compares element by element with a fixed limit of 1e-4, so large translations get no wider
    /// margin than the turn and scale parts.
    /// </summary>
    public static bool IsNear(this Matrix4x4 a, Matrix4x4 b)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                if (MathF.Abs(a[r, c] - b[r, c]) > 1e-4f) return false;
        return true;
    }
}
