using System.Buffers;
using BenchmarkDotNet.Attributes;
using Nokuru.Game.Progress;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Storage;

namespace Nokuru.Bench;

/// <summary>
/// What one save of the progress record costs: serialising the whole record, and the whole save to disk, once with
/// the flush that makes it crash-safe and once without it (what the flush itself costs).
/// </summary>
[MemoryDiagnoser]
public class ProgressSaveBenchmarks
{
    private string _folder = "";
    private HeadlessHost _host = null!;
    private UserData _record = null!;
    private readonly ArrayBufferWriter<byte> _buffer = new(32 * 1024);
    private LocalFileSystem _unflushed = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("nokuru-bench-").FullName;
        _unflushed = new LocalFileSystem(flushToDisk: false);
        _host = new HeadlessHost(new HeadlessHostOptions
        {
            Log = new NullLog(),
            Files = new LocalFileSystem(),
            Platform = HeadlessHostOptions.TestPlatform(_folder),
        });
        _record = UserData.instance;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int SerialiseWholeRecord()
    {
        _buffer.ResetWrittenCount();
        JsonRecordSerializer.WriteJson(_record, _buffer);
        return _buffer.WrittenCount;
    }

    [Benchmark]
    public void SaveFlushedToDisk() => _record.save();

    [Benchmark]
    public void SaveWithoutFlush()
    {
        _buffer.ResetWrittenCount();
        JsonRecordSerializer.WriteJson(_record, _buffer);
        _unflushed.WriteAllBytesAtomic(Path.Combine(_folder, "userData.json"), _buffer.WrittenSpan);
    }

    private sealed class NullLog : ILog
    {
        public void Info(string message) { }
        public void Error(string message) { }
    }
}
