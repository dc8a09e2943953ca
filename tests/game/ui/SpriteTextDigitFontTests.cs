/*
 * Checks the digit font made from the game's own art and the score row built on it, up to the size
 * and place of the digits on screen. The row is measured after one step of the engine.
 */
using System.Numerics;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Host.Art;
using Nokuru.Host.Ui;
using Nokuru.Tests.Host.Ui;

namespace Nokuru.Tests.Game.Ui;

public sealed class SpriteTextDigitFontTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_font_holds_the_kits_ten_digits_in_order()
    {
        var fonts = DigitFont.Create(_game.Engine.Art);

        Assert.Equal(Enumerable.Range(0, 10).Select(n => n.ToString()), fonts.Select(f => f.s));
        Assert.Equal(Enumerable.Range(0, 10).Select(n => $"digit_{n}"), fonts.Select(f => f.sprite!.Name));
        Assert.All(fonts, f => Assert.False(ArtLibrary.IsMissing(f.sprite!.Texture)));
        Assert.Empty(_game.Log.Errors);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void A_row_shows_its_digits_on_screen_at_their_own_pixel_size_right_aligned(float scale)
    {
        var canvas = UiFixture.OverlayCanvas();
        var row = DigitFont.CreateRow(canvas.Transform, "Score", 4, _game.Engine.Art, new Vector2(0f, 100f), scale, "107");
        _game.Step();

        // The three characters of 107 fill slots 1 to 3 of the four, which leaves slot 0 hidden.
        Assert.Equal([false, true, true, true], row.digits.Select(d => d.Enabled));
        Assert.Equal(["digit_1", "digit_0", "digit_7"], row.digits.Skip(1).Select(d => d.Sprite!.Name));

        // The kit's "1" is 26 × 48 and its "7" 35 × 48; the screen is the canvas at scale 1.
        Assert.Equal(new Vector2(26f, 48f) * scale, ScreenSize(row.digits[1]));
        Assert.Equal(new Vector2(35f, 48f) * scale, ScreenSize(row.digits[3]));
        // Four slots centred on the row lie at -1.5, -0.5, 0.5 and 1.5 pitches, so the last one is
        // 1.5 pitches right of 960. The pitch grows with the scale, but the row's own offset does
        // not, so the height stays 640.
        UiFixture.Near(new Vector2(960f + 1.5f * DigitFont.SlotPitch * scale, 640f), _game.ScreenPoint(row.digits[3]));
    }

    private static Vector2 ScreenSize(UiImage image)
    {
        // Corners 0 and 2 are opposite each other, so their difference is width and height;
        // rounding removes float noise that would upset the exact comparison.
        var corners = UiFixture.WorldCorners(image.UiRect!);
        var size = corners[2] - corners[0];
        return new Vector2(MathF.Round(size.X, 3), MathF.Round(size.Y, 3));
    }
}
