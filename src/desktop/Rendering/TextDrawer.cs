using System.Numerics;
using System.Text;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using Nokuru.Host.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Nokuru.Desktop.Rendering;

/// <summary>
/// Draws <see cref="DrawKind.Text"/> commands with FontStashSharp into a <see cref="QuadBatch"/>: glyphs are made at
/// the size the text has on the target (its font size times the target pixels per local unit, in whole pixels), one
/// glyph pixel to one target pixel, so texts stay crisp at any window size; an upright text also starts on a whole
/// pixel. Lines are broken by <see cref="LineBreaker"/> inside the command's rectangle when it wraps, and placed by
/// its alignment; a bold text uses the extra-bold face. Layouts are kept while they are drawn, so a steady frame lays
/// out nothing. Main thread only.
/// </summary>
public sealed class TextDrawer
{
    private const int MaxPixelSize = 512;
    private const int ForgetAfterDraws = 300;

    private readonly GameFonts _fonts;
    private readonly GlyphSink _sink;
    private readonly Dictionary<LayoutKey, Layout> _layouts = new();
    private readonly StringBuilder _measured = new(256);
    private readonly LineBreaker.Measure _measure;
    private DynamicSpriteFont? _measuring;
    private int _draw;

    public TextDrawer(GraphicsDevice device, GameFonts fonts, QuadBatch batch)
    {
        _fonts = fonts;
        _sink = new GlyphSink(device, batch);
        _measure = MeasureWith;
    }

    /// <summary>Layouts kept now.</summary>
    public int LayoutCount => _layouts.Count;

    /// <summary>Once a draw, before any text: forgets layouts not drawn lately, and glyph atlases grown too many.</summary>
    public void BeginDraw()
    {
        _draw++;
        // Each size is a set of glyphs; a window dragged through many sizes fills atlas after atlas.
        if (_fonts.Regular.Atlases.Count > 3) _fonts.Regular.Reset();
        if (_fonts.Bold.Atlases.Count > 3) _fonts.Bold.Reset();
        if (_draw % 120 != 0) return;
        // Removing while enumerating is allowed for a dictionary, and needs no list of the stale ones, which would
        // allocate as it grows.
        foreach (var (key, layout) in _layouts)
            if (layout.LastDrawn < _draw - ForgetAfterDraws) _layouts.Remove(key);
    }

    /// <summary>Draws the text of <paramref name="command"/>, whose local units map to target pixels by <paramref name="localToPixels"/>.</summary>
    public void Draw(in DrawCommand command, in Matrix4x4 localToPixels)
    {
        var text = command.Text;
        if (string.IsNullOrEmpty(text)) return;
        var across = new Vector2(localToPixels.M11, localToPixels.M12);
        var up = new Vector2(localToPixels.M21, localToPixels.M22);
        float scale = up.Length(); // target pixels per local unit, up the text
        float exact = command.FontSize * scale;
        if (!(exact >= 1f) || !float.IsFinite(exact)) return;
        int size = Math.Min((int)MathF.Round(exact), MaxPixelSize);

        var local = command.Local;
        float width = local.Width * scale;
        float height = local.Height * scale;
        var font = (command.Bold ? _fonts.Bold : _fonts.Regular).GetFont(size);
        var layout = LayoutOf(text, font, size, command.Bold, command.Wrap ? width : float.PositiveInfinity);

        float block = layout.Lines.Count * font.LineHeight;
        float top = Row(command.Alignment) switch
        {
            0 => 0f,
            1 => (height - block) * 0.5f,
            _ => height - block,
        };

        // Text space: pixels from the rectangle's top left, x right, y down.
        var origin = Transform(new Vector2(local.XMin, local.YMax), localToPixels);
        var right = across / scale;
        var down = -up / scale;
        bool upright = MathF.Abs(right.X - 1f) < 1e-3f && MathF.Abs(right.Y) < 1e-3f
            && MathF.Abs(down.X) < 1e-3f && MathF.Abs(down.Y + 1f) < 1e-3f;
        if (upright) origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
        _sink.Map(origin, right, down);

        var color = FrameDrawer.Premultiply(command.Color);
        int column = Column(command.Alignment);
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            if (line.Length == 0) continue;
            float x = column switch
            {
                0 => 0f,
                1 => (width - line.Width) * 0.5f,
                _ => width - line.Width,
            };
            var at = new XnaVector2(MathF.Round(x), MathF.Round(top + i * font.LineHeight));
            font.DrawText(_sink, new StringSegment(text, line.Start, line.Length), at, color);
        }
    }

    private Layout LayoutOf(string text, DynamicSpriteFont font, int size, bool bold, float wrapWidth)
    {
        var key = new LayoutKey(text, size, float.IsInfinity(wrapWidth) ? -1 : (int)MathF.Floor(wrapWidth), bold);
        if (!_layouts.TryGetValue(key, out var layout))
        {
            layout = new Layout();
            _measuring = font;
            LineBreaker.Break(text, key.Wrap < 0 ? float.PositiveInfinity : key.Wrap, _measure, layout.Lines);
            _measuring = null;
            _layouts.Add(key, layout);
        }
        layout.LastDrawn = _draw;
        return layout;
    }

    private float MeasureWith(string text, int start, int length)
    {
        _measured.Clear().Append(text, start, length);
        return _measuring!.MeasureString(_measured).X;
    }

    private static int Row(TextAlign alignment) => (int)alignment / 3;

    private static int Column(TextAlign alignment) => (int)alignment % 3;

    private static Vector2 Transform(Vector2 point, in Matrix4x4 m) =>
        new(point.X * m.M11 + point.Y * m.M21 + m.M41, point.X * m.M12 + point.Y * m.M22 + m.M42);

    private readonly record struct LayoutKey(string Text, int Size, int Wrap, bool Bold);

    private sealed class Layout
    {
        public readonly List<TextLine> Lines = new(4);
        public int LastDrawn;
    }

    // FontStashSharp hands over each glyph's quad in text space; it goes to the batch in target pixels.
    private sealed class GlyphSink(GraphicsDevice device, QuadBatch batch) : IFontStashRenderer2
    {
        private Vector2 _origin;
        private Vector2 _right;
        private Vector2 _down;

        public GraphicsDevice GraphicsDevice { get; } = device;

        public void Map(Vector2 origin, Vector2 right, Vector2 down)
        {
            _origin = origin;
            _right = right;
            _down = down;
        }

        public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
            ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
        {
            batch.Add(texture, Place(bottomLeft), Place(topLeft), Place(topRight), Place(bottomRight));
        }

        private VertexPositionColorTexture Place(in VertexPositionColorTexture vertex)
        {
            var p = _origin + vertex.Position.X * _right + vertex.Position.Y * _down;
            return new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(p.X, p.Y, 0f), vertex.Color,
                vertex.TextureCoordinate);
        }
    }
}
