using BenchmarkDotNet.Attributes;
using Nokuru.Desktop.Platform;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Bench;

/// <summary>
/// What asking for the data folder costs each save: finding it (making it and resolving its links, as a run's first
/// ask does) against handing back the path the run has kept.
/// </summary>
[MemoryDiagnoser]
public class PrivateFilesFolderBenchmarks
{
    private readonly CapturingLog _log = new();
    private string _folder = "";
    private DesktopPrivateFilesFolder _kept = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Directory.CreateTempSubdirectory("nokuru-bench-").FullName, "data");
        _kept = new DesktopPrivateFilesFolder(_log, _folder);
        _kept.GetCanonicalPath();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);

    [Benchmark(Baseline = true)]
    public string FoundAnew() => new DesktopPrivateFilesFolder(_log, _folder).GetCanonicalPath();

    [Benchmark]
    public string Kept() => _kept.GetCanonicalPath();
}
