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

    // Large enough for a title glyph on a 4K screen; a full atlas gets a sibling, it is never overwritten.
    private const int AtlasSide = 2048;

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

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
