namespace Nokuru.Host.Rendering;

/// <summary>
/// A picture the backend can draw. Sizes are nominal pixels: 100 per world unit at scale 1, whatever density the
/// backend actually rasterises or allocates it at.
/// </summary>
public abstract class Texture
{
    protected Texture(string key, float width, float height)
    {
        Key = key;
        Width = width;
        Height = height;
    }

    /// <summary>Identifies the picture to the backend's caches.</summary>
    public string Key { get; }

    public float Width { get; }
    public float Height { get; }
}
