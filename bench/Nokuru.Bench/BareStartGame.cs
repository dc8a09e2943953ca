using System.Diagnostics;
using Microsoft.Xna.Framework;

namespace Nokuru.Bench;

/// <summary>
/// The anchor of <see cref="StartUpBench"/>: a bare MonoGame program that opens the game's default window (1280×720,
/// VSync on), clears and draws one frame, notes how long after its process started that frame was drawn, and exits.
/// </summary>
public sealed class BareStartGame : Microsoft.Xna.Framework.Game
{
    public BareStartGame()
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = true,
        };
        Window.Title = "Bare";
    }

    /// <summary>Seconds from the process's start to the end of its first draw; NaN until it has drawn.</summary>
    public double FirstFrame { get; private set; } = double.NaN;

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(0xFB, 0xF4, 0xE6));
        base.Draw(gameTime);
        if (!double.IsNaN(FirstFrame)) return;
        FirstFrame = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Exit();
    }
}
