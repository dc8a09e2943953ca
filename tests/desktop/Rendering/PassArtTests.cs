/*
 * Checks which command of a pass PassArt draws first, once the pass's art has been rasterised. A
 * real PassSchedule makes the snapshot, and PassArt resolves it against ArtTextures between
 * BeginDraw and EndDraw. The pass holds a backdrop at index 0 and an SVG picture at index 1, so
 * starting at 1 means that the backdrop is skipped.
 */
using System.Numerics;
using Nokuru.Desktop.Art;
using Nokuru.Desktop.Rendering;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Tests.Desktop.Art;

namespace Nokuru.Tests.Desktop.Rendering;

/// <summary>Where a pass starts drawing: under an opaque picture that covers its whole target nothing needs drawing.</summary>
public sealed class PassArtTests : IDisposable
{
    private const string OpaqueSource = "<svg xmlns='http://www.w3.org/2000/svg' width='200' height='200'><rect width='200' height='200' fill='#336699'/></svg>";
    private const string SeeThroughSource = "<svg xmlns='http://www.w3.org/2000/svg' width='200' height='200'><rect width='200' height='200' fill='#336699' fill-opacity='0.5'/></svg>";

    private readonly ArtTextures _art = new(new HeadlessArt.SizeOnlyUploader(), new RasterCache(), new ArtSources(t => t.InlineSource), new CapturingLog());

    public void Dispose() => _art.Dispose();

    // A 200 × 200 picture drawn 2 units wide on a 100 × 100 target showing 1 unit at 100 pixels a unit.
    private static DrawCommand Picture(string source, float x = 0f) => new()
    {
        Kind = DrawKind.Quad,
        Texture = new ArtTexture("test:" + source.GetHashCode(), "test.svg", source, 200f, 200f),
        Source = new Rect(0f, 0f, 200f, 200f),
        Local = new Rect(-1f, -1f, 2f, 2f),
        World = Matrix4x4.CreateTranslation(x, 0f, 0f),
        Color = Color.White,
    };

    private static readonly DrawCommand Backdrop = new() { Kind = DrawKind.Quad, Local = new Rect(-5f, -5f, 10f, 10f), World = Matrix4x4.Identity, Color = Color.White };

    /// <summary>
    /// The target shows x from -0.5 to 0.5. The picture moved by 0.8 spans -0.2 to 1.8, which
    /// leaves 0.3 units, or 30 pixels, bare at the left.
    /// </summary>
    public static TheoryData<string, DrawCommand, bool> Covers => new()
    {
        { "an opaque picture over all of the target", Picture(OpaqueSource), true },
        { "an opaque picture that leaves a strip uncovered", Picture(OpaqueSource, x: 0.8f), false },
        { "a see-through picture over all of it", Picture(SeeThroughSource), false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Drawing_starts_at_the_last_opaque_picture_that_covers_the_target(string name, DrawCommand picture, bool covers)
    {
        _ = name;
        var schedule = new PassSchedule();
        var passes = new List<PassSnapshot>();
        var passArt = new PassArt();
        // Scaling comes before the shift: x = -0.5 becomes -50 and then 0, and x = 0.5 becomes
        // 100.
        var worldToScreen = Matrix4x4.CreateScale(100f, 100f, 1f) * Matrix4x4.CreateTranslation(50f, 50f, 0f);
        // Art asked for in one draw is waited for before the next, so later draws can use the
        // finished raster. The assertions below read what the last Resolve left.
        for (int draw = 0; draw < 3; draw++)
        {
            schedule.BeginComposition(draw + 1);
            schedule.Add(null, CameraClearFlags.SolidColor, Color.Black, 100, 100, worldToScreen, [Backdrop, picture]);
            schedule.EndComposition();
            schedule.CollectForDraw(passes);
            _art.BeginDraw();
            passArt.Resolve(passes[0], _art);
            _art.EndDraw();
            schedule.MarkDrawn();
            Assert.True(_art.WaitForPending(TimeSpan.FromSeconds(10)));
        }

        // Without this check the uncovered cases would also pass if the picture had never been
        // rasterised.
        Assert.NotNull(passArt.Raster(1));
        Assert.Equal(covers, passArt.Covered);
        Assert.Equal(covers ? 1 : 0, passArt.FirstDrawn);
    }
}
