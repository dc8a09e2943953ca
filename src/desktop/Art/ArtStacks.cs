using System.Text;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;

namespace Nokuru.Desktop.Art;

/// <summary>
/// Large pictures drawn one right over the other as one: a run of drawings next to each other in drawing order, each a
/// whole picture of the same size at the same place, untinted (a stage's sky, far, middle and near layers), is drawn as
/// one stack whose raster holds them all, rasterised together (first farthest) instead of blended one by one. Drawing
/// the stack shows exactly what the layers would, for a quarter of their fill and GPU memory; and where the farthest is
/// opaque, so is the stack, which then needs no blending. Only pictures of at least <see cref="MinArea"/> nominal pixels
/// are stacked: small ones that sit on one another (a heart in its slot) change too often to share a raster. A stack
/// is one <see cref="ArtTexture"/> kept for the run, named after its layers, which are its source (see
/// <see cref="ArtSources"/>). Main thread, except <see cref="LayersOf"/>.
/// </summary>
public sealed class ArtStacks
{
    /// <summary>A picture of a million nominal pixels (10 × 10 world units) is a stage layer, not an item.</summary>
    public const float MinArea = 1_000_000f;

    private readonly Dictionary<ArtTexture, ArtTexture[]> _layers = new(ReferenceEqualityComparer.Instance);
    // Stacks by their layers' keys.
    private readonly Dictionary<string, ArtTexture> _stacks = new(StringComparer.Ordinal);
    private readonly StringBuilder _key = new();
    private readonly Lock _gate = new();

    /// <summary>
    /// The stack drawn for the run of layers starting at <paramref name="start"/>, with the number of drawings it
    /// stands for in <paramref name="count"/>; null (and a count of 1) where no run of two or more starts there.
    /// </summary>
    public ArtTexture? StackAt(ReadOnlySpan<DrawCommand> commands, int start, out int count)
    {
        count = 1;
        ref readonly var first = ref commands[start];
        if (!IsLayer(first)) return null;
        while (start + count < commands.Length && SamePlace(first, commands[start + count])) count++;
        if (count < 2)
            return null;

        _key.Clear();
        for (int i = 0; i < count; i++) _key.Append(commands[start + i].Texture!.Key).Append('|');
        // Looked up without a new string: a steady frame allocates nothing.
        var lookup = _stacks.GetAlternateLookup<ReadOnlySpan<char>>();
        Span<char> key = _key.Length <= 512 ? stackalloc char[_key.Length] : new char[_key.Length];
        _key.CopyTo(0, key, _key.Length);
        if (lookup.TryGetValue(key, out var stack)) return stack;

        var layers = new ArtTexture[count];
        for (int i = 0; i < count; i++) layers[i] = (ArtTexture)commands[start + i].Texture!;
        stack = new ArtTexture(string.Join(" + ", layers.Select(l => l.ArtPath)), layers[0].Width, layers[0].Height);
        _stacks.Add(key.ToString(), stack);
        lock (_gate) _layers.Add(stack, layers);
        return stack;
    }

    /// <summary>The layers of a stack, farthest first; null for any other picture.</summary>
    public IReadOnlyList<ArtTexture>? LayersOf(ArtTexture texture)
    {
        lock (_gate) return _layers.GetValueOrDefault(texture);
    }

    // A whole, untinted picture large enough to stack.
    private static bool IsLayer(in DrawCommand command) =>
        command.Kind == DrawKind.Quad && command.Texture is ArtTexture texture && texture.Width * texture.Height >= MinArea
        && command.Source == new Rect(0f, 0f, texture.Width, texture.Height)
        && command.Color == Nokuru.Host.Geometry.Color.White;

    // The next drawing is a layer of the same size drawn at the same place (its depth aside).
    private static bool SamePlace(in DrawCommand first, in DrawCommand next)
    {
        if (!IsLayer(next) || next.Local != first.Local) return false;
        if (next.Texture!.Width != first.Texture!.Width || next.Texture.Height != first.Texture.Height) return false;
        var a = first.World;
        var b = next.World;
        return a.M11 == b.M11 && a.M12 == b.M12 && a.M21 == b.M21 && a.M22 == b.M22 && a.M41 == b.M41 && a.M42 == b.M42
            && a.M14 == b.M14 && a.M24 == b.M24 && a.M44 == b.M44;
    }
}
