/*
 * Checks how SpriteText spreads a string over a fixed row of images, one character to a slot. Row
 * builds such a row with a font of ten digits unless a test brings its own, and Shown reads it
 * back as a short string that can be compared with the expected one. The game fixture supplies the
 * engine and the log in which a character without a picture is reported.
 */
using System.Numerics;
using Nokuru.Game.Ui;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;
using Nokuru.Tests.Host.Ui;

namespace Nokuru.Tests.Game.Ui;

public sealed class SpriteTextTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    // Each digit's picture has a width of its own, so a slot's size tells which sprite it got.
    private static Sprite Digit(char c) =>
        Sprite.Whole(c.ToString(), new ArtTexture($"ui/digit_{c}.svg", 40 + 3 * (c - '0'), 90), new Vector2(0.5f));

    private static List<SpriteTextFont> DigitFont() =>
        "0123456789".Select(c => new SpriteTextFont(c.ToString(), Digit(c))).ToList();

    /// <summary>A row of <paramref name="slots"/> images under a canvas; the text is drawn when the row is activated.</summary>
    private static SpriteText Row(int slots, string? initialText = null, List<SpriteTextFont>? fonts = null)
    {
        var canvas = UiFixture.OverlayCanvas();
        var row = new SceneObject("Score", canvas.Transform);
        // The row stays inactive until fonts, digits and text are set, because activating it draws
        // the text from them.
        row.SetActive(false);
        row.AddComponent<UiRect>();
        var text = row.AddComponent<SpriteText>();
        text.fonts = fonts ?? DigitFont();
        text.digits = Enumerable.Range(0, slots)
            .Select(i => UiFixture.Image($"digit{i}", row.Transform, new Vector2(i * 50f, 0f), new Vector2(1f, 1f)))
            .ToArray();
        text.text = initialText;
        row.SetActive(true);
        return text;
    }

    // One character per slot, left to right: the sprite shown, or '-' for a hidden slot.
    private static string Shown(SpriteText text) =>
        new(text.digits.Select(image => image.Enabled ? image.Sprite!.Name[0] : '-').ToArray());

    [Theory]
    [InlineData("7", 3, "--7")]
    [InlineData("1234", 3, "234")]
    [InlineData("905", 3, "905")]
    [InlineData("42", 5, "---42")]
    [InlineData("", 3, "---")]
    [InlineData(null, 3, "---")]
    public void The_text_is_right_aligned_keeps_its_last_characters_and_hides_the_slots_left_over(
        string? value, int slots, string shown)
    {
        // The old text fills three slots, so a slot that setText forgot to hide would still show
        // an 8.
        var text = Row(slots, initialText: "888");
        text.setText(value);

        Assert.Equal(shown, Shown(text));
        // The field keeps the whole value, even when it is null or, like 1234 in three slots, too
        // long to be shown.
        Assert.Equal(value, text.text);
        foreach (var image in text.digits.Where(image => image.Enabled))
        {
            // A slot takes its picture's size divided by 100: a 7 is 40 + 3 × 7 = 61 wide and 90
            // high, which gives 0.61 × 0.9.
            var size = image.Sprite!.Rect.Size;
            Assert.Equal(new Vector2(size.X / 100f, size.Y / 100f), image.GetComponent<UiRect>()!.SizeDelta);
        }
    }

    [Fact]
    public void A_row_shows_the_text_it_was_made_with_and_a_bare_field_write_waits_for_the_next_set()
    {
        var text = Row(3, initialText: "56");
        Assert.Equal("-56", Shown(text));

        text.text = "1";
        Assert.Equal("-56", Shown(text));
        // The field already holds this value, so setText must redraw even when the text it gets
        // equals the field.
        text.setText(text.text);
        Assert.Equal("--1", Shown(text));
    }

    [Fact]
    public void The_first_font_entry_for_a_character_wins_and_a_character_without_one_leaves_its_slot_empty()
    {
        var fonts = DigitFont();
        // This entry comes before the regular 3 and carries the picture of the 9, so the sprite
        // shown tells which of the two was chosen.
        fonts.Insert(0, new SpriteTextFont("3", Digit('9')));
        var text = Row(4, fonts: fonts);

        // Three characters in four slots leave the first one hidden, and the x without a picture
        // hides the third, which gives -9-9. The x keeps its place, so the digits around it do not
        // close up.
        text.setText("3x3");
        Assert.Equal("-9-9", Shown(text));
        Assert.Contains(_game.Log.Errors, line => line.Contains("'x'") && line.Contains("\"3x3\""));
    }
}
