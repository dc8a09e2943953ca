using Microsoft.Xna.Framework.Graphics;
using Nokuru.Host.Rendering;

namespace Nokuru.Desktop.Rendering;

/// <summary>
/// The GPU targets behind the engine's <see cref="RenderTexture"/>s, made on first use with
/// <see cref="RenderTargetUsage.PreserveContents"/> so a picture showing one keeps its last frame after its camera
/// stops. A target neither rendered into nor shown for <see cref="ForgetAfterDraws"/> draws is freed. Main thread only.
/// </summary>
public sealed class RenderTargets : IDisposable
{
    public const int ForgetAfterDraws = 600;

    private readonly GraphicsDevice _device;
    private readonly Dictionary<RenderTexture, Entry> _targets = new(ReferenceEqualityComparer.Instance);
    private int _draw;

    public RenderTargets(GraphicsDevice device)
    {
        _device = device;
    }

    /// <summary>The target to render <paramref name="texture"/> into, made (cleared to transparent) if it is new.</summary>
    public RenderTarget2D ForRendering(RenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out var entry))
        {
            entry.LastUsed = _draw;
            return entry.Target;
        }
        var target = new RenderTarget2D(_device, texture.PixelWidth, texture.PixelHeight, false, SurfaceFormat.Color,
            DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        _targets.Add(texture, new Entry(target) { LastUsed = _draw, Drawn = false });
        Bytes += 4L * target.Width * target.Height;
        return target;
    }

    /// <summary>Marks that <paramref name="texture"/> was rendered into (before that, showing it shows nothing).</summary>
    public void MarkRendered(RenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out var entry)) entry.Drawn = true;
    }

    /// <summary>The target showing <paramref name="texture"/>'s picture, or null before any camera rendered into it.</summary>
    public RenderTarget2D? ForShowing(RenderTexture texture)
    {
        if (!_targets.TryGetValue(texture, out var entry) || !entry.Drawn) return null;
        entry.LastUsed = _draw;
        return entry.Target;
    }

    public int Count => _targets.Count;

    /// <summary>GPU bytes of the targets held.</summary>
    public long Bytes { get; private set; }

    /// <summary>Once a draw: frees targets not used for a while.</summary>
    public void EndDraw()
    {
        _draw++;
        if (_draw % 60 != 0) return;
        // Removing while enumerating is allowed for a dictionary, and needs no list that grows.
        foreach (var (texture, entry) in _targets)
        {
            if (entry.LastUsed >= _draw - ForgetAfterDraws) continue;
            Bytes -= 4L * entry.Target.Width * entry.Target.Height;
            entry.Target.Dispose();
            _targets.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _targets.Values) entry.Target.Dispose();
        _targets.Clear();
        Bytes = 0;
    }

    private sealed class Entry(RenderTarget2D target)
    {
        public RenderTarget2D Target { get; } = target;
        public int LastUsed;
        public bool Drawn;
    }
}
