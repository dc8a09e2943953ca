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
/// What the first stage allocates on the headless host: a careful autoplayer places every item, then the cleared stage
/// runs steady frames. During the play every frame of the game (the player's own looking and logging left out) is
/// measured alone: the steady ones (an item waiting or being carried and the stage easing, with no grip, drop,
/// judging, silhouette or badge in the frame) apart from the rest, whose bytes are the cost of the placements; the
/// first 600 frames of play are reported as a whole as well, and so are 600 frames of the cleared stage and 600 of its
/// result standing open after the update. Run with <c>stage-alloc</c>.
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

            // Every frame measured alone: steady ones, and the rest (grips, drops, silhouettes, judging, badges, deals).
            var steadyPlay = new List<long>();
            long eventfulBytes = 0;
            int eventfulFrames = 0;
            long firstFramesOfPlay = 0;
            long playStart = GC.GetAllocatedBytesForCurrentThread();
            int playFrames = 0;
            // The play ends with the clear; the player would go on through the result, which is not measured here.
            for (; playFrames < PlayLimit && player.outcome == null && GameStateAccess.playingMode != PlayingMode.Clear; playFrames++)
            {
                var modeBefore = GameStateAccess.playingMode;
                // The player's own looking and logging is not the game's: only the frame itself is counted.
                player.think();
                long start = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
                if (playFrames < SteadyFrames) firstFramesOfPlay += bytes;
                if (IsSteadyPlay(modeBefore, GameStateAccess.playingMode, player)) steadyPlay.Add(bytes);
                else
                {
                    eventfulBytes += bytes;
                    eventfulFrames++;
                }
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

            // On through the finish to the result; once its update has run, the open result is measured alone.
            for (int i = 0; i < PlayLimit && Nokuru.Host.Engine.Current?.ActiveScene?.FindObjectOfType<Nokuru.Game.Rewards.ResultDlg>()
                     is not { isUpdating: false, bonusMarkObj.ActiveSelf: true }; i++)
            {
                player.think();
                host.Step();
            }
            host.Step(SettleFrames);
            long resultStart = GC.GetAllocatedBytesForCurrentThread();
            host.Step(SteadyFrames);
            long resultBytes = GC.GetAllocatedBytesForCurrentThread() - resultStart;

            output.WriteLine("stage-alloc: Stage_001 on the headless host, frames of 1/30 s, careful autoplay (seed 7)");
            output.WriteLine($"  play: {playFrames} frames, ended in {GameStateAccess.playingMode}, {placed} placements of {items} items ({wrong} incorrect)");
            output.WriteLine($"  play total (player included): {playBytes:N0} bytes, {(placed > 0 ? playBytes / placed : 0):N0} bytes per placement (whole run / placements)");
            output.WriteLine($"  placements (the {eventfulFrames} frames of play that grip, drop, judge, show a silhouette or badge, deal): " +
                             $"{eventfulBytes:N0} bytes, {(placed > 0 ? eventfulBytes / placed : 0):N0} bytes per placement");
            output.WriteLine($"  first {SteadyFrames} frames of play (start card, deals, grips, carries, drops): " +
                             $"{firstFramesOfPlay:N0} bytes, {firstFramesOfPlay / (double)SteadyFrames:N1} bytes per frame");
            int allocating = steadyPlay.Count(b => b > 0);
            output.WriteLine($"  steady frames during play (waiting or carrying, no grip, drop, judging or badge): {steadyPlay.Count} frames, " +
                             $"{steadyPlay.Sum():N0} bytes, {allocating} of them allocating (max {(steadyPlay.Count > 0 ? steadyPlay.Max() : 0):N0} bytes)");
            output.WriteLine($"  steady: after {SettleFrames} settle frames, {SteadyFrames} frames with no placement " +
                             $"(mode {GameStateAccess.playingMode}, scene {host.Engine.ActiveScene?.Name ?? "none"})");
            output.WriteLine($"  steady total: {steadyBytes:N0} bytes, {steadyBytes / (double)SteadyFrames:N1} bytes per frame");
            output.WriteLine($"  result open after its update, {SteadyFrames} frames: {resultBytes:N0} bytes, {resultBytes / (double)SteadyFrames:N1} bytes per frame");
            return placed == items && GameStateAccess.playingMode == PlayingMode.Clear ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Both ends of the frame in a mode where the player handles the item, the hand neither pressed nor let go, and no
    // badge showing: what a player sees between the moments that change something.
    private static bool IsSteadyPlay(PlayingMode before, PlayingMode after, StageAutoplayer player)
    {
        bool handling = before is PlayingMode.Temporary or PlayingMode.Production;
        if (!handling || after != before || player.pressedOrReleased) return false;
        var controller = Nokuru.Host.Engine.Current?.ActiveScene?.FindObjectOfType<Nokuru.Game.Stage.ItemController>();
        return controller != null && controller.effectObjs.All(e => e == null || !e.ActiveSelf);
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
