using System.Security.Cryptography;
using System.Text;

namespace Nokuru.Desktop.Art;

/// <summary>Names one raster: the SVG source's SHA-256 (hex), the scale it is drawn at, and the part of it drawn.</summary>
public readonly record struct RasterKey(string SourceHash, float Scale, RasterRegion Region = default)
{
    public static RasterKey Of(string svgSource, float scale, RasterRegion region = default) =>
        new(HashOf(svgSource), scale, region);

    public static string HashOf(string svgSource) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(svgSource)));
}
