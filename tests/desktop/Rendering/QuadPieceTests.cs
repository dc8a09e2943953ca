using System.Numerics;
using Nokuru.Desktop.Rendering;
using Nokuru.Host.Geometry;

namespace Nokuru.Tests.Desktop.Rendering;

public sealed class QuadPieceTests
{
    // A 160-pixel panel, borders 48 all round (40 pixels = 0.4 units at 100 a unit... drawn at 0.48 units here).
    private static readonly Rect Source = new(0f, 0f, 160f, 160f);
    private static readonly Vector4 Border = new(48f);

    private static QuadPiece[] Slice(Rect local, Vector4 localBorder, Vector4? sourceBorder = null)
    {
        var pieces = new QuadPiece[9];
        int count = QuadPiece.NineSlice(local, Source, localBorder, sourceBorder ?? Border, pieces);
        return pieces[..count];
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(8f, 3f)]
    [InlineData(0.97f, 0.97f)]
    public void CornersKeepTheirSizeWhileEdgesAndMiddleStretch(float width, float height)
    {
        var pieces = Slice(new Rect(1f, 2f, width, height), new Vector4(0.48f));

        Assert.Equal(9, pieces.Length);
        // Row by row from the bottom: the corners are 0.48 units whatever the size, and show 48 pixels.
        foreach (int corner in new[] { 0, 2, 6, 8 })
        {
            Assert.Equal(0.48f, pieces[corner].Local.Width, 4);
            Assert.Equal(0.48f, pieces[corner].Local.Height, 4);
            Assert.Equal(new Vector2(48f), pieces[corner].Source.Size);
        }
        Assert.Equal(width - 0.96f, pieces[4].Local.Width, 4);
        Assert.Equal(height - 0.96f, pieces[4].Local.Height, 4);
        Assert.Equal(new Rect(48f, 48f, 64f, 64f), pieces[4].Source);
        // The pieces tile the quad exactly.
        Assert.Equal(width * height, pieces.Sum(p => p.Local.Width * p.Local.Height), 3);
    }

    [Fact]
    public void TheLowerLeftPieceShowsTheSourcesLowerLeftCorner()
    {
        var pieces = Slice(new Rect(0f, 0f, 4f, 2f), new Vector4(0.48f));

        // Image space is y down: the lower-left corner of the picture is its last 48 rows, first 48 columns.
        Assert.Equal(new Rect(0f, 0f, 0.48f, 0.48f), pieces[0].Local);
        Assert.Equal(new Rect(0f, 112f, 48f, 48f), pieces[0].Source);
        Assert.Equal(new Rect(112f, 0f, 48f, 48f), pieces[8].Source);
    }

    [Fact]
    public void BordersWiderThanTheQuadShrinkTogether()
    {
        var pieces = Slice(new Rect(0f, 0f, 0.6f, 2f), new Vector4(0.48f));

        // Left and right take half the width each; no middle column is left.
        Assert.Equal(6, pieces.Length);
        Assert.Equal(0.3f, pieces[0].Local.Width, 4);
        Assert.Equal(0.48f, pieces[0].Local.Height, 4);
    }

    [Fact]
    public void WithoutBordersTheWholeQuadIsOnePiece()
    {
        var pieces = Slice(new Rect(0f, 0f, 3f, 1f), Vector4.Zero, Vector4.Zero);

        Assert.Equal([new QuadPiece(new Rect(0f, 0f, 3f, 1f), Source)], pieces);
    }

    [Theory]
    // A 4 × 2 unit quad of a 400 × 200 picture, cut by a tile: the local part keeps the proportion, and y flips.
    [InlineData(0f, 0f, 200f, 100f, 0f, 1f, 2f, 1f)] // the picture's top left is the quad's upper left
    [InlineData(200f, 100f, 200f, 100f, 2f, 0f, 2f, 1f)]
    [InlineData(350f, 0f, 100f, 200f, 3.5f, 0f, 0.5f, 2f)] // overhangs the picture: cut at its edge
    public void ClippingToATileCutsTheLocalRectangleInProportion(float x, float y, float w, float h,
        float lx, float ly, float lw, float lh)
    {
        var piece = new QuadPiece(new Rect(0f, 0f, 4f, 2f), new Rect(0f, 0f, 400f, 200f));

        Assert.True(piece.TryClip(new Rect(x, y, w, h), out var part));

        Assert.Equal(new Rect(lx, ly, lw, lh), part.Local);
        Assert.Equal(Math.Min(x + w, 400f) - x, part.Source.Width);
    }

    [Fact]
    public void ATileOutsideThePieceCutsNothing()
    {
        var piece = new QuadPiece(new Rect(0f, 0f, 1f, 1f), new Rect(0f, 0f, 100f, 100f));
        Assert.False(piece.TryClip(new Rect(100f, 0f, 50f, 50f), out _));
    }
}
