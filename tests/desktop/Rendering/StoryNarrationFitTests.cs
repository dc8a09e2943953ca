/*
 * Measures the shipped texts with the shipped fonts, without opening a window. Each test scales
 * sizes given in canvas units to a window height, loads one language's JSON file and compares the
 * measured text with the scaled box. The narration and staff roll tests gather every text that
 * does not fit before asserting, so one failing run lists them all.
 */
using System.Text;
using System.Text.Json;
using Nokuru.Desktop.Rendering;
using Nokuru.Game.Scenes;
using Nokuru.Game.Scenes.Story;

namespace Nokuru.Tests.Desktop.Rendering;

/// <summary>
/// Every page's narration fits the story's text area in both languages, laid out as the window draws it: the real
/// font at the size the canvas gives it, broken into lines by the drawer's own line breaker, at the window heights
/// the game is checked at; and the tap-on words fit their tab, and each line of the ending's roll its column, on one
/// line.
/// </summary>
public sealed class StoryNarrationFitTests
{
    private static readonly string DataRoot = Path.Combine(AppContext.BaseDirectory, "data");

    public static TheoryData<string, int> Cases()
    {
        var data = new TheoryData<string, int>();
        foreach (var language in new[] { "ja", "en" })
            foreach (var height in new[] { 720, 1000, 1080, 1440 })
                data.Add(language, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_narration_fits_its_panel(string language, int screenHeight)
    {
        using var fonts = GameFonts.Load(DataRoot);
        // The canvas is 1000 units high, so a 720-pixel window gives a scale of 0.72.
        float scale = screenHeight / 1000f;
        // The font size is rounded to whole pixels but the panel is not, so text can come out
        // slightly large for its panel. A size of 30 units at 0.72, for example, is 21.6 and
        // becomes 22. This is why a fit at one height does not prove a fit at another.
        int size = (int)MathF.Round(StoryPanelPiece.FontSize * scale);
        var font = fonts.Regular.GetFont(size);
        float width = StoryPanelPiece.TextSize.X * scale;
        float height = StoryPanelPiece.TextSize.Y * scale;
        var measured = new StringBuilder();
        // The line breaker asks for the width of many pieces of a text. One builder is refilled
        // for each call, which saves cutting a new string every time.
        float Measure(string text, int start, int length) => font.MeasureString(measured.Clear().Append(text, start, length)).X;

        var texts = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(DataRoot, "texts", language + ".json")))!;
        var narration = texts.Where(t => t.Key.StartsWith("story.Story_", StringComparison.Ordinal)).ToArray();
        // The second part of a key names the story type. Comparing the counts makes the test fail
        // when a type has no narration, or when a changed key prefix would leave nothing to
        // measure.
        Assert.Equal(SceneRegistry.StoryTypes.Count, narration.Select(t => t.Key.Split('.')[1]).Distinct().Count());
        var lines = new List<TextLine>();
        var overflowing = new List<string>();
        foreach (var (key, text) in narration)
        {
            // The list is shared by all texts, and lines left from the one before would count
            // towards this one's height.
            lines.Clear();
            LineBreaker.Break(text, width, Measure, lines);
            if (lines.Count * font.LineHeight > height || lines.Any(l => l.Width > width))
                overflowing.Add($"{key}: {lines.Count} lines of {font.LineHeight} px in {height} px");
        }
        Assert.Empty(overflowing);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_line_of_the_staff_roll_fits_its_column(string language, int screenHeight)
    {
        using var fonts = GameFonts.Load(DataRoot);
        float scale = screenHeight / 1000f;
        var texts = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(DataRoot, "texts", language + ".json")))!;
        var wide = new List<string>();
        foreach (var (key, look) in CreditScene.Lines)
        {
            // Size and height are in canvas units and depend on the line's look, so both are
            // scaled before they are compared with pixels.
            var (size, height, _, _) = CreditScene.lookOf(look);
            var font = (look == CreditScene.Line.Name ? fonts.Regular : fonts.Bold).GetFont((int)MathF.Round(size * scale));
            // A roll line whose key is missing from the language file throws here and fails the
            // test.
            var measured = font.MeasureString(texts[key]);
            if (measured.X > CreditScene.LineWidth * scale || font.LineHeight > height * scale) wide.Add($"{key}: {measured.X} px");
        }
        Assert.Empty(wide);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_tap_on_words_fit_their_tab(string language, int screenHeight)
    {
        using var fonts = GameFonts.Load(DataRoot);
        float scale = screenHeight / 1000f;
        var font = fonts.Bold.GetFont((int)MathF.Round(StoryPanelPiece.LabelFontSize * scale));
        var texts = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(DataRoot, "texts", language + ".json")))!;

        var size = font.MeasureString(texts["story.tapToGoOn"]);

        // The lower bound of 1 makes an empty text fail, as it would otherwise fit any tab.
        Assert.InRange(size.X, 1f, StoryPanelPiece.LabelSize.X * scale);
        Assert.InRange(font.LineHeight, 1f, StoryPanelPiece.LabelSize.Y * scale);
    }
}
