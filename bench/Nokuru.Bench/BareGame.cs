using System.Diagnostics;
using Microsoft.Xna.Framework;

namespace Nokuru.Bench;

/// <summary>
/// The bare MonoGame program, the anchor of the memory benchmark: a window of the size asked for that clears and
/// presents, VSync and the fixed time step off, for <see cref="WarmFrames"/> and then <see cref="TimedFrames"/> frames.
/// It reports its mean frame (clear and present) and its peak resident memory. Run with <c>bare-window WxH</c>.
/// </summary>
public sealed class BareGame : Microsoft.Xna.Framework.Game, WindowRuns.IResult
{
    public const int WarmFrames = 120;
    public const int TimedFrames = 600;

    private readonly Stopwatch _clock = new();
    private int _frames;

    public BareGame(int width, int height)
    {
        WindowRuns.Size(this, width, height);
    }

    public string? Result { get; private set; }

    public static int Run(TextWriter output, string size)
    {
        var (width, height) = WindowRuns.ParseSize(size);
        return WindowRuns.RunWindow(output, _ => new BareGame(width, height));
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
        _frames++;
        if (_frames == WarmFrames) _clock.Restart();
        if (_frames < WarmFrames + TimedFrames) return;
        var screen = GraphicsDevice.PresentationParameters;
        double ms = _clock.Elapsed.TotalMilliseconds / TimedFrames;
        long peak = WindowRuns.ResidentMemory().Peak;
        Result = WindowRuns.Figure("frame", ms) + "\n" + WindowRuns.Figure("peak", peak) + "\n"
            + $"  bare program {screen.BackBufferWidth}×{screen.BackBufferHeight}: mean frame {ms:F3} ms, peak resident {WindowRuns.Megabytes(peak)}";
        Exit();
    }
}
