using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Nokuru.Desktop.Art;
using Nokuru.Host.Art;
using Nokuru.Host.Rendering;

namespace Nokuru.Desktop.Rendering;

/// <summary>
/// The game's name, "ノクル" with "Nokuru" under it, centred on a soft warm backdrop: what the window shows until
/// the game's own scenes take over. Order of use: construct, <see cref="Layout"/> whenever the back buffer's size
/// changes, then <see cref="Draw"/> each frame. Texts are laid out at the real pixel size, on whole pixels, so they
/// stay crisp.
/// </summary>
public sealed class TitleCard
{
    public static readonly Color Paper = new(0xff, 0xf3, 0xe2);
    private static readonly Color Ink = new(0x5e, 0x3a, 0x28);
    private static readonly Color Terracotta = new(0xb0, 0x62, 0x3c);
    private static readonly Color Shade = new Color(0xc9, 0x8a, 0x5e) * 0.35f; // premultiplied, as SpriteBatch blends

    private const string Name = "ノクル";
    private const string LatinName = "Nokuru";

    private readonly GameFonts _fonts;
    private readonly ArtTextures _art;

    private int _width;
    private int _height;
    private DynamicSpriteFont? _nameFont;
    private DynamicSpriteFont? _latinFont;
    private Vector2 _namePosition;
    private Vector2 _latinPosition;
    private Vector2 _shadeOffset;
    private float _latinSpacing;

    public TitleCard(GameFonts fonts, ArtTextures art)
    {
        _fonts = fonts;
        _art = art;
        var source = ReadBackdrop();
        var size = SvgSize.Parse(source);
        Backdrop = new ArtTexture("title:backdrop", "(title backdrop)", source, size.Width, size.Height);
    }

    /// <summary>The backdrop picture, drawn to cover the window.</summary>
    public ArtTexture Backdrop { get; }

    /// <summary>The size the card was last laid out for.</summary>
    public Point Size => new(_width, _height);

    /// <summary>Lays the texts out for a back buffer of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Layout(int width, int height)
    {
        _width = width;
        _height = height;

        // Whole pixel sizes: each size is a set of glyphs in the atlas, and a window being dragged passes many.
        var nameSize = Math.Max(8, (int)MathF.Round(MathF.Min(height * 0.24f, width * 0.3f)));
        var latinSize = Math.Max(6, (int)MathF.Round(nameSize * 0.3f));
        if (_fonts.Bold.Atlases.Count > 2)
            _fonts.Bold.Reset();
        if (_fonts.Regular.Atlases.Count > 2)
            _fonts.Regular.Reset();
        _nameFont = _fonts.Bold.GetFont(nameSize);
        _latinFont = _fonts.Regular.GetFont(latinSize);
        _latinSpacing = MathF.Round(latinSize * 0.12f);

        // Centre by the ink, not the line box: kana and Latin sit differently in it.
        var nameInk = _nameFont.TextBounds(Name, Vector2.Zero);
        var latinInk = _latinFont.TextBounds(LatinName, Vector2.Zero, characterSpacing: _latinSpacing);
        var gap = nameSize * 0.2f;
        var blockHeight = (nameInk.Y2 - nameInk.Y) + gap + (latinInk.Y2 - latinInk.Y);
        var top = height * 0.47f - blockHeight / 2;

        _namePosition = new Vector2(
            MathF.Round((width - (nameInk.X2 - nameInk.X)) / 2 - nameInk.X),
            MathF.Round(top - nameInk.Y));
        var latinTop = top + (nameInk.Y2 - nameInk.Y) + gap;
        _latinPosition = new Vector2(
            MathF.Round((width - (latinInk.X2 - latinInk.X)) / 2 - latinInk.X),
            MathF.Round(latinTop - latinInk.Y));
        _shadeOffset = new Vector2(0, MathF.Max(1, MathF.Round(nameSize * 0.035f)));
    }

    /// <summary>Draws the card between <see cref="ArtTextures.BeginDraw"/> and its end, with no SpriteBatch begun.</summary>
    public void Draw(SpriteBatch batch)
    {
        if (_nameFont is null || _latinFont is null)
            return;

        // Cover the window, cropping the longer side; the backdrop is soft, so a stretched raster shows no seams.
        var cover = MathF.Max(_width / Backdrop.Width, _height / Backdrop.Height);
        if (_art.Resolve(Backdrop, cover) is { Tiles.Count: 1 } raster)
        {
            var size = new Vector2(Backdrop.Width * cover, Backdrop.Height * cover);
            var origin = (new Vector2(_width, _height) - size) / 2;
            var texture = raster.Tiles[0].Texture;
            var pixels = new Rectangle(0, 0, (int)MathF.Ceiling(Backdrop.Width * raster.Density),
                (int)MathF.Ceiling(Backdrop.Height * raster.Density));
            batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
            batch.Draw(texture, new Rectangle((int)MathF.Floor(origin.X), (int)MathF.Floor(origin.Y),
                (int)MathF.Ceiling(size.X) + 1, (int)MathF.Ceiling(size.Y) + 1), pixels, Color.White);
            batch.End();
        }

        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp);
        _nameFont.DrawText(batch, Name, _namePosition + _shadeOffset, Shade);
        _nameFont.DrawText(batch, Name, _namePosition, Ink);
        _latinFont.DrawText(batch, LatinName, _latinPosition, Terracotta, characterSpacing: _latinSpacing);
        batch.End();
    }

    private static string ReadBackdrop()
    {
        using var stream = typeof(TitleCard).Assembly.GetManifestResourceStream("Nokuru.Desktop.Rendering.TitleBackdrop.svg")
            ?? throw new InvalidOperationException("the title backdrop is not embedded in the program");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
