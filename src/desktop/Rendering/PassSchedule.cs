using System.Numerics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;

namespace Nokuru.Desktop.Rendering;

/// <summary>
/// What the next draw draws. The engine composes a frame in each update; MonoGame draws after one or more updates.
/// A draw executes every pass into a texture composed since the last draw, oldest first (so a close-up camera that
/// rendered only in an update whose draw was skipped still leaves its picture in its texture), then the screen passes
/// of the latest composition only. A draw with no composition since the last one draws those screen passes again
/// (textures keep what was drawn into them). Main thread only; steady frames allocate nothing.
/// </summary>
public sealed class PassSchedule
{
    // Texture passes kept at most while no draw comes (a minimised window may not draw for a long time).
    private const int MaxCarried = 64;

    private readonly Stack<PassSnapshot> _pool = new();
    private readonly List<PassSnapshot> _latest = new(4);
    private readonly List<PassSnapshot> _carried = new(4);
    private bool _latestDrawn = true;
    private bool _composing;

    /// <summary>The frame of the latest composition; 0 before the first.</summary>
    public int LatestFrame { get; private set; }

    /// <summary>Starts a composition (an update's rendering step); the previous one's undrawn texture passes are kept.</summary>
    public void BeginComposition(int frame)
    {
        for (int i = 0; i < _latest.Count; i++)
        {
            var pass = _latest[i];
            if (!_latestDrawn && !pass.IsScreen) _carried.Add(pass);
            else Recycle(pass);
        }
        while (_carried.Count > MaxCarried)
        {
            Recycle(_carried[0]);
            _carried.RemoveAt(0);
        }
        _latest.Clear();
        _latestDrawn = false;
        _composing = true;
        LatestFrame = frame;
    }

    /// <summary>Adds a pass to the composition begun last, copying its commands.</summary>
    public void Add(RenderTexture? target, CameraClearFlags clearFlags, Color background, int pixelWidth, int pixelHeight,
        in Matrix4x4 worldToScreen, ReadOnlySpan<DrawCommand> commands)
    {
        if (!_composing) throw new InvalidOperationException("A pass was added outside a composition.");
        var snapshot = _pool.Count > 0 ? _pool.Pop() : new PassSnapshot();
        snapshot.Fill(LatestFrame, target, clearFlags, background, pixelWidth, pixelHeight, worldToScreen, commands);
        _latest.Add(snapshot);
    }

    public void Add(RenderPass pass) => Add(pass.Target, pass.ClearFlags, pass.BackgroundColor, pass.PixelWidth,
        pass.PixelHeight, pass.WorldToScreen, pass.Queue.Items);

    public void EndComposition() => _composing = false;

    /// <summary>
    /// Fills <paramref name="passes"/> with what the next draw executes, in order. With
    /// <paramref name="redrawTextures"/> a draw with nothing new also draws the latest texture passes again (a
    /// screenshot taken once the art is sharp).
    /// </summary>
    public void CollectForDraw(List<PassSnapshot> passes, bool redrawTextures = false)
    {
        passes.Clear();
        passes.AddRange(_carried);
        for (int i = 0; i < _latest.Count; i++)
        {
            var pass = _latest[i];
            if (pass.IsScreen || !_latestDrawn || redrawTextures) passes.Add(pass);
        }
    }

    /// <summary>The passes collected were drawn: texture passes carried over are done with.</summary>
    public void MarkDrawn()
    {
        foreach (var pass in _carried) Recycle(pass);
        _carried.Clear();
        _latestDrawn = true;
    }

    private void Recycle(PassSnapshot pass)
    {
        pass.Clear();
        _pool.Push(pass);
    }
}
