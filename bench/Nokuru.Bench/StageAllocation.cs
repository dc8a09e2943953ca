using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Stage.Autoplay;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;

namespace Nokuru.Bench;

/// <summary>
/// What a stage (the first unless named) allocates on the headless host, every one of its guests collected so each
/// placement brings its guests and their cards (which the player closes): a careful autoplayer places every item,
/// then the cleared stage runs steady frames. During the play every frame of the game (the player's own looking and
/// logging left out) is measured alone: the steady ones (an item waiting or being carried and the stage easing, with
/// no grip, drop, judging, silhouette or badge in the frame) apart from the rest, whose bytes are the cost of the
/// placements; the first 600 frames of play are reported as a whole as well, and so are 600 frames of the cleared
/// stage and 600 of its result standing open after the update. Run with <c>stage-alloc [STAGE]</c>.
/// </summary>
public static class StageAllocation
{
    private const int SteadyFrames = 600;
    private const int SettleFrames = 60;
    private const int PlayLimit = 30 * 60 * 30;

    public static int Run(TextWriter output, SceneType stage, int replays = 0)
    {
        // Played again and again with the runtime's allocation samples on, the play's bytes show by type.
        using var sampler = replays > 0 ? new AllocationSampler() : null;
        for (int i = 0; i < replays; i++) PlayOnce(TextWriter.Null, stage, sampler);
        if (sampler != null)
        {
            output.WriteLine($"  allocation samples over {replays} plays, by type:");
            foreach (var line in sampler.Top(25)) output.WriteLine("    " + line);
        }
        return PlayOnce(output, stage, null);
    }

    private static int PlayOnce(TextWriter output, SceneType stage, AllocationSampler? sampler)
    {
        string folder = Directory.CreateTempSubdirectory("nokuru-bench-alloc-").FullName;
        try
        {
            PutProgressOn(folder, stage);
            var clock = new SteppedClock { FrameLength = 1f / 30f };
            using var host = MakeHost(folder, clock);
            host.Step();
            if (UserData.instance.currentSceneType != stage)
                throw new InvalidOperationException($"The saved progress did not come back on {stage}.");
            var player = new StageAutoplayer(host.Input, careful: true, seed: 7);
            // Built as a screenshot of the stage is, so the record plays the stage's own entry.
            Main.start(host.Engine, stage, isScreenshot: true, seed: 7);
            var played = UserData.instance.stages[UserData.instance.currentStageId];

            // Every frame measured alone: steady ones, and the rest (grips, drops, silhouettes, judging, badges, deals).
            var steadyPlay = new List<long>();
            long eventfulBytes = 0;
            int eventfulFrames = 0;
            long firstFramesOfPlay = 0;
            long playStart = GC.GetAllocatedBytesForCurrentThread();
            if (sampler != null) sampler.On = true;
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
            if (sampler != null) sampler.On = false;
            int placed = player.placements.Count;
            int wrong = player.placements.Count(p => p.EndsWith("incorrect"));
            int items = played.itemDic.Length;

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

            output.WriteLine($"stage-alloc: {stage} on the headless host, frames of 1/30 s, careful autoplay (seed 7), {played.charDic.Count(g => g.isGet)} of {played.charDic.Length} guests collected");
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

    internal static HeadlessHost MakeHost(string folder, SteppedClock clock, bool reportErrors = true) => new(new HeadlessHostOptions
    {
        Clock = clock,
        Log = new QuietLog(reportErrors),
        Audio = new NullAudioDevice(clock, record: false),
        Files = new LocalFileSystem(flushToDisk: false),
        Platform = HeadlessHostOptions.TestPlatform(folder),
    });

    /// <summary>
    /// Saves a record at <paramref name="stage"/>'s progress position with every guest of the stage collected, so the
    /// next host's start-up loads it as a player's own save would.
    /// </summary>
    internal static void PutProgressOn(string folder, SceneType stage)
    {
        using var first = MakeHost(folder, new SteppedClock { FrameLength = 1f / 30f }, reportErrors: false);
        first.Step(); // a fresh folder has no save yet, which this host reports and we ignore
        // As a screenshot of the stage would: the position on the stage, nothing loaded through the loading screen.
        Main.start(first.Engine, stage, isScreenshot: true);
        var record = UserData.instance;
        if (record.currentSceneType != stage) throw new InvalidOperationException($"{stage} has no place in the progress.");
        foreach (var guest in record.stages[record.currentStageId].charDic) guest.isGet = true;
        record.save();
    }

    /// <summary>
    /// Saves a record on the map with every stage played and cleared and every guest collected but the last stage's
    /// last (with that one too, the map would open on the notice that the guestbook is complete).
    /// </summary>
    internal static void PutEverythingDone(string folder)
    {
        using var first = MakeHost(folder, new SteppedClock { FrameLength = 1f / 30f }, reportErrors: false);
        first.Step();
        Main.start(first.Engine, SceneType.Map, isScreenshot: true);
        var record = UserData.instance;
        foreach (var stage in record.stages)
        {
            (stage.isUnlocked, stage.isPlayed, stage.isCleared) = (true, true, true);
            foreach (var guest in stage.charDic) guest.isGet = true;
        }
        record.stages.Last(s => s.charDic.Length > 0).charDic[^1].isGet = false;
        record.save();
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
