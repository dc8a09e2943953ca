using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Nokuru.Bench;

/// <summary>
/// The runtime's allocation samples (one about every 100 KB allocated) counted by type while <see cref="On"/>: a
/// rough share of what a run allocates, without a profiler. Events come on the runtime's own thread, a little late.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private readonly ConcurrentDictionary<string, long> _bytes = new();

    public volatile bool On;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1); // GC keyword: allocation ticks
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick") || e.Payload == null) return;
        int name = e.PayloadNames!.IndexOf("TypeName"), amount = e.PayloadNames.IndexOf("AllocationAmount64");
        if (name < 0) return;
        long bytes = amount >= 0 ? Convert.ToInt64(e.Payload[amount]) : 100_000;
        _bytes.AddOrUpdate((string)e.Payload[name]!, bytes, (_, b) => b + bytes);
    }

    /// <summary>The types sampled most, with the bytes their samples stand for.</summary>
    public IEnumerable<string> Top(int count) =>
        _bytes.OrderByDescending(p => p.Value).Take(count).Select(p => $"{p.Value,12:N0}  {p.Key}");
}
