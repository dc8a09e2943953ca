using Nokuru.Host.Diagnostics;

namespace Nokuru.Tests.Host.Headless;

/// <summary>A log that keeps its lines for the test to read.</summary>
internal sealed class RecordingLog : ILog
{
    public List<string> Infos { get; } = new();
    public List<string> Errors { get; } = new();

    public void Info(string message) => Infos.Add(message);

    public void Error(string message) => Errors.Add(message);
}
