using Nokuru.Desktop.Art;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;

namespace Nokuru.Tests.Desktop.Art;

/// <summary>Which raster a drawing gets when sizes change and when the budget runs short; rasters have sizes only.</summary>
public sealed class ArtTexturesTests : IDisposable
{
    private readonly CapturingLog _log = new();
    private ArtTextures _art = null!;

    public void Dispose() => _art.Dispose();

    // A dot in a square: not one colour, so its density matters.
    private static ArtTexture Picture(string name, float side) =>
        new("test:" + name, name, $"<svg xmlns='http://www.w3.org/2000/svg' width='{side}' height='{side}'><circle cx='{side / 2}' cy='{side / 2}' r='{side / 4}'/></svg>", side, side);

    [Fact]
    public void A_flat_picture_is_drawn_from_a_raster_at_the_least_density_however_large_it_shows()
    {
        Make(RasterDensity.BudgetBytes);
        var fade = new ArtTexture("test:fade", "fade", "<svg xmlns='http://www.w3.org/2000/svg' width='16' height='16'><rect width='16' height='16' fill='#fff'/></svg>", 16f, 16f);

        Assert.Equal(RasterDensity.MinDensity, DrawSettled((fade, 120f))[0]);
        _art.ReleaseUnused();
        Assert.Equal(RasterDensity.BytesAt(RasterDensity.MinDensity, 16f, 16f), _art.ResidentBytes);
        Assert.Equal(_art.LastDraw.Pictures, _art.LastDraw.Sharp);
    }

    private void Make(long budget) =>
        _art = new ArtTextures(new HeadlessArt.SizeOnlyUploader(), new RasterCache(HeadlessArt.SizeOnly, InlineWorkers.Instance),
            new ArtSources(t => t.InlineSource), _log, budget, InlineWorkers.Instance);

    // Draws once; what it asked for is made at once, as a fast machine would have it, to be uploaded by the next draw.
    private float[] Draw(params (ArtTexture Picture, float Needed)[] drawings)
    {
        _art.BeginDraw();
        var drawn = drawings.Select(d => _art.Resolve(d.Picture, d.Needed)?.Density ?? 0f).ToArray();
        _art.EndDraw();
        AssertMade();
        return drawn;
    }

    // Every raster asked for is made: none was left to the thread pool, where a busy machine would keep it waiting.
    private void AssertMade() => Assert.True(_art.WaitForPending(TimeSpan.Zero), "a raster asked for is still being made");

    private float[] DrawSettled(params (ArtTexture Picture, float Needed)[] drawings)
    {
        for (int i = 0; i < 3; i++) Draw(drawings);
        return Draw(drawings);
    }

    [Theory]
    // A picture drawn smaller, larger, or at a size in between two it was drawn at, gets its own raster.
    [InlineData(2f, 1f)]
    [InlineData(1f, 2f)]
    [InlineData(2.83f, 1.41f)]
    public void A_drawing_that_changes_size_is_drawn_at_its_new_density_not_the_old(float before, float after)
    {
        Make(RasterDensity.BudgetBytes);
        var picture = Picture("tree", 200f);
        DrawSettled((picture, before));

        var drawn = DrawSettled((picture, after));

        Assert.Equal(RasterDensity.Choose(after, 200f, 200f), drawn[0]);
        _art.ReleaseUnused();
        Assert.Equal(RasterDensity.BytesAt(drawn[0], 200f, 200f), _art.ResidentBytes);
    }

    [Fact]
    public void When_the_pictures_cannot_fit_the_largest_is_drawn_softer_and_the_small_keep_their_density()
    {
        // 1000 × 1000 at 1 is 4 MB; with five small ones the draw wants 4.2 MB of a 4.1 MB budget.
        Make(4_100_000);
        var large = Picture("stage", 1000f);
        var small = Enumerable.Range(0, 5).Select(i => Picture("item" + i, 100f)).ToArray();
        var drawings = small.Select(p => (p, 1f)).Prepend((large, 1f)).ToArray();

        var drawn = DrawSettled(drawings);

        Assert.Equal(0.7071f, drawn[0], 3); // one bucket softer: 2 MB
        Assert.All(drawn.Skip(1), d => Assert.Equal(1f, d));
        Assert.True(_art.ResidentBytes + _art.PendingBytes <= _art.BudgetBytes);
        Assert.Single(_log.Lines, l => l.Text.StartsWith("Art: the pictures drawn need 4 MB"));

        // Once the small ones are gone the large one fits at the density it needs again.
        Assert.Equal(1f, DrawSettled((large, 1f))[0]);
    }

    [Fact]
    public void A_picture_that_can_never_fit_is_held_to_the_budget_and_the_rest_still_draws()
    {
        Make(1_000_000);
        var huge = Picture("huge", 4000f); // 64 MB at 1, still 4 MB at a quarter of that
        var item = Picture("item", 100f);

        var drawn = DrawSettled((huge, 1f), (item, 1f));

        Assert.Equal(0f, drawn[0]);
        Assert.Equal(1f, drawn[1]);
        Assert.True(_art.ResidentBytes + _art.PendingBytes <= _art.BudgetBytes);
    }

    [Fact]
    public void The_budget_leaves_room_for_the_other_textures_of_the_window()
    {
        // 1000 × 1000 at 1 is 4 MB, which fits 4.5 MB alone but not beside 1 MB of render targets and glyph atlases.
        Make(4_500_000);
        var large = Picture("stage", 1000f);
        Assert.Equal(1f, DrawSettled((large, 1f))[0]);

        _art.OtherBytes = 1_000_000;
        Assert.Equal(0.7071f, DrawSettled((large, 1f))[0], 3);
        Assert.True(_art.ResidentBytes + _art.OtherBytes <= _art.BudgetBytes);
    }

    [Fact]
    public void A_pan_across_a_picture_kept_in_regions_keeps_the_region_it_shows_and_one_spare()
    {
        Make(RasterDensity.BudgetBytes);
        // Too large to keep whole at density 1 (64 MB): drawn in regions of about 1500 pixels around what shows.
        var stage = Picture("stage", 4000f);
        Rect At(float x) => new(x, 1000f, 1000f, 1000f);
        float Settle(float x)
        {
            float drawn = 0f;
            for (int i = 0; i < 4; i++)
            {
                _art.BeginDraw();
                drawn = _art.Resolve(stage, 1f, At(x))?.Density ?? 0f;
                _art.EndDraw();
                AssertMade();
            }
            return drawn;
        }
        int Regions() => _art.Resident().Count(r => r.Density == 1f);

        foreach (var x in new[] { 0f, 1500f, 3000f })
        {
            Assert.Equal(1f, Settle(x));
            Assert.True(Regions() <= 1 + ArtTextures.SpareRegions, $"{Regions()} regions after the pan to {x}");
        }
        // Turning back to the spare draws it sharp at once.
        _art.BeginDraw();
        Assert.Equal(1f, _art.Resolve(stage, 1f, At(1500f))?.Density);
        _art.EndDraw();
        Assert.Equal(1 + ArtTextures.SpareRegions, Regions());
    }
}
