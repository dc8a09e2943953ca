using System.Numerics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;

namespace Nokuru.Desktop.Rendering;

/// <summary>
/// A copy of one composed <see cref="RenderPass"/>, kept until it is drawn (the pipeline reuses its passes in the
/// next frame, and with a slow frame MonoGame runs several updates before one draw). Snapshots are pooled by their
/// <see cref="PassSchedule"/>; the command array only grows.
/// </summary>
public sealed class PassSnapshot
{
    private DrawCommand[] _commands = new DrawCommand[64];

    /// <summary>The engine frame that composed the pass.</summary>
    public int Frame { get; private set; }

    /// <summary>The render texture drawn into, or null for the screen.</summary>
    public RenderTexture? Target { get; private set; }

    public CameraClearFlags ClearFlags { get; private set; }
    public Color BackgroundColor { get; private set; }
    public int PixelWidth { get; private set; }
    public int PixelHeight { get; private set; }

    /// <summary>The commands' space to target pixels, y up.</summary>
    public Matrix4x4 WorldToScreen { get; private set; }

    public int Count { get; private set; }

    /// <summary>The commands in drawing order.</summary>
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, Count);

    public bool IsScreen => Target == null;

    internal void Fill(int frame, RenderTexture? target, CameraClearFlags clearFlags, Color background, int pixelWidth,
        int pixelHeight, in Matrix4x4 worldToScreen, ReadOnlySpan<DrawCommand> commands)
    {
        Frame = frame;
        Target = target;
        ClearFlags = clearFlags;
        BackgroundColor = background;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        WorldToScreen = worldToScreen;
        if (_commands.Length < commands.Length)
            _commands = new DrawCommand[Math.Max(commands.Length, _commands.Length * 2)];
        commands.CopyTo(_commands);
        Count = commands.Length;
    }

    // Pooled snapshots let go of the textures and texts they pointed to.
    internal void Clear()
    {
        Array.Clear(_commands, 0, Count);
        Count = 0;
        Target = null;
    }

    public override string ToString() => $"{(Target == null ? "screen" : Target.Key)} of frame {Frame}, {Count} commands";
}
