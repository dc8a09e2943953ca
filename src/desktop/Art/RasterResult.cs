namespace Nokuru.Desktop.Art;

/// <summary>The outcome of rasterising one SVG: an image, or a one-line error that says what was wrong with it.</summary>
public sealed record RasterResult
{
    public RasterImage? Image { get; }
    public string? Error { get; }

    private RasterResult(RasterImage? image, string? error)
    {
        Image = image;
        Error = error;
    }

    public bool Succeeded => Image is not null;

    public static RasterResult Of(RasterImage image) => new(image, null);

    public static RasterResult Failed(string error) => new(null, error);
}
