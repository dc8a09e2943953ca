using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Nokuru.Desktop.Art;

namespace Nokuru.Desktop.Rendering;

/// <summary>
/// The game's name, "ノクル" with "Nokuru" under it, centred on a soft warm backdrop. Order of use: construct (starts
/// rasterising the backdrop on a worker), <see cref="Layout"/> whenever the back buffer's size changes, then
/// <see cref="Draw"/> each frame. Texts are laid out at the real pixel size, on whole pixels, so they stay crisp.
/// </summary>
public sealed class TitleCard
{
    public static readonly Color Paper = new(0xff, 0xf3, 0xe2);
    private static readonly Color Ink = new(0x5e, 0x3a, 0x28);
    private static readonly Color Terracotta = new(0xb0, 0x62, 0x3c);
    private static readonly Color Shade = new Color(0xc9, 0x8a, 0x5e) * 0.35f; // premultiplied, as SpriteBatch blends

    private const string Name = "ノクル";
    private const string LatinName = "Nokuru";
    private const float BackdropScale = 1f;

    private readonly GameFonts _fonts;
    private readonly TextureUploader _uploader;
    private readonly RasterKey _backdropKey;

    private int _width;
    private int _height;
    private DynamicSpriteFont? _nameFont;
    private DynamicSpriteFont? _latinFont;
    private Vector2 _namePosition;
    private Vector2 _latinPosition;
    private Vector2 _shadeOffset;
    private float _latinSpacing;

    public TitleCard(GameFonts fonts, RasterCache rasters, TextureUploader uploader)
    {
        _fonts = fonts;
        _uploader = uploader;
        var source = ReadBackdrop();
        _backdropKey = RasterKey.Of(source, BackdropScale);
        Ready = rasters.Request(source, BackdropScale);
    }

    /// <summary>Done once the backdrop is rasterised (it is uploaded by the next <see cref="TextureUploader.UploadFinished"/>).</summary>
    public Task Ready { get; }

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

    /// <summary>Draws the card; call between the frame's clear and present, with no SpriteBatch begun.</summary>
    public void Draw(SpriteBatch batch)
    {
        if (_nameFont is null || _latinFont is null)
            return;

        if (_uploader.TryGetTexture(_backdropKey, out var backdrop))
        {
            // Cover the window, cropping the longer side; the backdrop is soft, so stretching it shows no seams.
            var cover = MathF.Max((float)_width / backdrop.Width, (float)_height / backdrop.Height);
            var size = new Vector2(backdrop.Width * cover, backdrop.Height * cover);
            var origin = (new Vector2(_width, _height) - size) / 2;
            batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
            batch.Draw(backdrop, new Rectangle((int)MathF.Floor(origin.X), (int)MathF.Floor(origin.Y),
                (int)MathF.Ceiling(size.X) + 1, (int)MathF.Ceiling(size.Y) + 1), Color.White);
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
