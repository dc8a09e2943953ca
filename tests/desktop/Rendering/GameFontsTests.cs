using System.Text;
using Nokuru.Desktop.Rendering;
using StbTrueTypeSharp;

namespace Nokuru.Tests.Desktop.Rendering;

// The fonts are a subset: these check that the subset holds what the game draws, with the same font reader
// (stb_truetype) that draws it.
public class GameFontsTests
{
    private static readonly string DataRoot = Path.Combine(AppContext.BaseDirectory, "data");

    private static StbTrueType.stbtt_fontinfo Open(string file) =>
        StbTrueType.CreateFont(File.ReadAllBytes(Path.Combine(DataRoot, file)), 0)
        ?? throw new InvalidDataException($"{file} is not a font stb_truetype can read");

    private static IEnumerable<int> Missing(StbTrueType.stbtt_fontinfo font, string text) =>
        text.EnumerateRunes()
            .Where(r => !Rune.IsWhiteSpace(r) && !Rune.IsControl(r))
            .Select(r => r.Value)
            .Distinct()
            .Where(cp => StbTrueType.stbtt_FindGlyphIndex(font, cp) == 0);

    public static TheoryData<string> Fonts => new() { GameFonts.RegularFile, GameFonts.BoldFile };

    [Theory]
    [MemberData(nameof(Fonts))]
    public void TheSubsetHoldsTheScriptsTheGameWrites(string file)
    {
        var font = Open(file);
        var samples = new StringBuilder()
            .Append("AZaz09!?@~ ×·«»") // ASCII and Latin-1 punctuation
            .Append("–—‘’“”…") // general punctuation
            .Append("ぁあいうゔゝゞ") // hiragana
            .Append("ァアヴヵヶ・ーヽ") // katakana
            .Append("、。「」『』〜々") // Japanese punctuation
            .Append("！？（）：＝０９") // the full-width forms M+ draws
            .Append("一日本語遊鬱𠮟") // jouyou kanji, the rarest among them too
            .Append("問題解決助") // kanji of the game's own texts
            .ToString();
        Assert.Empty(Missing(font, samples).Select(char.ConvertFromUtf32));
    }

    [Theory]
    [MemberData(nameof(Fonts))]
    public void EveryCharacterOfTheGamesDataIsInTheFont(string file)
    {
        // A text added under data/ with a character outside the subset fails here: rerun tools/fonts/subset.py.
        var font = Open(file);
        var fontFolder = Path.Combine(DataRoot, "fonts") + Path.DirectorySeparatorChar;
        var texts = Directory.EnumerateFiles(DataRoot, "*.*", SearchOption.AllDirectories)
            .Where(path => path.EndsWith(".json", StringComparison.Ordinal) || path.EndsWith(".md", StringComparison.Ordinal))
            .Where(path => !path.StartsWith(fontFolder, StringComparison.Ordinal)) // speaks of the fonts, not a text
            .Select(path => (path, missing: Missing(font, File.ReadAllText(path)).ToList()))
            .Where(t => t.missing.Count > 0)
            .Select(t => $"{Path.GetRelativePath(DataRoot, t.path)}: {string.Concat(t.missing.Select(char.ConvertFromUtf32))}");
        Assert.Empty(texts);
    }
}
