using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = System.Numerics.Vector2;

namespace Nokuru.Desktop.Rendering;

/// <summary>
/// Draws textured quads given by their four corners in target pixels (y up), batched until the texture or the blending
/// changes or the batch is full. Premultiplied alpha blending (or none, for an opaque picture), linear filtering, no
/// culling (a mirrored sprite turns its corners round) and no depth test: the order of the calls is the order of drawing.
/// Order of use: <see cref="Begin"/> for a target, any number of <see cref="Add"/>, <see cref="End"/>.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    private const int MaxQuads = 4096;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private Texture2D? _texture;
    private bool _opaque;
    private int _quads;
    private int _width;
    private int _height;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            LightingEnabled = false,
            World = Matrix.Identity,
            View = Matrix.Identity,
        };
        for (int q = 0; q < MaxQuads; q++)
        {
            int v = q * 4;
            int i = q * 6;
            // Corners in the order bottom left, top left, top right, bottom right.
            _indices[i] = (short)v;
            _indices[i + 1] = (short)(v + 1);
            _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = (short)v;
            _indices[i + 4] = (short)(v + 2);
            _indices[i + 5] = (short)(v + 3);
        }
        White = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        White.SetData([Color.White]);
    }

    /// <summary>A 1 × 1 white texture, for solid quads.</summary>
    public Texture2D White { get; }

    /// <summary>Target pixels the quads blended since the counter was last set to 0 (the frame's fill)...</summary>
    public double PixelsBlended { get; set; }

    /// <summary>...and those drawn opaque, without reading the target.</summary>
    public double PixelsOpaque { get; set; }

    /// <summary>Told of every batch drawn; null for none.</summary>
    public IDrawTap? Tap { get; set; }

    /// <summary>Starts drawing into the bound target, whose pixels the corners are given in (<paramref name="width"/> × <paramref name="height"/>, y up).</summary>
    public void Begin(int width, int height)
    {
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0f, width, 0f, height, -1f, 1f);
        _width = width;
        _height = height;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _quads = 0;
        _texture = null;
        _opaque = false;
    }

    /// <summary>
    /// A quad: corners bottom left, top left, top right, bottom right, each with its texture coordinate. An
    /// <paramref name="opaque"/> quad (an opaque picture, untinted) replaces what is under it instead of blending.
    /// </summary>
    public void Add(Texture2D texture, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight,
        Vector2 uvBottomLeft, Vector2 uvTopLeft, Vector2 uvTopRight, Vector2 uvBottomRight, Color premultiplied,
        bool opaque = false)
    {
        Prepare(texture, opaque);
        CountFill(bottomLeft, topLeft, bottomRight, opaque);
        int v = _quads * 4;
        _vertices[v] = new VertexPositionColorTexture(new Vector3(bottomLeft.X, bottomLeft.Y, 0f), premultiplied, Uv(uvBottomLeft));
        _vertices[v + 1] = new VertexPositionColorTexture(new Vector3(topLeft.X, topLeft.Y, 0f), premultiplied, Uv(uvTopLeft));
        _vertices[v + 2] = new VertexPositionColorTexture(new Vector3(topRight.X, topRight.Y, 0f), premultiplied, Uv(uvTopRight));
        _vertices[v + 3] = new VertexPositionColorTexture(new Vector3(bottomRight.X, bottomRight.Y, 0f), premultiplied, Uv(uvBottomRight));
        _quads++;
    }

    /// <summary>A quad of ready vertices (positions already in target pixels), in the same corner order.</summary>
    public void Add(Texture2D texture, in VertexPositionColorTexture bottomLeft, in VertexPositionColorTexture topLeft,
        in VertexPositionColorTexture topRight, in VertexPositionColorTexture bottomRight)
    {
        Prepare(texture, opaque: false);
        CountFill(new Vector2(bottomLeft.Position.X, bottomLeft.Position.Y), new Vector2(topLeft.Position.X, topLeft.Position.Y),
            new Vector2(bottomRight.Position.X, bottomRight.Position.Y), opaque: false);
        int v = _quads * 4;
        _vertices[v] = bottomLeft;
        _vertices[v + 1] = topLeft;
        _vertices[v + 2] = topRight;
        _vertices[v + 3] = bottomRight;
        _quads++;
    }

    /// <summary>Draws what is batched; the target and its states stay.</summary>
    public void End() => Flush();

    public void Dispose()
    {
        _effect.Dispose();
        White.Dispose();
    }

    private void Prepare(Texture2D texture, bool opaque)
    {
        if (!ReferenceEquals(texture, _texture) || opaque != _opaque || _quads == MaxQuads)
        {
            Flush();
            _texture = texture;
            _opaque = opaque;
        }
    }

    private void Flush()
    {
        if (_quads == 0 || _texture == null) return;
        _effect.Texture = _texture;
        _device.BlendState = _opaque ? BlendState.Opaque : BlendState.AlphaBlend;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.SamplerStates[0] = SamplerState.LinearClamp;
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
        }
        Tap?.Drawn(_texture, _opaque, _width, _height, _vertices.AsSpan(0, _quads * 4));
        _quads = 0;
    }

    // The quad's area on the target: a parallelogram's, cut in proportion to the part of its bounds within the target
    // (exact for the upright rectangles nearly everything is).
    private void CountFill(Vector2 bottomLeft, Vector2 topLeft, Vector2 bottomRight, bool opaque)
    {
        var up = topLeft - bottomLeft;
        var across = bottomRight - bottomLeft;
        float area = MathF.Abs(up.X * across.Y - up.Y * across.X);
        if (area <= 0f) return;
        var topRight = topLeft + across;
        var min = Vector2.Min(Vector2.Min(bottomLeft, topLeft), Vector2.Min(bottomRight, topRight));
        var max = Vector2.Max(Vector2.Max(bottomLeft, topLeft), Vector2.Max(bottomRight, topRight));
        float bounds = (max.X - min.X) * (max.Y - min.Y);
        float inside = MathF.Max(0f, MathF.Min(max.X, _width) - MathF.Max(min.X, 0f))
            * MathF.Max(0f, MathF.Min(max.Y, _height) - MathF.Max(min.Y, 0f));
        double pixels = bounds > 0f ? area * (inside / bounds) : 0f;
        if (opaque) PixelsOpaque += pixels;
        else PixelsBlended += pixels;
    }

    private static Microsoft.Xna.Framework.Vector2 Uv(Vector2 uv) => new(uv.X, uv.Y);
}
