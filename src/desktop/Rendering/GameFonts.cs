using FontStashSharp;

namespace Nokuru.Desktop.Rendering;

/// <summary>
/// The game's two faces, M+ 2 Medium for texts and M+ 2 ExtraBold for titles and buttons, as FontStashSharp font
/// systems. Glyphs are rasterised on demand at the size asked for, so texts stay crisp at any window size.
/// </summary>
public sealed class GameFonts : IDisposable
{
    public const string RegularFile = "fonts/Mplus2-Medium-subset.otf";
    public const string BoldFile = "fonts/Mplus2-ExtraBold-subset.otf";

    /// <summary>
    /// The side of a glyph atlas: a title glyph on a 4K screen fits, and a full atlas gets a sibling (it is never
    /// overwritten). 1024 holds a scene's texts in one or two atlases of 4 MB each, where 2048 took 16 MB per atlas.
    /// </summary>
    public const int AtlasSide = 1024;

    public FontSystem Regular { get; }
    public FontSystem Bold { get; }

    private GameFonts(FontSystem regular, FontSystem bold)
    {
        Regular = regular;
        Bold = bold;
    }

    /// <summary>Reads both fonts from the data folder.</summary>
    /// <exception cref="FileNotFoundException">A font is missing; the message names it.</exception>
    /// <exception cref="InvalidDataException">A font cannot be read or is no font; the message names it.</exception>
    public static GameFonts Load(string dataRoot)
    {
        var regular = Open(dataRoot, RegularFile);
        try
        {
            return new(regular, Open(dataRoot, BoldFile));
        }
        catch
        {
            regular.Dispose();
            throw;
        }
    }

    private static FontSystem Open(string dataRoot, string file)
    {
        var path = Path.Combine(dataRoot, file);
        if (!File.Exists(path))
            throw new FileNotFoundException($"the game's font {path} is missing", path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"the game's font {path} cannot be read ({e.Message})", e);
        }
        // The reader would run off the end of a damaged file and take the program with it: look first.
        if (FontFileCheck.Problem(bytes) is { } problem)
            throw new InvalidDataException($"the game's font {path} cannot be read ({problem})");

        var system = new FontSystem(new FontSystemSettings { TextureWidth = AtlasSide, TextureHeight = AtlasSide });
        try
        {
            system.AddFont(bytes);
            return system;
        }
        catch (Exception e)
        {
            // The font reader says only "stbtt_InitFont failed"; the file is what the player needs to know.
            system.Dispose();
            throw new InvalidDataException($"the game's font {path} cannot be read ({e.Message})", e);
        }
    }

    /// <summary>GPU bytes of both faces' glyph atlases.</summary>
    public long AtlasBytes => (long)(Regular.Atlases.Count + Bold.Atlases.Count) * AtlasSide * AtlasSide * 4;

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
