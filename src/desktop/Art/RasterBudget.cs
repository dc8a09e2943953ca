namespace Nokuru.Desktop.Art;

/// <summary>
/// Shares the texture budget among the pictures one draw wanted. When their rasters at the densities their sizes need
/// fit, each picture gets its need. Otherwise the largest raster is asked for one bucket softer at a time, which halves
/// its bytes, until the rest fits: a stage picture drawn huge gives way before the items and guests beside it, which
/// would free next to nothing and turn blocky. The cuts are worked out afresh from each draw's needs, so they hold as
/// long as the needs do and are gone once the needs fit again.
/// </summary>
internal static class RasterBudget
{
    /// <summary>The most buckets a picture is made softer (a quarter of its density).</summary>
    public const int MaxCut = 4;

    /// <summary>Sets the <see cref="ArtEntry.Cut"/> of each entry; returns the bytes wanted after the cuts.</summary>
    public static long Share(List<ArtEntry> wanting, long budget)
    {
        long total = 0;
        foreach (var entry in wanting)
        {
            entry.Cut = 0;
            total += entry.WantedBytes + entry.BaseBytes;
        }
        while (total > budget)
        {
            ArtEntry? largest = null;
            foreach (var entry in wanting)
                if (largest == null || (entry.WantedBytes >> entry.Cut) > (largest.WantedBytes >> largest.Cut))
                    largest = entry;
            // Past its last cut the largest still does not fit: softening the small ones would not save the budget.
            if (largest == null || largest.Cut == MaxCut || largest.WantedBytes >> largest.Cut == 0) break;
            total -= (largest.WantedBytes >> largest.Cut) - (largest.WantedBytes >> (largest.Cut + 1));
            largest.Cut++;
        }
        return total;
    }
}
