using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Nokuru.Host.Rendering;

namespace Nokuru.Desktop.Art;

/// <summary>
/// What each picture is drawn from: its SVG read, hashed and parsed once while its scene shows (see
/// <see cref="SvgPictures"/>, <see cref="Release"/>), so that a raster asked for again, at any density or region,
/// costs only its drawing; a stack's (see <see cref="ArtStacks"/>) is its layers', farthest first. The hash names the
/// picture in the raster cache. A source that cannot be read is tried again next time. Safe from any thread; a picture
/// asked for by two threads at once is read once.
/// </summary>
public sealed class ArtSources
{
    private readonly Func<ArtTexture, string?> _readSource;
    private readonly ArtStacks? _stacks;
    private readonly ConcurrentDictionary<ArtTexture, Lazy<Source>> _sources = new(ReferenceEqualityComparer.Instance);

    /// <param name="readSource">The SVG markup of a picture (its file's text); null when it cannot be read.</param>
    /// <param name="stacks">Where stacks of layers come from; null when nothing is stacked.</param>
    public ArtSources(Func<ArtTexture, string?> readSource, ArtStacks? stacks = null)
    {
        _readSource = readSource;
        _stacks = stacks;
    }

    /// <summary>A picture's source: its hash and parsed layers, or why it cannot be drawn.</summary>
    public sealed record Source(string Hash, SvgPicture[] Layers, string? Error)
    {
        public bool Succeeded => Error == null;

        /// <summary>One flat picture: it looks the same at any density (see <see cref="SvgPicture.Flat"/>).</summary>
        public bool Flat => Layers is [{ Flat: true }];
    }

    /// <summary>The source of <paramref name="texture"/>, read and parsed now if it is not held yet.</summary>
    public Source Of(ArtTexture texture)
    {
        var lazy = _sources.GetOrAdd(texture, t => new Lazy<Source>(() => Read(t)));
        var source = lazy.Value;
        if (!source.Succeeded && source.Error == Unreadable) _sources.TryRemove(new(texture, lazy));
        return source;
    }

    /// <summary>Whether the source of <paramref name="texture"/> has been read and parsed, by whichever thread asked first.</summary>
    public bool IsRead(ArtTexture texture) => _sources.TryGetValue(texture, out var lazy) && lazy.IsValueCreated;

    /// <summary>
    /// Lets go of the sources of every picture read so far but <paramref name="kept"/> (the scene now shown), and of
    /// their parsed pictures that no kept source holds: a scene's parsed art, a megabyte a stage layer in native memory,
    /// would otherwise stay for the whole run. A source still being read is left alone. Returns the pictures let go.
    /// </summary>
    public int Release(IEnumerable<ArtTexture> kept)
    {
        var keep = new HashSet<ArtTexture>(kept, ReferenceEqualityComparer.Instance);
        var dropped = new List<SvgPicture>();
        foreach (var pair in _sources)
        {
            if (keep.Contains(pair.Key) || !pair.Value.IsValueCreated) continue;
            if (_sources.TryRemove(pair)) dropped.AddRange(pair.Value.Value.Layers);
        }

        // A picture may be drawn by a kept texture too (one SVG under two names, a kept stack's layer).
        var held = new HashSet<SvgPicture>(ReferenceEqualityComparer.Instance);
        foreach (var lazy in _sources.Values)
            if (lazy.IsValueCreated) held.UnionWith(lazy.Value.Layers);
        var gone = dropped.Where(p => !held.Contains(p)).Distinct(ReferenceEqualityComparer.Instance).Cast<SvgPicture>().ToArray();
        SvgPictures.Forget(gone);
        return gone.Length;
    }

    private const string Unreadable = "its source cannot be read";

    private Source Read(ArtTexture texture)
    {
        if (_stacks?.LayersOf(texture) is not { } layers)
        {
            if (_readSource(texture) is not { } text) return new Source("", [], Unreadable);
            var picture = SvgPictures.Of(text);
            return new Source(picture.Hash, [picture], picture.Error);
        }

        // The layers are parsed side by side: the largest alone sets how long the stack waits.
        var read = new Source[layers.Count];
        Parallel.For(0, read.Length, i => read[i] = Of(layers[i]));
        var pictures = new SvgPicture[layers.Count];
        var hashes = new StringBuilder();
        for (int i = 0; i < pictures.Length; i++)
        {
            var layer = read[i];
            if (!layer.Succeeded) return new Source("", [], layer.Error == Unreadable ? Unreadable : $"a layer of the stack: {layer.Error}");
            pictures[i] = layer.Layers[0];
            hashes.Append(layer.Hash).Append('+');
            if (pictures[i].NominalWidth != pictures[0].NominalWidth || pictures[i].NominalHeight != pictures[0].NominalHeight)
                return new Source("", [], "the pictures of the stack are not all of one size");
        }
        return new Source(Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(hashes.ToString()))), pictures, null);
    }
}
