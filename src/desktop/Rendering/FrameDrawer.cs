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
/// (quads and nine-slices, split along the tiles of large rasters; runs of layers as their stack, see
/// <see cref="ArtStacks"/>), solid quads, render textures and texts. Colours come straight and are premultiplied here.
/// A command wholly off its target draws nothing and asks for no art; an opaque picture is drawn without blending. The
/// screen passes last shown are kept, so that a draw may hold them on screen while the new frame's art is still being
/// made (a new scene's first frames). Main thread only, between MonoGame's clear and present.
/// </summary>
public sealed class FrameDrawer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly ArtTextures _art;
    private readonly RenderTargets _targets;
    private readonly QuadBatch _batch;
    private readonly TextDrawer _text;
    private readonly GameFonts _fonts;
    private readonly ILog _log;
    private readonly List<PassSnapshot> _passes = new(8);
    private readonly PassArt _passArt;
    private readonly QuadPiece[] _pieces = new QuadPiece[9];
    private readonly HashSet<Type> _unknownTextures = new();
    // Texture passes drawn before all their art was rasterised, drawn again each draw until it is: a close-up camera
    // renders a single frame, and its picture must not stay blank because its art was still on its way.
    private readonly List<PassSnapshot> _retries = new(2);
    private readonly Stack<PassSnapshot> _retryPool = new();
    // Copies of the screen passes last shown.
    private readonly List<PassSnapshot> _shown = new(2);
    private const int RetryFrames = 600;
    private bool _artMissing;
    private double _cleared;

    public FrameDrawer(GraphicsDevice device, GameFonts fonts, ArtTextures art, ArtStacks stacks, ILog log)
    {
        _passArt = new PassArt(stacks);
        _fonts = fonts;
        _device = device;
        _art = art;
        _log = log;
        _targets = new RenderTargets(device);
        _batch = new QuadBatch(device);
        _text = new TextDrawer(device, fonts, _batch);
    }

    public ArtTextures Art => _art;

    /// <summary>Told of every target bound, clear and batch of quads; null for none.</summary>
    public IDrawTap? Tap
    {
        get => _batch.Tap;
        set => _batch.Tap = value;
    }

    /// <summary>GPU bytes of every texture the drawing holds: rasters, render targets and glyph atlases.</summary>
    public long GpuBytes => _art.ResidentBytes + _targets.Bytes + _fonts.AtlasBytes;

    /// <summary>
    /// The last draw's fill in back buffers of pixels: those cleared, those the quads blended and those they drew
    /// opaque (into textures too).
    /// </summary>
    public (double Cleared, double Blended, double Opaque) LastFill { get; private set; }

    /// <summary>
    /// Draws what <paramref name="schedule"/> holds for this draw, the screen passes into the back buffer; uploads of
    /// finished art are held to <paramref name="uploadBytes"/>. With <paramref name="holdUnlessSharp"/>, a frame some of
    /// whose pictures lack the raster their size needs is not shown: its art is asked for, and the screen passes last
    /// shown are drawn again instead. Returns whether the new frame was shown.
    /// </summary>
    public bool Draw(PassSchedule schedule, bool redrawTextures = false,
        long uploadBytes = ArtTextures.UploadBytesPerDraw, bool holdUnlessSharp = false)
    {
        _text.BeginDraw();
        _art.OtherBytes = _targets.Bytes + _fonts.AtlasBytes;
        _art.BeginDraw(uploadBytes);
        _batch.PixelsBlended = 0;
        _batch.PixelsOpaque = 0;
        _cleared = 0;
        schedule.CollectForDraw(_passes, redrawTextures);
        try
        {
            return DrawCollected(schedule, holdUnlessSharp);
        }
        finally
        {
            // Even after a failed pass (the GPU out of memory, say) the next draw starts on the back buffer and this
            // draw's unused pictures and targets are let go.
            _device.SetRenderTarget(null);
            _passes.Clear();
            var screen = _device.PresentationParameters;
            double area = Math.Max(1.0, (double)screen.BackBufferWidth * screen.BackBufferHeight);
            LastFill = (_cleared / area, _batch.PixelsBlended / area, _batch.PixelsOpaque / area);
            _art.EndDraw();
            _targets.EndDraw();
        }
    }

    private bool DrawCollected(PassSchedule schedule, bool holdUnlessSharp)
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
        Tap?.Bound(null);
        bool show = true;
        if (holdUnlessSharp && _shown.Count > 0)
        {
            // The new frame's art is asked for without drawing it; it shows once every picture is sharp.
            foreach (var pass in _passes)
            {
                if (!pass.IsScreen) continue;
                _passArt.Resolve(pass, _art);
                _passArt.Clear();
            }
            var (pictures, sharp) = _art.SoFar;
            show = sharp == pictures;
        }
        DrawScreen(show ? _passes : _shown);
        if (show) KeepShown();
        schedule.MarkDrawn();
        return show;
    }

    private void DrawScreen(List<PassSnapshot> passes)
    {
        bool first = true;
        foreach (var pass in passes)
        {
            if (!pass.IsScreen) continue;
            // Cameras that do not clear draw over black, not over whatever the last frame left.
            DrawPass(pass, clearToBlack: first);
            first = false;
        }
        if (first) Clear(XnaColor.Black, _device.PresentationParameters.BackBufferWidth, _device.PresentationParameters.BackBufferHeight);
    }

    private void KeepShown()
    {
        foreach (var pass in _shown) RecycleRetry(pass);
        _shown.Clear();
        foreach (var pass in _passes)
            if (pass.IsScreen) _shown.Add(Copy(pass));
    }

    // Draws a pass into its texture; false when some of its art was not rasterised yet.
    private bool DrawTexturePass(PassSnapshot pass)
    {
        var target = _targets.ForRendering(pass.Target!);
        _device.SetRenderTarget(target);
        Tap?.Bound(target);
        _artMissing = false;
        DrawPass(pass, clearToBlack: false);
        _targets.MarkRendered(pass.Target!);
        return !_artMissing;
    }

    private bool HasNewerPass(RenderTexture target)
    {
        foreach (var pass in _passes)
            if (pass.Target == target) return true;
        return false;
    }

    private void KeepForRetry(PassSnapshot pass) => _retries.Add(Copy(pass));

    private PassSnapshot Copy(PassSnapshot pass)
    {
        var copy = _retryPool.Count > 0 ? _retryPool.Pop() : new PassSnapshot();
        copy.Fill(pass.Frame, pass.Target, pass.ClearFlags, pass.BackgroundColor, pass.PixelWidth, pass.PixelHeight,
            pass.WorldToScreen, pass.Commands);
        return copy;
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

    private void DrawPass(PassSnapshot pass, bool clearToBlack)
    {
        _passArt.Resolve(pass, _art);
        if (pass.ClearFlags == CameraClearFlags.SolidColor) Clear(Premultiply(pass.BackgroundColor), pass.PixelWidth, pass.PixelHeight);
        else if (clearToBlack) Clear(XnaColor.Black, pass.PixelWidth, pass.PixelHeight);
        // The pass was composed for its own size; if the window changed since, the picture scales to fit.
        _batch.Begin(Math.Max(pass.PixelWidth, 1), Math.Max(pass.PixelHeight, 1));
        var commands = pass.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            if (!_passArt.IsShown(i)) continue;
            ref readonly var command = ref commands[i];
            ref readonly var localToPixels = ref _passArt.LocalToPixels(i);
            if (command.Kind == DrawKind.Text) _text.Draw(command, localToPixels);
            else DrawQuad(command, localToPixels, _passArt.Raster(i));
        }
        _batch.End();
        _artMissing |= _passArt.ArtMissing;
        _passArt.Clear();
    }

    private void Clear(XnaColor color, int width, int height)
    {
        _device.Clear(color);
        Tap?.Cleared(color);
        _cleared += (double)width * height;
    }

    private void DrawQuad(in DrawCommand command, in Matrix4x4 localToPixels, ArtRaster? raster)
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
            case ArtTexture:
                if (raster == null) return;
                var tiles = raster.Tiles;
                bool untinted = color == XnaColor.White;
                for (int p = 0; p < count; p++)
                    for (int t = 0; t < tiles.Count; t++)
                    {
                        var tile = tiles[t];
                        var shown = tile.Shown(raster.OriginX, raster.OriginY, raster.Density);
                        if (shown.Width <= 0f) continue;
                        DrawTile(_pieces[p], shown, tile.Rect, raster.OriginX, raster.OriginY, tile.Texture, raster.Density,
                            localToPixels, color, untinted && tile.Opaque);
                    }
                break;
            case RenderTexture renderTexture:
                var target = _targets.ForShowing(renderTexture);
                if (target == null) return;
                var whole = new Art.TileRect(0, 0, target.Width, target.Height, 0, 0, 0, 0);
                float density = target.Width / MathF.Max(renderTexture.Width, 1f);
                var all = new Nokuru.Host.Geometry.Rect(0f, 0f, target.Width / density, target.Height / density);
                for (int p = 0; p < count; p++) DrawTile(_pieces[p], all, whole, 0, 0, target, density, localToPixels, color, opaque: false);
                break;
            default:
                if (_unknownTextures.Add(command.Texture.GetType()))
                    _log.Error($"The window cannot draw a {command.Texture.GetType().Name}; pictures of it are left out.");
                break;
        }
    }

    // The part of a piece within the region a tile shows (nominal pixels), with the tile's texture coordinates (its
    // gutter skipped). A raster of a region starts at (originX, originY) of the whole picture's pixels.
    private void DrawTile(in QuadPiece piece, Nokuru.Host.Geometry.Rect region, in TileRect tile, int originX, int originY,
        Texture2D texture, float density, in Matrix4x4 localToPixels, XnaColor color, bool opaque)
    {
        if (!piece.TryClip(region, out var part)) return;
        float u0 = (part.Source.XMin * density - originX - tile.ImageX) / tile.ImageWidth;
        float u1 = (part.Source.XMax * density - originX - tile.ImageX) / tile.ImageWidth;
        float vTop = (part.Source.YMin * density - originY - tile.ImageY) / tile.ImageHeight;
        float vBottom = (part.Source.YMax * density - originY - tile.ImageY) / tile.ImageHeight;
        var l = part.Local;
        _batch.Add(texture,
            At(l.XMin, l.YMin, localToPixels), At(l.XMin, l.YMax, localToPixels),
            At(l.XMax, l.YMax, localToPixels), At(l.XMax, l.YMin, localToPixels),
            new Vector2(u0, vBottom), new Vector2(u0, vTop), new Vector2(u1, vTop), new Vector2(u1, vBottom), color, opaque);
    }

    private static Vector2 At(float x, float y, in Matrix4x4 m) => PassArt.At(x, y, m);
}
