using System.Numerics;
using Nokuru.Desktop.Art;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;

namespace Nokuru.Desktop.Rendering;

/// <summary>
/// What one pass draws, worked out before it is drawn: for each command, where its local units fall on the target (its
/// world matrix times the pass's world-to-screen) and whether it comes near the target at all; for a picture of SVG art
/// also the density its size needs, the part of it that shows and the raster chosen to draw it with. A run of layers
/// (see <see cref="ArtStacks"/>) is drawn by its first command with the stack's raster, and the others draw nothing.
/// Nothing here touches the GPU, so the headless tests choose rasters exactly as the window does. The arrays only grow: a steady frame allocates nothing. Main
/// thread only.
/// </summary>
public sealed class PassArt
{
    private readonly ArtStacks? _stacks;
    private Matrix4x4[] _localToPixels = new Matrix4x4[64];
    private bool[] _shown = new bool[64];
    private float[] _needed = new float[64];
    private Rect[] _visible = new Rect[64];
    private ArtRaster?[] _rasters = new ArtRaster?[64];
    private ArtTexture?[] _pictures = new ArtTexture?[64];

    /// <param name="stacks">Where runs of layers are drawn as one; null draws every layer on its own.</param>
    public PassArt(ArtStacks? stacks = null)
    {
        _stacks = stacks;
    }

    /// <summary>Commands of the pass resolved last.</summary>
    public int Count { get; private set; }

    /// <summary>Whether some picture of the pass had no raster to draw yet.</summary>
    public bool ArtMissing { get; private set; }

    public ref readonly Matrix4x4 LocalToPixels(int index) => ref _localToPixels[index];

    /// <summary>Whether the command comes near the target; one wholly off it draws nothing and asks for no art.</summary>
    public bool IsShown(int index) => _shown[index];

    /// <summary>Target pixels per nominal pixel that a picture's drawing needs (0 for other commands).</summary>
    public float Needed(int index) => _needed[index];

    /// <summary>The part of a picture that falls on the target (nominal pixels, y down).</summary>
    public Rect Visible(int index) => _visible[index];

    /// <summary>The raster a picture is drawn with; null for other commands and while none is there.</summary>
    public ArtRaster? Raster(int index) => _rasters[index];

    /// <summary>The picture a command draws: its own, or the stack it begins; null for other commands.</summary>
    public ArtTexture? Picture(int index) => _pictures[index];

    /// <summary>Works out every command of <paramref name="pass"/>, asking <paramref name="art"/> for the rasters.</summary>
    public void Resolve(PassSnapshot pass, ArtTextures art)
    {
        var commands = pass.Commands;
        Grow(commands.Length);
        Array.Clear(_rasters, 0, Count);
        Array.Clear(_pictures, 0, Count);
        Count = commands.Length;
        ArtMissing = false;
        var toScreen = pass.WorldToScreen;
        int width = pass.PixelWidth, height = pass.PixelHeight;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            var localToPixels = command.World * toScreen;
            _localToPixels[i] = localToPixels;
            _shown[i] = Overlaps(command.Local, localToPixels, width, height);
            _needed[i] = 0f;
            _visible[i] = default;
            // A picture under one step of 8-bit alpha shows nothing, so it needs no art.
            if (!_shown[i] || command.Texture is not ArtTexture picture || command.Color.A * 255f < 1f) continue;
            int run = 1;
            if (_stacks?.StackAt(commands, i, out run) is { } stack) picture = stack;
            _pictures[i] = picture;
            _needed[i] = RasterDensity.Needed(command, localToPixels);
            _visible[i] = VisibleSource(command, localToPixels, width, height);
            _rasters[i] = art.Resolve(picture, _needed[i], _visible[i]);
            if (_rasters[i] == null) ArtMissing = true;
            for (int k = 1; k < run; k++)
            {
                _shown[i + k] = false;
                _needed[i + k] = 0f;
                _visible[i + k] = default;
            }
            i += run - 1;
        }
    }

    /// <summary>Forgets the rasters of the last pass, so that a pass kept for later holds none of them.</summary>
    public void Clear()
    {
        Array.Clear(_rasters, 0, Count);
        Array.Clear(_pictures, 0, Count);
        Count = 0;
    }

    /// <summary>
    /// The part of a quad's picture (nominal pixels, y down) that falls on a target of <paramref name="width"/> ×
    /// <paramref name="height"/> pixels: the target's corners taken back through the quad's transform. A nine-slice's
    /// pieces do not map linearly, so it counts as wholly seen (they are small).
    /// </summary>
    public static Rect VisibleSource(in DrawCommand command, in Matrix4x4 m, int width, int height)
    {
        var local = command.Local;
        var source = command.Source;
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        if (command.Kind == DrawKind.Sliced || MathF.Abs(det) < 1e-12f || local.Width <= 0f || local.Height <= 0f)
            return source;

        // Pixels back to local units: the inverse of the 2 × 2 part, after taking off the translation.
        float i11 = m.M22 / det, i12 = -m.M12 / det, i21 = -m.M21 / det, i22 = m.M11 / det;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (int corner = 0; corner < 4; corner++)
        {
            float px = (corner & 1) == 0 ? 0f : width;
            float py = (corner & 2) == 0 ? 0f : height;
            float dx = px - m.M41, dy = py - m.M42;
            float lx = dx * i11 + dy * i21;
            float ly = dx * i12 + dy * i22;
            xMin = MathF.Min(xMin, lx);
            xMax = MathF.Max(xMax, lx);
            yMin = MathF.Min(yMin, ly);
            yMax = MathF.Max(yMax, ly);
        }
        xMin = MathF.Max(xMin, local.XMin);
        yMin = MathF.Max(yMin, local.YMin);
        xMax = MathF.Min(xMax, local.XMax);
        yMax = MathF.Min(yMax, local.YMax);
        if (xMax <= xMin || yMax <= yMin) return default;

        float kx = source.Width / local.Width, ky = source.Height / local.Height;
        return new Rect(source.X + (xMin - local.XMin) * kx, source.Y + (local.YMax - yMax) * ky,
            (xMax - xMin) * kx, (yMax - yMin) * ky);
    }

    internal static Vector2 At(float x, float y, in Matrix4x4 m) =>
        new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);

    // Whether the rectangle's four transformed corners come anywhere near the target (a text's glyphs may overhang
    // its rectangle a little, so a margin is kept).
    private static bool Overlaps(Rect local, in Matrix4x4 m, int width, int height)
    {
        var a = At(local.XMin, local.YMin, m);
        var b = At(local.XMin, local.YMax, m);
        var c = At(local.XMax, local.YMax, m);
        var d = At(local.XMax, local.YMin, m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        const float margin = 8f;
        return max.X >= -margin && max.Y >= -margin && min.X <= width + margin && min.Y <= height + margin;
    }

    private void Grow(int count)
    {
        if (_shown.Length >= count) return;
        int size = Math.Max(count, _shown.Length * 2);
        Array.Resize(ref _localToPixels, size);
        Array.Resize(ref _shown, size);
        Array.Resize(ref _needed, size);
        Array.Resize(ref _visible, size);
        Array.Resize(ref _rasters, size);
        Array.Resize(ref _pictures, size);
    }
}
