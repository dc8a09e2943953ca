/*
 * Runs the title scene in a desktop host over a temporary data folder, with a stepped clock,
 * scripted input and a null audio device. After the settling frames it notes the bytes each frame
 * allocates, then picks out the costly frames by a count above zero, not by their place in the
 * cycle. The same host's network service is then read in a loop of its own, and both results go to
 * the output.
 */
using System.Diagnostics;
using Nokuru.Desktop;
using Nokuru.Desktop.Hosting;
using Nokuru.Game.Progress;
using Nokuru.Host.Audio;
using Nokuru.Host.Headless;
using Nokuru.Host.Time;

namespace Nokuru.Bench;

/// <summary>
/// What the network buttons cost the title's steady frames with the desktop's own services: the information dialog's
/// button manager looks at the network every eleventh frame, so those frames are measured apart from the others. Then
/// the desktop's reachability is read alone, for its time and bytes per read. Run with <c>network-frames</c>.
/// </summary>
public static class NetworkFrames
{
    private const int SettleFrames = 120;
    /// <summary>
    /// A multiple of eleven, so a look every eleventh frame falls in exactly 100 of the 1100,
    /// wherever the cycle starts.
    /// </summary>
    private const int MeasuredFrames = 110 * 10;
    private const int Reads = 2000;

    public static int Run(TextWriter output)
    {
        string folder = Directory.CreateTempSubdirectory("nokuru-bench-network-").FullName;
        try
        {
            var clock = new SteppedClock { FrameLength = 1f / 60f };
            using var host = new DesktopHost(new DesktopOptions { DataDir = folder, Seed = 7 },
                new DesktopDevices(clock, _ => new ScriptedInput(), (_, c) => new NullAudioDevice(c, record: false)));
            host.StartScene(SceneType.Title, isScreenshot: true);
            for (int i = 0; i < SettleFrames; i++) host.RunFrame();

            var frames = new long[MeasuredFrames];
            for (int i = 0; i < MeasuredFrames; i++)
            {
                // The counter covers this thread only, so allocations a frame causes on other
                // threads are left out.
                long start = GC.GetAllocatedBytesForCurrentThread();
                host.RunFrame();
                frames[i] = GC.GetAllocatedBytesForCurrentThread() - start;
            }
            var allocating = frames.Where(b => b > 0).ToArray();

            var network = host.Engine.Services.Platform.Network;
            // One read before the clock starts keeps any first-use cost out of the averages.
            _ = network.Reachability;
            var watch = Stopwatch.StartNew();
            long readStart = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < Reads; i++) _ = network.Reachability;
            long readBytes = GC.GetAllocatedBytesForCurrentThread() - readStart;
            watch.Stop();

            output.WriteLine($"network-frames: the title on the desktop's services, {MeasuredFrames} steady frames after {SettleFrames}");
            output.WriteLine($"  all frames: {frames.Sum():N0} bytes, {frames.Average():N1} bytes per frame");
            // Average and Max throw on an empty sequence, so a run without allocating frames takes
            // its own branch. With 100 such frames, 1100 / 100 prints "one in 11".
            output.WriteLine(allocating.Length == 0
                ? "  allocating frames: none"
                : $"  allocating frames: {allocating.Length} (one in {MeasuredFrames / (double)allocating.Length:0.#}), " +
                  $"{allocating.Average():N0} bytes each on average, max {allocating.Max():N0}");
            output.WriteLine($"  {network.GetType().Name}.Reachability alone: {watch.Elapsed.TotalMilliseconds * 1000.0 / Reads:N2} µs " +
                             $"and {readBytes / (double)Reads:N0} bytes per read ({Reads} reads, answer {network.Reachability})");
            return 0;
        }
        finally
        {
            // The host is disposed on leaving the try block, before this delete, so it is closed
            // when its folder goes.
            Directory.Delete(folder, recursive: true);
        }
    }
}
