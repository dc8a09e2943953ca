/*
 * Measures text against artwork by computing colour ratios from a hand-kept table. Each row of
 * Uses pairs an ink with a "file#id" reference; the theory takes a row by its text, Paint turns
 * the reference into colours through the documents held in s_files, and Contrast judges each one
 * against Bar. The digit test sends its own references down the same path. Another test builds the
 * scenes and accepts only inks found in the table, so a new ink needs a row. The last two tests
 * check the reader and the formula on small inputs with known answers.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Scenes.Map;
using Nokuru.Game.Scenes.Rewards;
using Nokuru.Game.Scenes.Stage;
using Nokuru.Host.Geometry;
using Nokuru.Host.Ui;
using Nokuru.Tests.Game;

namespace Nokuru.Tests.Content;

/// <summary>
/// Every text the player reads stands out at 4.5 : 1 or better (WCAG's contrast of relative luminances) from the art
/// it lies on. The inks are the game's own; what lies behind is read from the SVG files by id, every stop of a
/// gradient counting, so a change of art or of ink that loses the contrast fails here. A button that darkens while
/// held counts again at its press tint. tools/art/contrast.py measures the same pairs from the command line.
/// </summary>
public sealed partial class TextContrastTests
{
    /// <summary>
    /// Inclusive, and applied to each colour separately: one weak gradient stop fails the text
    /// however well the others do.
    /// </summary>
    private const double Bar = 4.5;
    /// <summary>
    /// Taken from the folder the tests run from, not the working directory, so the art must be
    /// copied there with the build.
    /// </summary>
    private static readonly string ArtDir = Path.Combine(AppContext.BaseDirectory, "data", "art");

    // What is written where, in which ink, on which fill ("file.svg#id"), at which press tint (1: never tinted).
    private static readonly (string Text, Color Ink, string Back, float Tint)[] Uses =
    [
        ("a dialog's title on its ribbon", UiParts.Cream, "ui/panel_header.svg#band", 1f),
        ("a dialog's message and captions, a notice, a story's narration, the staff roll's names", UiParts.Ink, "ui/panel.svg#face", 1f),
        ("a notice's scene name and the staff roll's headings", UiParts.Terracotta, "ui/panel.svg#face", 1f),
        ("the tutorial's instruction on its panel", UiParts.Ink, "ui/panel.svg#face", 1f),
        ("a yes button's label", UiParts.YesInk, "ui/button_yes.svg#face", 1f),
        ("a yes button's label, held", UiParts.YesInk, "ui/button_yes.svg#face", UiParts.LabelPressedTint.R),
        ("a yes button's label on its pressed face", UiParts.YesInk, "ui/button_yes_pressed.svg#face", 1f),
        ("a no button's label", UiParts.NoInk, "ui/button_no.svg#face", 1f),
        ("a no button's label, held", UiParts.NoInk, "ui/button_no.svg#face", UiParts.LabelPressedTint.R),
        ("the tap-on words on their tab over a story's panel", UiParts.Ink, "story/tap_tab.svg#face", 1f),
        ("the game's name on the title's plate", UiParts.Ink, "title/title_logo_plate.svg#face", 1f),
        ("the subtitle on the title's plate", TitleScene.Brick, "title/title_logo_plate.svg#face", 1f),
        ("the title's start button", UiParts.YesInk, "title/title_start_button.svg#face", 1f),
        ("the title's start button, held", UiParts.YesInk, "title/title_start_button_pressed.svg#face", 1f),
        ("a credited track's name on its row", UiParts.Ink, "title/credit_music_row.svg#well", 1f),
        ("the loading caption on the page", UiParts.Ink, "loading/loading_bg.svg#page", 1f),
        ("the loading caption on the page's lower right wash", UiParts.Ink, "loading/loading_bg.svg#wash2", 1f),
        ("the stage's number on the start card's ribbon", UiParts.Cream, "stage_ui/start_card.svg#ribbon", 1f),
        ("the stage's number on the start card's ribbon, lower part", UiParts.Cream, "stage_ui/start_card.svg#ribbon_low", 1f),
        ("the stage's name on the start card", UiParts.Ink, "stage_ui/start_card.svg#face", 1f),
        ("the word on the wonderful badge", UiParts.Cream, "stage_ui/effect_wonderful.svg#band", 1f),
        ("the word on the beautiful badge", UiParts.Cream, "stage_ui/effect_beautiful.svg#band", 1f),
        ("the word on the nice badge", UiParts.Cream, "stage_ui/effect_nice.svg#band", 1f),
        ("the word on the good badge", UiParts.Cream, "stage_ui/effect_good.svg#band", 1f),
        ("the word on the incorrect badge", UiParts.Cream, "stage_ui/effect_incorrect.svg#band", 1f),
        ("the game-over words on the rain cloud", StageScreensPiece.CloudInk, "stage_ui/gameover_cloud.svg#cloud", 1f),
        ("the finish title on the banner's ribbon", UiParts.Cream, "stage_ui/finish_banner.svg#ribbon", 1f),
        ("the finish title on the banner's ribbon, lower part", UiParts.Cream, "stage_ui/finish_banner.svg#ribbon_low", 1f),
        ("the next button's label", UiParts.YesInk, "stage_ui/button_next.svg#face", 1f),
        ("the next button's label, held", UiParts.YesInk, "stage_ui/button_next.svg#face", UiParts.LabelPressedTint.R),
        ("a guest's name on the card's ribbon", UiParts.Cream, "stage_ui/chardlg_frame.svg#ribbon", 1f),
        ("a guest's name on the card's ribbon, lower part", UiParts.Cream, "stage_ui/chardlg_frame.svg#ribbon_low", 1f),
        ("a guest's lines on the card", UiParts.Ink, "stage_ui/chardlg_frame.svg#face", 1f),
        ("the wonderful class's name on its result row", RewardsLook.DeepInk, "rewards/result_row_wonderful.svg#face", 1f),
        ("the beautiful class's name on its result row", RewardsLook.DeepInk, "rewards/result_row_beautiful.svg#face", 1f),
        ("the nice class's name on its result row", RewardsLook.DeepInk, "rewards/result_row_nice.svg#face", 1f),
        ("the good class's name on its result row", RewardsLook.DeepInk, "rewards/result_row_good.svg#face", 1f),
        ("the total's name on its result row", RewardsLook.DeepInk, "rewards/result_row_total.svg#face", 1f),
        ("the word on the bonus mark", RewardsLook.DeepInk, "rewards/bonus_mark.svg#gold", 1f),
        ("the interlude's headline on its band", RewardsLook.DeepInk, "rewards/interlude_headline.svg#band", 1f),
        ("the interlude's closing words on their plate", RewardsLook.DeepInk, "rewards/interlude_watched.svg#plate", 1f),
        ("a guest's name on the guestbook page's band", MapUi.DarkInk, "map/guest_page.svg#band", 1f),
    ];

    /// <summary>
    /// Hands over the text alone, so each row is reported as a case under its own words; the test
    /// finds the rest of the row from it.
    /// </summary>
    public static TheoryData<string> TextUses()
    {
        var data = new TheoryData<string>();
        foreach (var use in Uses) data.Add(use.Text);
        return data;
    }

    /// <summary>
    /// Ten cases, 0 to 9 inclusive, each of which names a file such as ui/digit_7.svg.
    /// </summary>
    public static TheoryData<int> Digits()
    {
        var data = new TheoryData<int>();
        for (int n = 0; n <= 9; n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(TextUses))]
    public void Each_text_stands_out_from_every_colour_of_the_fill_it_lies_on(string text)
    {
        // The text serves as the row's key: Single throws when two rows share the same words, so
        // each description must be unique.
        var use = Uses.Single(u => u.Text == text);
        var backs = Paint(use.Back);
        Assert.NotEmpty(backs);
        foreach (var back in backs)
        {
            // The tint darkens the fill only, the same on all three channels, and the ink is
            // compared as it stands. At tint 1 the fill keeps its colour.
            var seen = back * new Color(use.Tint, use.Tint, use.Tint);
            // Measured on the unrounded colours; the hex values in the message are rounded for
            // reading.
            double ratio = Contrast(use.Ink, seen);
            Assert.True(ratio >= Bar, $"{text}: {Hex(use.Ink)} on {Hex(seen)} of {use.Back} is {ratio:0.00} : 1");
        }
    }

    // The digits carry their own contrast: a light glyph inside a dark outline, over whatever lies behind.
    [Theory]
    [MemberData(nameof(Digits))]
    public void Each_sprite_digits_glyph_stands_out_from_its_outline(int digit)
    {
        // The outline must be one flat colour, as a gradient of two stops would fail here. The
        // glyph's fill may have several, and each is compared with that outline.
        var outline = Assert.Single(Paint($"ui/digit_{digit}.svg#outline"));
        foreach (var glyph in Paint($"ui/digit_{digit}.svg#fill"))
            Assert.True(Contrast(glyph, outline) >= Bar, $"digit {digit}: {Hex(glyph)} in {Hex(outline)}");
    }

    // A text in a colour this table does not know has had no look at its contrast: every scene's texts use its inks.
    [Fact]
    public void Every_text_of_every_scene_is_written_in_an_ink_the_table_checks()
    {
        // Compared as rounded hex text, so tiny float differences between equal inks do not
        // matter, and neither does alpha: a half-transparent Ink counts as Ink.
        var inks = Uses.Select(u => Hex(u.Ink)).ToHashSet();
        // Strays are gathered over all the scenes and asserted once at the end, so a single run
        // names every text that needs a row.
        var strays = new List<string>();
        foreach (var type in Enum.GetValues<SceneType>())
        {
            // A fresh game for each scene, disposed before the next is built, so nothing carries
            // over. Inactive texts are searched too, since they may be shown later in play.
            using var game = new GameFixture();
            var scene = SceneRegistry.Game.Build(game.Engine, type);
            foreach (var root in scene.RootObjects)
                foreach (var text in root.GetComponentsInChildren<UiText>(includeInactive: true))
                    if (!inks.Contains(Hex(text.Color)))
                        strays.Add($"{type}: {text.SceneObject.Name} in {Hex(text.Color)}");
        }
        Assert.Empty(strays);
    }

    // A small fixture of each kind of fill the table reads, so the reader itself is known to see what is there.
    [Theory]
    [InlineData("<linearGradient id='g'><stop offset='0' stop-color='#102030'/><stop offset='1' stop-color='#FFFFFF'/></linearGradient>", "g", "#102030 #FFFFFF")]
    [InlineData("<linearGradient id='g'><stop stop-color='#102030'/></linearGradient><path id='p' fill='url(#g)'/>", "p", "#102030")]
    [InlineData("<path id='p' fill='#ABCDEF' stroke='#000000'/>", "p", "#ABCDEF")]
    [InlineData("<path id='p' stroke='#6E4226'/>", "p", "#6E4226")]
    public void The_reader_takes_a_gradients_stops_a_shapes_fill_or_else_its_stroke(string body, string id, string expected)
    {
        // The default namespace is the one real SVG files carry; the reader compares local names,
        // so it finds the elements all the same.
        var doc = XDocument.Parse($"<svg xmlns='http://www.w3.org/2000/svg'><defs/>{body}</svg>");
        // The order counts as well: stops must come out as they stand in the document.
        Assert.Equal(expected, string.Join(" ", Paint(doc, id).Select(Hex)));
    }

    /// <summary>
    /// White has luminance 1 and black 0, so the first case is 1.05 / 0.05 = 21, the highest ratio
    /// there is. A colour on itself gives 1, the lowest.
    /// </summary>
    [Theory]
    [InlineData("#FFFFFF", "#000000", 21.0)]
    [InlineData("#FFF8EC", "#BCCAD8", 1.58)]
    [InlineData("#777777", "#777777", 1.0)]
    public void Contrast_is_the_ratio_of_relative_luminances_each_lifted_by_a_twentieth(string a, string b, double ratio)
    {
        // Both orders are tried because callers pass ink and fill without knowing which is
        // lighter. The last argument compares to two decimals.
        Assert.Equal(ratio, Contrast(Color.FromHex(a), Color.FromHex(b)), 2);
        Assert.Equal(ratio, Contrast(Color.FromHex(b), Color.FromHex(a)), 2);
    }

    /// <summary>
    /// Parsed files by their path under ArtDir, shared by the cases of this class so that a file
    /// used in several rows is loaded once. Touch it only under its lock; the documents are only
    /// read.
    /// </summary>
    private static readonly Dictionary<string, XDocument> s_files = [];

    /// <summary>
    /// Splits at the first '#': "ui/panel.svg#face" gives the file "ui/panel.svg" and the id
    /// "face". A reference without '#' throws at the slicing. An empty result throws too, since a
    /// loop over no colours would pass without checking anything.
    /// </summary>
    private static IReadOnlyList<Color> Paint(string reference)
    {
        var (file, id) = (reference[..reference.IndexOf('#')], reference[(reference.IndexOf('#') + 1)..]);
        XDocument doc;
        // Loading happens inside the lock, so two callers cannot parse the same file twice. A load
        // that throws stores nothing.
        lock (s_files)
            if (!s_files.TryGetValue(file, out doc!))
                s_files[file] = doc = XDocument.Load(Path.Combine(ArtDir, file));
        return Paint(doc, id) is { Count: > 0 } colours ? colours : throw new Xunit.Sdk.XunitException($"{reference} paints nothing");
    }

    // A gradient gives its stops; a shape its fill, or its stroke when it has no fill of its own.
    private static List<Color> Paint(XDocument doc, string id)
    {
        // Ids must be unique within a file, because ToDictionary throws on a duplicate, even one
        // that has nothing to do with the id asked for.
        var byId = doc.Descendants().Where(e => e.Attribute("id") != null).ToDictionary(e => e.Attribute("id")!.Value);
        if (!byId.TryGetValue(id, out var element)) throw new Xunit.Sdk.XunitException($"no element has the id {id}");
        // The ending matches both linearGradient and radialGradient.
        if (!element.Name.LocalName.EndsWith("Gradient"))
        {
            // Only the element's own attributes are read, not a style or a parent group's paint. A
            // fill of "none" counts as no fill, so an outlined shape is judged by its stroke.
            var paint = element.Attribute("fill")?.Value is { } fill and not "none" ? fill : element.Attribute("stroke")?.Value ?? "";
            // A plain colour ends here as a list of one; only a url(#...) paint goes on to the
            // gradient.
            if (UrlReference().Match(paint) is not { Success: true } url) return [Color.FromHex(paint)];
            // For url(#g) the group holds "g". A gradient missing from the document throws here.
            element = byId[url.Groups[1].Value];
        }
        // Only stops directly inside the element count, and each must have a stop-color attribute.
        // Without any stops the list is empty, which the overload taking a reference turns into a
        // failure.
        return element.Elements().Where(e => e.Name.LocalName == "stop")
            .Select(stop => Color.FromHex(stop.Attribute("stop-color")!.Value)).ToList();
    }

    /// <summary>
    /// Taking the larger luminance over the smaller makes the order of arguments irrelevant and the
    /// result at least 1. The 0.05 also keeps the divisor above zero for black.
    /// </summary>
    private static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// The weights add up to 1, so white gives 1 and black 0. Alpha plays no part.
    /// </summary>
    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    /// <summary>
    /// Turns an sRGB channel from 0 to 1 into linear light, along a straight line near black and a
    /// power curve above it. For #77, 119 / 255 = 0.467 becomes about 0.184.
    /// </summary>
    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    /// <summary>
    /// Rounds rather than truncates, because a channel read from hex may come back a hair below its
    /// whole number and would then print one step too low. Alpha is left out.
    /// </summary>
    private static string Hex(Color c) => string.Create(CultureInfo.InvariantCulture,
        $"#{(int)MathF.Round(c.R * 255f):X2}{(int)MathF.Round(c.G * 255f):X2}{(int)MathF.Round(c.B * 255f):X2}");

    /// <summary>
    /// Anchored at both ends, so the whole paint value must be the reference: "url(#g)" gives g,
    /// while "#ABCDEF" does not match.
    /// </summary>
    [GeneratedRegex(@"^url\(#(.+)\)$")]
    private static partial Regex UrlReference();
}
