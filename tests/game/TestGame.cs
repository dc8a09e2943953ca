using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Game;

/// <summary>
/// A headless engine with the game's real data, a private files folder of its own and a captured log; current on
/// the test's thread until disposed. Two games on the same folder are a restart.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly bool _ownsFolder;

    public TestGame(string? privateFolder = null, IFileSystem? files = null)
    {
        _ownsFolder = privateFolder is null;
        PrivateFolder = privateFolder ?? Directory.CreateTempSubdirectory("nokuru-test-").FullName;
        Files = files ?? new LocalFileSystem();
        if (Files is MemoryFileSystem memory) CopyShippedData(memory, "progress/UserData.json");
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            Log = Log,
            Files = Files,
            Platform = HeadlessHostOptions.TestPlatform(PrivateFolder),
            DataRoot = DataRoot,
        });
    }

    public static string DataRoot => Path.Combine(AppContext.BaseDirectory, "data");

    public CapturingLog Log { get; } = new();
    public IFileSystem Files { get; }
    public HeadlessHost Host { get; }
    public string PrivateFolder { get; }
    public string SaveFilePath => PrivateFolder + "/userData.json";

    // In-memory files start empty: give them the shipped files the test's game reads.
    private static void CopyShippedData(MemoryFileSystem files, string relativePath) =>
        files.SetBytes(DataRoot + "/" + relativePath, File.ReadAllBytes(Path.Combine(DataRoot, relativePath)));

    public void Dispose()
    {
        Host.Dispose();
        if (_ownsFolder) Directory.Delete(PrivateFolder, recursive: true);
    }
}
