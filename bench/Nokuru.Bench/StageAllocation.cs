using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Game.Stage.Autoplay;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;

namespace Nokuru.Bench;

/// <summary>
/// What the first stage allocates on the headless host: a careful autoplayer places every item (the bytes of each
/// frame that judged a final drop, and of the whole run per placement), then the stage runs steady frames with no
/// placement and the bytes per frame are printed. Run with <c>stage-alloc</c>.
/// </summary>
public static class StageAllocation
{
    private const int SteadyFrames = 600;
    private const int SettleFrames = 60;
    private const int PlayLimit = 30 * 60 * 30;
    private const int StageProgress = 3; // where Stage_001 sits in the progress order

    public static int Run(TextWriter output)
    {
        string folder = Directory.CreateTempSubdirectory("nokuru-bench-alloc-").FullName;
        try
        {
            PutProgressOnStage001(folder);
            var clock = new SteppedClock { FrameLength = 1f / 30f };
            using var host = MakeHost(folder, clock);
            host.Step();
            if (UserData.instance.currentSceneType != SceneType.Stage_001)
                throw new InvalidOperationException("The saved progress did not come back on Stage_001.");
            var player = new StageAutoplayer(host.Input, careful: true, seed: 7);
            var scene = SceneRegistry.Game.Build(host.Engine, SceneType.Stage_001);
            host.Engine.ActivateScene(scene);

            // Placement: every frame measured alone; the frames where a final drop was judged are the placements.
            var placementFrames = new List<long>();
            long playStart = GC.GetAllocatedBytesForCurrentThread();
            int playFrames = 0;
            for (; playFrames < PlayLimit && player.outcome == null; playFrames++)
            {
                int before = player.placements.Count;
                long start = GC.GetAllocatedBytesForCurrentThread();
                player.think();
                host.Step();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
                if (player.placements.Count > before) placementFrames.Add(bytes);
            }
            long playBytes = GC.GetAllocatedBytesForCurrentThread() - playStart;
            int placed = player.placements.Count;
            int wrong = player.placements.Count(p => p.EndsWith("incorrect"));
            var record = UserData.instance;
            int items = record.stages[record.currentStageId].itemDic.Length;

            host.Step(SettleFrames);
            long steadyStart = GC.GetAllocatedBytesForCurrentThread();
            host.Step(SteadyFrames);
            long steadyBytes = GC.GetAllocatedBytesForCurrentThread() - steadyStart;

            output.WriteLine("stage-alloc: Stage_001 on the headless host, frames of 1/30 s, careful autoplay (seed 7)");
            output.WriteLine($"  play: {playFrames} frames, outcome {player.outcome?.ToString() ?? "none"}, {placed} placements of {items} items ({wrong} incorrect)");
            output.WriteLine($"  play total: {playBytes:N0} bytes, {(placed > 0 ? playBytes / placed : 0):N0} bytes per placement (whole run / placements)");
            if (placementFrames.Count > 0)
            {
                output.WriteLine($"  placement frame (the frame judging a final drop): mean {placementFrames.Average():N0} bytes, " +
                                 $"min {placementFrames.Min():N0}, max {placementFrames.Max():N0}");
            }
            output.WriteLine($"  steady: after {SettleFrames} settle frames, {SteadyFrames} frames with no placement " +
                             $"(mode {GameStateAccess.playingMode}, scene {host.Engine.ActiveScene?.Name ?? "none"})");
            output.WriteLine($"  steady total: {steadyBytes:N0} bytes, {steadyBytes / (double)SteadyFrames:N1} bytes per frame");
            return placed == items && player.outcome == PlayingMode.Clear ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static HeadlessHost MakeHost(string folder, SteppedClock clock, bool reportErrors = true) => new(new HeadlessHostOptions
    {
        Clock = clock,
        Log = new QuietLog(reportErrors),
        Audio = new NullAudioDevice(clock, record: false),
        Files = new LocalFileSystem(flushToDisk: false),
        Platform = HeadlessHostOptions.TestPlatform(folder),
    });

    /// <summary>
    /// Saves a fresh record, then rewrites its progress position to the one of Stage_001, so the next host's start-up
    /// loads the record as a player's own save would.
    /// </summary>
    private static void PutProgressOnStage001(string folder)
    {
        using (var first = MakeHost(folder, new SteppedClock { FrameLength = 1f / 30f }, reportErrors: false))
        {
            first.Step(); // a fresh folder has no save yet, which this host reports and we ignore
            UserData.instance.save();
        }
        string file = Directory.GetFiles(folder, "userData.json", SearchOption.AllDirectories).Single();
        string json = File.ReadAllText(file);
        string rewritten = System.Text.RegularExpressions.Regex.Replace(json, "\"__progress\":-?\\d+",
            "\"__progress\":" + StageProgress);
        if (rewritten == json && !json.Contains("\"__progress\":" + StageProgress))
            throw new InvalidOperationException("The saved record has no progress position to rewrite.");
        File.WriteAllText(file, rewritten);
    }

    /// <summary>Drops info lines; errors go to stderr unless the host is the throwaway one that writes the first save.</summary>
    private sealed class QuietLog(bool reportErrors) : ILog
    {
        public void Info(string message) { }
        public void Error(string message)
        {
            if (reportErrors) Console.Error.WriteLine(message);
        }
    }
}
