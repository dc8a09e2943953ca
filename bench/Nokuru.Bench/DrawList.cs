using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Nokuru.Desktop.Rendering;

namespace Nokuru.Bench;

/// <summary>
/// One frame's drawing as the game sent it to the GPU (targets bound, clears, batches of quads), kept to be replayed
/// by a bare MonoGame loop: the same textures at the same places and sizes, with the same blending and sampling, but
/// through plain <see cref="SpriteBatch"/> calls and none of the game. Listen to one draw (as the drawer's
/// <see cref="FrameDrawer.Tap"/>), then <see cref="Replay"/> it as often as wanted.
/// </summary>
public sealed class DrawList : IDrawTap
{
    private readonly List<Step> _steps = new();
    private readonly List<Sprite> _sprites = new();
    private readonly HashSet<Texture2D> _textures = new(ReferenceEqualityComparer.Instance);

    /// <summary>Batches the game drew (each a texture or blending change, or a full batch).</summary>
    public int Batches { get; private set; }

    public int Quads => _sprites.Count;

    public int Textures => _textures.Count;

    public int Clears { get; private set; }

    /// <summary>Targets bound other than the back buffer.</summary>
    public int TextureTargets { get; private set; }

    public void Bound(RenderTarget2D? target)
    {
        _steps.Add(new Step(StepKind.Bind, target, default, false, 0, 0));
        if (target != null) TextureTargets++;
    }

    public void Cleared(Color premultiplied)
    {
        _steps.Add(new Step(StepKind.Clear, null, premultiplied, false, 0, 0));
        Clears++;
    }

    public void Drawn(Texture2D texture, bool opaque, int width, int height, ReadOnlySpan<VertexPositionColorTexture> corners)
    {
        Batches++;
        _textures.Add(texture);
        int start = _sprites.Count;
        for (int v = 0; v + 3 < corners.Length; v += 4)
            _sprites.Add(Sprite.Of(texture, height, corners[v], corners[v + 1], corners[v + 2]));
        _steps.Add(new Step(StepKind.Sprites, null, default, opaque, start, _sprites.Count - start));
    }

    /// <summary>
    /// The quads that cover most of the target, largest first: the screens of pixels each covers on it, blended or
    /// opaque, and the size of the texture drawn (where the fill of a frame goes).
    /// </summary>
    public IEnumerable<string> Largest(int count, int width, int height)
    {
        var opaque = new bool[_sprites.Count];
        foreach (var step in _steps)
            if (step.Kind == StepKind.Sprites)
                for (int i = step.Start; i < step.Start + step.Count; i++) opaque[i] = step.Opaque;
        // The part on the target of an upright quad (the few turned ones count by their upright box).
        double OnTarget(in Sprite s)
        {
            double w = s.Source.Width * s.Scale.X, h = s.Source.Height * s.Scale.Y;
            double x0 = Math.Max(0, s.Position.X), x1 = Math.Min(width, s.Position.X + w);
            double y0 = Math.Max(0, s.Position.Y), y1 = Math.Min(height, s.Position.Y + h);
            return Math.Max(0, x1 - x0) * Math.Max(0, y1 - y0) / ((double)width * height);
        }
        return _sprites.Select((s, i) => (s, Area: OnTarget(s), Opaque: opaque[i]))
            .OrderByDescending(q => q.Area).Take(count)
            .Select(q => $"{q.Area:F2} {(q.Opaque ? "opaque" : "blended")} from {q.s.Texture.Width}×{q.s.Texture.Height}");
    }

    /// <summary>Draws the frame again: each run of batches with the same blending in one sprite batch of its own.</summary>
    public void Replay(GraphicsDevice device, SpriteBatch batch)
    {
        bool open = false, openOpaque = false;
        foreach (var step in _steps)
        {
            if (step.Kind != StepKind.Sprites || !open || openOpaque != step.Opaque)
            {
                if (open) batch.End();
                open = false;
            }
            switch (step.Kind)
            {
                case StepKind.Bind:
                    device.SetRenderTarget(step.Target);
                    break;
                case StepKind.Clear:
                    device.Clear(step.Color);
                    break;
                default:
                    if (!open)
                    {
                        batch.Begin(SpriteSortMode.Deferred, step.Opaque ? BlendState.Opaque : BlendState.AlphaBlend,
                            SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
                        open = true;
                        openOpaque = step.Opaque;
                    }
                    for (int i = step.Start; i < step.Start + step.Count; i++)
                    {
                        var s = _sprites[i];
                        batch.Draw(s.Texture, s.Position, s.Source, s.Color, s.Rotation, Vector2.Zero, s.Scale, s.Effects, 0f);
                    }
                    break;
            }
        }
        if (open) batch.End();
        device.SetRenderTarget(null);
    }

    private enum StepKind { Bind, Clear, Sprites }

    private readonly record struct Step(StepKind Kind, RenderTarget2D? Target, Color Color, bool Opaque, int Start, int Count);

    /// <summary>A quad as SpriteBatch draws one: its top left corner, turn, size and the texels it shows.</summary>
    internal readonly record struct Sprite(Texture2D Texture, Vector2 Position, Rectangle Source, float Rotation,
        Vector2 Scale, SpriteEffects Effects, Color Color)
    {
        // Corners come y up in target pixels; SpriteBatch wants them y down. A quad whose corners are turned round (a
        // mirrored picture) is drawn from its other top corner with its texels flipped instead.
        public static Sprite Of(Texture2D texture, int targetHeight, in VertexPositionColorTexture bottomLeft,
            in VertexPositionColorTexture topLeft, in VertexPositionColorTexture topRight)
        {
            Vector2 Down(in VertexPositionColorTexture v) => new(v.Position.X, targetHeight - v.Position.Y);
            var bl = Down(bottomLeft);
            var tl = Down(topLeft);
            var tr = Down(topRight);
            var across = tr - tl;
            var down = bl - tl;
            var uvLeft = topLeft.TextureCoordinate;
            var uvRight = topRight.TextureCoordinate;
            var uvBottom = bottomLeft.TextureCoordinate;
            var origin = tl;
            if (across.X * down.Y - across.Y * down.X < 0f)
            {
                origin = tr;
                across = -across;
                (uvLeft, uvRight) = (uvRight, uvLeft);
                uvBottom = new Vector2(uvLeft.X, uvBottom.Y);
            }
            float x0 = MathF.Min(uvLeft.X, uvRight.X) * texture.Width, x1 = MathF.Max(uvLeft.X, uvRight.X) * texture.Width;
            float y0 = MathF.Min(uvLeft.Y, uvBottom.Y) * texture.Height, y1 = MathF.Max(uvLeft.Y, uvBottom.Y) * texture.Height;
            var source = new Rectangle((int)MathF.Round(x0), (int)MathF.Round(y0),
                Math.Max(1, (int)MathF.Round(x1 - x0)), Math.Max(1, (int)MathF.Round(y1 - y0)));
            var effects = SpriteEffects.None;
            if (uvLeft.X > uvRight.X) effects |= SpriteEffects.FlipHorizontally;
            if (uvLeft.Y > uvBottom.Y) effects |= SpriteEffects.FlipVertically;
            var scale = new Vector2(across.Length() / source.Width, down.Length() / source.Height);
            return new Sprite(texture, origin, source, MathF.Atan2(across.Y, across.X), scale, effects, topLeft.Color);
        }
    }
}
