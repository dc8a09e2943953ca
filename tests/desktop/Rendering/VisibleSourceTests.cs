using System.Numerics;
using Nokuru.Desktop.Rendering;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;

namespace Nokuru.Tests.Desktop.Rendering;

public sealed class VisibleSourceTests
{
    // The showcase's sky: 1920 × 1080 nominal pixels, 19.2 × 10.8 units centred on the origin.
    private static readonly DrawCommand Sky = new()
    {
        Kind = DrawKind.Quad,
        Local = new Rect(-9.6f, -5.4f, 19.2f, 10.8f),
        Source = new Rect(0f, 0f, 1920f, 1080f),
        World = Matrix4x4.Identity,
    };

    // A camera at (x, y) drawing `pixelsPerUnit` onto a square target of `side` pixels.
    private static Matrix4x4 Camera(float x, float y, float pixelsPerUnit, int side) =>
        Matrix4x4.CreateTranslation(-x, -y, 0f) * Matrix4x4.CreateScale(pixelsPerUnit, pixelsPerUnit, 1f)
        * Matrix4x4.CreateTranslation(side / 2f, side / 2f, 0f);

    [Fact]
    public void TheCloseUpSeesASmallSquareOfTheSkyWithYDown()
    {
        // 480 pixels at 320 a unit: 1.5 units around (1.5, −3.15), which is 150 nominal pixels around (1110, 855).
        var visible = PassArt.VisibleSource(Sky, Camera(1.5f, -3.15f, 320f, 480), 480, 480);

        AssertNear(new Rect(1035f, 780f, 150f, 150f), visible);
    }

    [Fact]
    public void AViewWiderThanThePictureSeesAllOfIt()
    {
        var visible = PassArt.VisibleSource(Sky, Camera(0f, 0f, 50f, 2000), 2000, 2000);

        AssertNear(Sky.Source, visible);
    }

    [Fact]
    public void ATurnedPictureIsSeenThroughItsTurn()
    {
        // Turned a quarter about the origin: the target's right half sees the picture's top half.
        var turned = Sky with { World = Matrix4x4.CreateRotationZ(MathF.PI / 2f) };
        var visible = PassArt.VisibleSource(turned, Matrix4x4.CreateScale(100f, 100f, 1f), 540, 540);

        AssertNear(new Rect(960f, 540f - 540f, 540f, 540f), visible);
    }

    [Fact]
    public void APictureOffTheTargetShowsNothing()
    {
        var visible = PassArt.VisibleSource(Sky, Camera(40f, 0f, 100f, 500), 500, 500);

        Assert.True(visible.Width <= 0f || visible.Height <= 0f);
    }

    private static void AssertNear(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 0.05f);
        Assert.Equal(expected.Y, actual.Y, 0.05f);
        Assert.Equal(expected.Width, actual.Width, 0.05f);
        Assert.Equal(expected.Height, actual.Height, 0.05f);
    }
}
