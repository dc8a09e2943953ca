using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Nokuru.Bench;

/// <summary>
/// The anchor of the start-up figures: a bare MonoGame program that opens the game's default window (1280×720, VSync
/// on), clears it, reads the first frame back and saves it as a PNG, then exits, as the game's screenshot does.
/// </summary>
public sealed class BareWindowGame : Microsoft.Xna.Framework.Game
{
    private readonly string _file;
    private bool _saved;

    private BareWindowGame(string file)
    {
        _file = file;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = true,
        };
        Window.Title = "Bare";
    }

    public static int RunAndReport(string file)
    {
        using var game = new BareWindowGame(file);
        game.Run();
        return game._saved ? 0 : 1;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(0xFB, 0xF4, 0xE6));
        base.Draw(gameTime);
        if (_saved) return;
        var size = GraphicsDevice.PresentationParameters;
        var pixels = new Color[size.BackBufferWidth * size.BackBufferHeight];
        GraphicsDevice.GetBackBufferData(pixels);
        using var texture = new Texture2D(GraphicsDevice, size.BackBufferWidth, size.BackBufferHeight);
        texture.SetData(pixels);
        using (var file = File.Create(_file)) texture.SaveAsPng(file, size.BackBufferWidth, size.BackBufferHeight);
        _saved = true;
        Exit();
    }
}
