using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Nokuru.Desktop.Art;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Nokuru.Desktop.Rendering;

/// <summary>
/// Executes composed passes on the GPU: each pass binds its target (the back buffer, or a render texture's target),
/// clears it as its camera says, and draws its commands in order through one <see cref="QuadBatch"/>: pictures
/// (quads and nine-slices, split along the tiles of large rasters), solid quads, render textures and texts. Colours
/// come straight and are premultiplied here. A command wholly off its target draws nothing and asks for no art.
/// Main thread only, between MonoGame's clear and present.
/// </summary>
public sealed class FrameDrawer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly ArtTextures _art;
    private readonly RenderTargets _targets;
    private readonly QuadBatch _batch;
    private readonly TextDrawer _text;
    private readonly ILog _log;
    private readonly List<PassSnapshot> _passes = new(8);
    private readonly QuadPiece[] _pieces = new QuadPiece[9];
    private readonly HashSet<Type> _unknownTextures = new();
    // Texture passes drawn before all their art was rasterised, drawn again each draw until it is: a close-up camera
    // renders a single frame, and its picture must not stay blank because its art was still on its way.
    private readonly List<PassSnapshot> _retries = new(2);
    private readonly Stack<PassSnapshot> _retryPool = new();
    private const int RetryFrames = 600;
    private bool _artMissing;
    private int _releaseSince;
    private int _releaseAt = -1;

    public FrameDrawer(GraphicsDevice device, GameFonts fonts, ArtTextures art, ILog log)
    {
        _device = device;
        _art = art;
        _log = log;
        _targets = new RenderTargets(device);
        _batch = new QuadBatch(device);
        _text = new TextDrawer(device, fonts, _batch);
    }

    public ArtTextures Art => _art;

    /// <summary>
    /// A new scene is running: once it has drawn twice, the pictures only the old scene drew are let go (the loader
    /// may also call <see cref="ArtTextures.ReleaseUnused"/> itself).
    /// </summary>
    public void SceneChanged()
    {
        _releaseSince = _art.DrawCount + 1;
        _releaseAt = _art.DrawCount + 2;
    }

    /// <summary>
    /// Draws what <paramref name="schedule"/> holds for this draw, the screen passes into the back buffer; uploads of
    /// finished art are held to <paramref name="uploadBytes"/>.
    /// </summary>
    public void Draw(PassSchedule schedule, bool redrawTextures = false,
        long uploadBytes = ArtTextures.UploadBytesPerDraw)
    {
        _art.BeginDraw(uploadBytes);
        _text.BeginDraw();
        schedule.CollectForDraw(_passes, redrawTextures);
        try
        {
            DrawCollected(schedule);
        }
        finally
        {
            // Even after a failed pass (the GPU out of memory, say) the next draw starts on the back buffer and this
            // draw's unused pictures and targets are let go.
            _device.SetRenderTarget(null);
            _passes.Clear();
            if (_art.DrawCount == _releaseAt) _art.ReleaseNotDrawnSince(_releaseSince);
            _art.EndDraw();
            _targets.EndDraw();
        }
    }

    private void DrawCollected(PassSchedule schedule)
    {
        // Passes into textures first, so the screen shows what they drew; older retries before newer passes.
        for (int i = _retries.Count - 1; i >= 0; i--)
        {
            var retry = _retries[i];
            _retries.RemoveAt(i);
            // Art that never comes (a broken picture) is given up on after about ten seconds.
            if (HasNewerPass(retry.Target!) || schedule.LatestFrame - retry.Frame > RetryFrames) RecycleRetry(retry);
            else if (DrawTexturePass(retry)) RecycleRetry(retry);
            else _retries.Add(retry);
        }
        foreach (var pass in _passes)
        {
            if (pass.IsScreen) continue;
            if (!DrawTexturePass(pass)) KeepForRetry(pass);
        }

        _device.SetRenderTarget(null);
        // Cameras that do not clear draw over black, not over whatever the last frame left.
        _device.Clear(XnaColor.Black);
        foreach (var pass in _passes)
            if (pass.IsScreen) DrawPass(pass);

        schedule.MarkDrawn();
    }

    // Draws a pass into its texture; false when some of its art was not rasterised yet.
    private bool DrawTexturePass(PassSnapshot pass)
    {
        _device.SetRenderTarget(_targets.ForRendering(pass.Target!));
        _artMissing = false;
        DrawPass(pass);
        _targets.MarkRendered(pass.Target!);
        return !_artMissing;
    }

    private bool HasNewerPass(RenderTexture target)
    {
        foreach (var pass in _passes)
            if (pass.Target == target) return true;
        return false;
    }

    private void KeepForRetry(PassSnapshot pass)
    {
        var copy = _retryPool.Count > 0 ? _retryPool.Pop() : new PassSnapshot();
        copy.Fill(pass.Frame, pass.Target, pass.ClearFlags, pass.BackgroundColor, pass.PixelWidth, pass.PixelHeight,
            pass.WorldToScreen, pass.Commands);
        _retries.Add(copy);
    }

    private void RecycleRetry(PassSnapshot pass)
    {
        pass.Clear();
        _retryPool.Push(pass);
    }

    public void Dispose()
    {
        _targets.Dispose();
        _batch.Dispose();
    }

    /// <summary>A straight-alpha colour as MonoGame's premultiplied one.</summary>
    public static XnaColor Premultiply(Nokuru.Host.Geometry.Color color)
    {
        float a = Math.Clamp(color.A, 0f, 1f);
        return new XnaColor(Math.Clamp(color.R, 0f, 1f) * a, Math.Clamp(color.G, 0f, 1f) * a, Math.Clamp(color.B, 0f, 1f) * a, a);
    }

    private void DrawPass(PassSnapshot pass)
    {
        if (pass.ClearFlags == CameraClearFlags.SolidColor)
            _device.Clear(Premultiply(pass.BackgroundColor));
        // The pass was composed for its own size; if the window changed since, the picture scales to fit.
        _batch.Begin(Math.Max(pass.PixelWidth, 1), Math.Max(pass.PixelHeight, 1));
        var toScreen = pass.WorldToScreen;
        var commands = pass.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            var localToPixels = command.World * toScreen;
            if (!Overlaps(command.Local, localToPixels, pass.PixelWidth, pass.PixelHeight)) continue;
            if (command.Kind == DrawKind.Text) _text.Draw(command, localToPixels);
            else DrawQuad(command, localToPixels, pass.PixelWidth, pass.PixelHeight);
        }
        _batch.End();
    }

    private void DrawQuad(in DrawCommand command, in Matrix4x4 localToPixels, int width, int height)
    {
        var color = Premultiply(command.Color);
        if (color.A == 0) return;
        int count;
        if (command.Kind == DrawKind.Sliced && command.Texture != null)
            count = QuadPiece.NineSlice(command.Local, command.Source, command.LocalBorder, command.SourceBorder, _pieces);
        else
        {
            _pieces[0] = new QuadPiece(command.Local, command.Source);
            count = 1;
        }

        switch (command.Texture)
        {
            case null:
                var white = _batch.White;
                var mid = new Vector2(0.5f);
                var l = command.Local;
                _batch.Add(white, At(l.XMin, l.YMin, localToPixels), At(l.XMin, l.YMax, localToPixels),
                    At(l.XMax, l.YMax, localToPixels), At(l.XMax, l.YMin, localToPixels), mid, mid, mid, mid, color);
                break;
            case ArtTexture art:
                var visible = VisibleSource(command, localToPixels, width, height);
                var raster = _art.Resolve(art, RasterDensity.Needed(command, localToPixels), visible);
                if (raster == null)
                {
                    _artMissing = true;
                    return;
                }
                var tiles = raster.Tiles;
                for (int p = 0; p < count; p++)
                    for (int t = 0; t < tiles.Count; t++)
                        DrawTile(_pieces[p], tiles[t].Rect, raster.OriginX, raster.OriginY, tiles[t].Texture, raster.Density, localToPixels, color);
                break;
            case RenderTexture renderTexture:
                var target = _targets.ForShowing(renderTexture);
                if (target == null) return;
                var whole = new Art.TileRect(0, 0, target.Width, target.Height, 0, 0, 0, 0);
                float density = target.Width / MathF.Max(renderTexture.Width, 1f);
                for (int p = 0; p < count; p++) DrawTile(_pieces[p], whole, 0, 0, target, density, localToPixels, color);
                break;
            default:
                if (_unknownTextures.Add(command.Texture.GetType()))
                    _log.Error($"The window cannot draw a {command.Texture.GetType().Name}; pictures of it are left out.");
                break;
        }
    }

    // The part of a piece within one tile, with the tile's texture coordinates (its gutter skipped). A raster of a
    // region starts at (originX, originY) of the whole picture's pixels.
    private void DrawTile(in QuadPiece piece, in TileRect tile, int originX, int originY, Texture2D texture, float density,
        in Matrix4x4 localToPixels, XnaColor color)
    {
        var region = new Nokuru.Host.Geometry.Rect((originX + tile.X) / density, (originY + tile.Y) / density,
            tile.Width / density, tile.Height / density);
        if (!piece.TryClip(region, out var part)) return;
        float u0 = (part.Source.XMin * density - originX - tile.ImageX) / tile.ImageWidth;
        float u1 = (part.Source.XMax * density - originX - tile.ImageX) / tile.ImageWidth;
        float vTop = (part.Source.YMin * density - originY - tile.ImageY) / tile.ImageHeight;
        float vBottom = (part.Source.YMax * density - originY - tile.ImageY) / tile.ImageHeight;
        var l = part.Local;
        _batch.Add(texture,
            At(l.XMin, l.YMin, localToPixels), At(l.XMin, l.YMax, localToPixels),
            At(l.XMax, l.YMax, localToPixels), At(l.XMax, l.YMin, localToPixels),
            new Vector2(u0, vBottom), new Vector2(u0, vTop), new Vector2(u1, vTop), new Vector2(u1, vBottom), color);
    }

    /// <summary>
    /// The part of a quad's picture (nominal pixels, y down) that falls on a target of <paramref name="width"/> ×
    /// <paramref name="height"/> pixels: the target's corners taken back through the quad's transform. A nine-slice's
    /// pieces do not map linearly, so it counts as wholly seen (they are small).
    /// </summary>
    public static Nokuru.Host.Geometry.Rect VisibleSource(in DrawCommand command, in Matrix4x4 m, int width, int height)
    {
        var local = command.Local;
        var source = command.Source;
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        if (command.Kind == DrawKind.Sliced || MathF.Abs(det) < 1e-12f || local.Width <= 0f || local.Height <= 0f)
            return source;

        // Pixels back to local units: the inverse of the 2 × 2 part, after taking off the translation.
        float i11 = m.M22 / det, i12 = -m.M12 / det, i21 = -m.M21 / det, i22 = m.M11 / det;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (int corner = 0; corner < 4; corner++)
        {
            float px = (corner & 1) == 0 ? 0f : width;
            float py = (corner & 2) == 0 ? 0f : height;
            float dx = px - m.M41, dy = py - m.M42;
            float lx = dx * i11 + dy * i21;
            float ly = dx * i12 + dy * i22;
            xMin = MathF.Min(xMin, lx);
            xMax = MathF.Max(xMax, lx);
            yMin = MathF.Min(yMin, ly);
            yMax = MathF.Max(yMax, ly);
        }
        xMin = MathF.Max(xMin, local.XMin);
        yMin = MathF.Max(yMin, local.YMin);
        xMax = MathF.Min(xMax, local.XMax);
        yMax = MathF.Min(yMax, local.YMax);
        if (xMax <= xMin || yMax <= yMin) return default;

        float kx = source.Width / local.Width, ky = source.Height / local.Height;
        return new Nokuru.Host.Geometry.Rect(source.X + (xMin - local.XMin) * kx, source.Y + (local.YMax - yMax) * ky,
            (xMax - xMin) * kx, (yMax - yMin) * ky);
    }

    private static Vector2 At(float x, float y, in Matrix4x4 m) =>
        new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);

    // Whether the rectangle's four transformed corners come anywhere near the target (a text's glyphs may overhang
    // its rectangle a little, so a margin is kept).
    private static bool Overlaps(Nokuru.Host.Geometry.Rect local, in Matrix4x4 m, int width, int height)
    {
        var a = At(local.XMin, local.YMin, m);
        var b = At(local.XMin, local.YMax, m);
        var c = At(local.XMax, local.YMax, m);
        var d = At(local.XMax, local.YMin, m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        const float margin = 8f;
        return max.X >= -margin && max.Y >= -margin && min.X <= width + margin && min.Y <= height + margin;
    }
}
