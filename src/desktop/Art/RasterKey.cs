using System.Security.Cryptography;
using System.Text;

namespace Nokuru.Desktop.Art;

/// <summary>Names one raster: the SVG source's SHA-256 (hex) and the scale it is drawn at.</summary>
public readonly record struct RasterKey(string SourceHash, float Scale)
{
    public static RasterKey Of(string svgSource, float scale) =>
        new(Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(svgSource))), scale);
}
