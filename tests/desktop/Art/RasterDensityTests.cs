using System.Numerics;
using Nokuru.Desktop.Art;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;

namespace Nokuru.Tests.Desktop.Art;

public sealed class RasterDensityTests
{
    [Theory]
    // need → chosen density of a small picture (no cap)
    [InlineData(1.0f, 1.0f)]
    [InlineData(1.08f, 1.0f)] // a 1080-line screen at zoom 1: a hair softer is kept
    [InlineData(1.1f, 1.4142f)] // past a quarter step: the sharper bucket
    [InlineData(1.3f, 1.4142f)]
    [InlineData(1.4142f, 1.4142f)]
    [InlineData(2.16f, 2.0f)] // zoom 2 on a 1080-line screen
    [InlineData(2.4f, 2.8284f)]
    [InlineData(0.6f, 0.7071f)]
    [InlineData(0.05f, 0.25f)] // never below the floor
    [InlineData(0f, 0.25f)]
    [InlineData(float.NaN, 0.25f)]
    public void TheNeedIsBucketedInStepsOfTheSquareRootOfTwo(float needed, float chosen)
    {
        Assert.Equal(chosen, RasterDensity.Choose(needed, 100f, 100f), 3);
    }

    [Fact]
    public void NeedsWithinABucketShareItsDensity()
    {
        var densities = new HashSet<float>();
        for (float need = 1.1f; need < 1.5f; need += 0.01f) densities.Add(RasterDensity.Choose(need, 100f, 100f));
        Assert.Single(densities);
    }

    [Theory]
    // A 28 × 18 unit stage picture: at zoom 2 it would want 2.83; the byte cap holds it near 6200 × 4000 pixels.
    [InlineData(2800f, 1800f, 2.9f, 2.234f)]
    [InlineData(2800f, 1800f, 1.0f, 1.0f)]
    // A long strip is held by its side, not its bytes.
    [InlineData(10000f, 100f, 1.0f, 0.819f)]
    public void ThePictureIsCappedBySideAndBytes(float width, float height, float needed, float chosen)
    {
        float density = RasterDensity.Choose(needed, width, height);

        Assert.Equal(chosen, density, 0.001f);
        Assert.True(MathF.Ceiling(width * density) <= SvgRasterizer.MaxSide);
        Assert.True(RasterDensity.BytesAt(density, width, height) <= RasterDensity.MaxTextureBytes);
    }

    private static DrawCommand Sprite(float width, float height) => new()
    {
        Kind = DrawKind.Quad,
        Local = new Rect(-width / 200f, -height / 200f, width / 100f, height / 100f),
        Source = new Rect(0f, 0f, width, height),
    };

    // A main camera of half-height 5 on a 1080-line screen draws 108 pixels a unit; zoom 2 draws 216.
    private static Matrix4x4 Camera(float pixelsPerUnit) => Matrix4x4.CreateScale(pixelsPerUnit, pixelsPerUnit, 1f);

    public static TheoryData<string, Matrix4x4, float> Needs => new()
    {
        { "zoom 1", Camera(108f), 1.08f },
        { "zoom 2", Camera(216f), 2.16f },
        { "turned", Matrix4x4.CreateRotationZ(0.7f) * Camera(108f), 1.08f },
        { "stretched up", Matrix4x4.CreateScale(1f, 3f, 1f) * Camera(100f), 3f },
        { "mirrored", Matrix4x4.CreateScale(-2f, 1f, 1f) * Camera(100f), 2f },
    };

    [Theory]
    [MemberData(nameof(Needs))]
    public void ASpritesNeedIsTargetPixelsPerNominalPixel(string name, Matrix4x4 localToPixels, float needed)
    {
        _ = name;
        Assert.Equal(needed, RasterDensity.Needed(Sprite(200f, 100f), localToPixels), 3);
    }

    [Fact]
    public void ANineSliceIsJudgedByItsCornersNotItsStretchedMiddle()
    {
        // A 160-pixel panel with 48-pixel borders stretched to 8 units wide: its corners stay 0.48 units.
        var panel = new DrawCommand
        {
            Kind = DrawKind.Sliced,
            Local = new Rect(0f, 0f, 8f, 3f),
            Source = new Rect(0f, 0f, 160f, 160f),
            SourceBorder = new Vector4(48f),
            LocalBorder = new Vector4(0.48f),
        };

        Assert.Equal(1.08f, RasterDensity.Needed(panel, Camera(108f)), 3);
    }

    [Theory]
    [InlineData(100f, 100f, 0.5f)]
    [InlineData(2800f, 1800f, 0.5f)] // a stage picture is kept whole at 0.5 behind its regions
    [InlineData(7000f, 5000f, 0.3536f)]
    [InlineData(9000f, 9000f, 0.25f)]
    public void TheBaseKeepsTheWholePictureWithinTheWholeLimit(float width, float height, float expected)
    {
        float density = RasterDensity.BaseDensity(width, height);

        Assert.Equal(expected, density, 0.001f);
        Assert.True(RasterDensity.BytesAt(density, width, height) <= RasterDensity.WholeLimitBytes);
    }

    public static TheoryData<string, Rect, float, float> Regions => new()
    {
        // name, visible part of a 2800 × 1800 picture (nominal, y down), bucket asked for, density given
        { "close-up of an item", new Rect(1040f, 700f, 150f, 150f), 4f, 4f },
        { "zoom 2 on a 1080-line screen", new Rect(900f, 650f, 890f, 500f), 2f, 2f },
        { "at the picture's corner", new Rect(2700f, 1700f, 100f, 100f), 2.8284f, 2.8284f },
        { "too much for one raster at that density", new Rect(0f, 0f, 2000f, 1500f), 4f, 2f },
    };

    [Theory]
    [MemberData(nameof(Regions))]
    public void ARegionCoversWhatShowsOnTheGridWithinThePicture(string name, Rect visible, float bucket, float expected)
    {
        _ = name;
        var (density, region) = RasterDensity.RegionFor(2800f, 1800f, visible, bucket);

        Assert.Equal(expected, density, 0.001f);
        Assert.True(region.X <= visible.XMin * density && region.Y <= visible.YMin * density);
        Assert.True(region.X + region.Width >= MathF.Min(visible.XMax * density, MathF.Ceiling(2800f * density) - 1));
        Assert.True(region.Y + region.Height >= MathF.Min(visible.YMax * density, MathF.Ceiling(1800f * density) - 1));
        Assert.Equal(0, region.X % RasterDensity.RegionGrid);
        Assert.Equal(0, region.Y % RasterDensity.RegionGrid);
        Assert.True(region.X + region.Width <= MathF.Ceiling(2800f * density));
        Assert.True(region.Width <= SvgRasterizer.MaxSide && region.Height <= SvgRasterizer.MaxSide);
        Assert.True(4L * region.Width * region.Height <= RasterDensity.MaxTextureBytes);
    }

    [Fact]
    public void ASmallPanKeepsTheRegion()
    {
        var first = RasterDensity.RegionFor(2800f, 1800f, new Rect(1040f, 700f, 150f, 150f), 4f);
        var panned = RasterDensity.RegionFor(2800f, 1800f, new Rect(1050f, 705f, 150f, 150f), 4f);

        Assert.Equal(first, panned);
    }
}
