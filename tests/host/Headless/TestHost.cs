using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Time;

namespace Nokuru.Tests.Host.Headless;

/// <summary>A headless host with the default doubles, logging into a log the test reads.</summary>
internal static class TestHost
{
    public static HeadlessHost Create(out CapturingLog log, SteppedClock? clock = null)
    {
        log = new CapturingLog();
        return new HeadlessHost(new HeadlessHostOptions
        {
            Clock = clock ?? new SteppedClock(),
            Log = log,
        });
    }
}
