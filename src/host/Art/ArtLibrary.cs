using System.Numerics;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Rendering;
using Nokuru.Host.Storage;

namespace Nokuru.Host.Art;

/// <summary>
/// The sprites of the SVG art under "&lt;data root&gt;/art/", one per engine (<see cref="Engine.Art"/>). Each path is
/// read once, for its nominal size only (rasterising is the backend's job), and its <see cref="ArtTexture"/> kept for
/// the engine's life; sprites are kept per path, pivot and border. Art that is missing or unreadable gives one error
/// line and the missing-art sign in its place, so a scene with a broken picture still builds. Safe to call from any
/// thread (a scene built off the main thread may ask for its art).
/// </summary>
public sealed class ArtLibrary
{
    public const string Folder = "art";

    private const string MissingSvg =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"64\" height=\"64\" viewBox=\"0 0 64 64\">"
        + "<rect width=\"64\" height=\"64\" fill=\"#ff00ff\"/>"
        + "<path d=\"M10 10L54 54M54 10L10 54\" stroke=\"#ffffff\" stroke-width=\"8\" stroke-linecap=\"round\"/>"
        + "<rect x=\"2\" y=\"2\" width=\"60\" height=\"60\" fill=\"none\" stroke=\"#000000\" stroke-width=\"4\"/>"
        + "</svg>";

    /// <summary>The sign drawn in place of art that could not be loaded: a magenta square with a white cross.</summary>
    public static ArtTexture Missing { get; } = new("art:(missing)", "", MissingSvg, 64f, 64f);

    private readonly IFileSystem _files;
    private readonly string _dataRoot;
    private readonly ILog _log;
    private readonly Dictionary<string, ArtTexture> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Path, Vector2 Pivot, Vector4 Border), Sprite> _sprites = new();
    private readonly Lock _gate = new();

    public ArtLibrary(IFileSystem files, string dataRoot, ILog log)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(dataRoot);
        ArgumentNullException.ThrowIfNull(log);
        _files = files;
        _dataRoot = dataRoot;
        _log = log;
    }

    /// <summary>Whether <paramref name="texture"/> is the missing-art sign.</summary>
    public static bool IsMissing(Texture? texture) => ReferenceEquals(texture, Missing);

    /// <summary>
    /// The sprite of the whole picture at <paramref name="artPath"/> (relative to the art folder, forward slashes,
    /// e.g. "stage_001/fountain.svg"), named after the file without its extension, with the pivot as a fraction of
    /// its size and nine-slice borders in nominal pixels. Missing or unreadable art gives the missing-art sign with
    /// the same name and pivot (and no borders).
    /// </summary>
    public Sprite GetSprite(string artPath, Vector2 pivot, Vector4 border = default)
    {
        var path = Normalise(artPath);
        lock (_gate)
        {
            var key = (path, pivot, border);
            if (_sprites.TryGetValue(key, out var sprite)) return sprite;
            var texture = LoadTexture(path);
            var name = Path.GetFileNameWithoutExtension(path);
            sprite = IsMissing(texture)
                ? Sprite.Whole(name, texture, pivot)
                : Sprite.Whole(name, texture, pivot, border);
            _sprites[key] = sprite;
            return sprite;
        }
    }

    /// <summary>The texture of the picture at <paramref name="artPath"/>, or the missing-art sign.</summary>
    public ArtTexture GetTexture(string artPath)
    {
        var path = Normalise(artPath);
        lock (_gate) return LoadTexture(path);
    }

    /// <summary>Where the file of an art path lies.</summary>
    public string FilePath(string artPath) =>
        Path.Combine(_dataRoot, Folder, Normalise(artPath).Replace('/', Path.DirectorySeparatorChar));

    /// <summary>
    /// The SVG markup of a texture for the backend to rasterise: its inline source, or its file's text. Null, with an
    /// error line, when the file can no longer be read.
    /// </summary>
    public string? ReadSource(ArtTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (texture.InlineSource != null) return texture.InlineSource;
        var file = FilePath(texture.ArtPath);
        try
        {
            return _files.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Art \"{texture.ArtPath}\" cannot be read from {file}: {e.Message}");
            return null;
        }
    }

    private ArtTexture LoadTexture(string path)
    {
        if (_textures.TryGetValue(path, out var texture)) return texture;
        texture = ReadTexture(path);
        _textures[path] = texture;
        return texture;
    }

    private ArtTexture ReadTexture(string path)
    {
        if (path.Length == 0 || path.StartsWith('/') || Path.IsPathRooted(path) || HasParentStep(path))
        {
            _log.Error($"Art \"{path}\" is not a path inside the art folder; the missing-art sign is drawn instead.");
            return Missing;
        }
        var file = FilePath(path);
        try
        {
            if (!_files.Exists(file))
            {
                _log.Error($"Art \"{path}\" is missing ({file}); the missing-art sign is drawn instead.");
                return Missing;
            }
            var size = SvgSize.Parse(_files.ReadAllText(file));
            return new ArtTexture(path, size.Width, size.Height);
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            _log.Error($"Art \"{path}\" cannot be used ({file}): {e.Message}; the missing-art sign is drawn instead.");
            return Missing;
        }
    }

    private static string Normalise(string artPath)
    {
        ArgumentNullException.ThrowIfNull(artPath);
        return artPath.Trim().Replace('\\', '/');
    }

    private static bool HasParentStep(string path)
    {
        foreach (var part in path.Split('/'))
            if (part == "..") return true;
        return false;
    }
}
