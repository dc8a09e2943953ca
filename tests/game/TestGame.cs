using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Game;

/// <summary>
/// The first shape of <see cref="GameFixture"/>, kept for the stage tests until they move onto it: a fixture with the
/// default options, on the given private folder and files.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly GameFixture _game;

    public TestGame(string? privateFolder = null, IFileSystem? files = null)
    {
        _game = new GameFixture(new GameFixtureOptions { PrivateFolder = privateFolder, Files = files });
    }

    public static string DataRoot => GameFixture.DataRoot;

    public CapturingLog Log => _game.Log;
    public IFileSystem Files => _game.Files;
    public HeadlessHost Host => _game.Host;
    public string PrivateFolder => _game.PrivateFolder;
    public string SaveFilePath => _game.SaveFilePath;

    public void Dispose() => _game.Dispose();
}
