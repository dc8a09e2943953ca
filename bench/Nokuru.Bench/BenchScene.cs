using Nokuru.Desktop.Hosting;
using Nokuru.Desktop.Rendering;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Rewards;
using Nokuru.Game.Screens;
using Nokuru.Game.Stage.Autoplay;
using Nokuru.Host.Time;

namespace Nokuru.Bench;

/// <summary>
/// A scene as the frame benchmarks show it, reached on a stepped clock before anything is drawn: the title, a story's
/// first page, a stage with every item placed by a careful autoplayer and every guest collected (its clock then stopped, so the cleared stage
/// stays as it is instead of moving on to its result), that stage's result standing open, the map with every stage
/// cleared and every guest but one collected (all of them would bring up the notice that the guestbook is complete), and the guestbook open over it. Names: "Title", "Story", "Map", "Guestbook",
/// a stage's scene name ("Stage_002"), or "Result" (Stage_001's).
/// </summary>
public sealed class BenchScene
{
    private const int PlayLimit = 30 * 60 * 30;
    private const int SettleFrames = 240;

    private BenchScene(string name, SceneType start, Kind kind)
    {
        Name = name;
        Start = start;
        What = kind;
    }

    private enum Kind { Still, Stage, Result, Map, Guestbook }

    public string Name { get; }

    private SceneType Start { get; }

    private Kind What { get; }

    /// <summary>The scenes measured when none is named: every one whose stage data exists.</summary>
    public static IReadOnlyList<string> Defaults(string dataRoot)
    {
        var names = new List<string> { "Title", "Story" };
        foreach (var stage in Enum.GetNames<SceneType>().Where(n => n.StartsWith("Stage_")))
            if (File.Exists(Path.Combine(dataRoot, "stages", stage + ".json"))) names.Add(stage);
        names.AddRange(["Result", "Map", "Guestbook"]);
        return names;
    }

    public static BenchScene Parse(string name) => name switch
    {
        "Title" => new(name, SceneType.Title, Kind.Still),
        "Story" => new(name, SceneType.Story_001a, Kind.Still),
        "Result" => new(name, SceneType.Stage_001, Kind.Result),
        "Map" => new(name, SceneType.Map, Kind.Map),
        "Guestbook" => new(name, SceneType.Map, Kind.Guestbook),
        _ when name.StartsWith("Stage_") && Enum.TryParse<SceneType>(name, out var stage) => new(name, stage, Kind.Stage),
        _ => throw new ArgumentException($"no scene is called \"{name}\"; try Title, Story, Stage_001, Result, Map or Guestbook"),
    };

    /// <summary>
    /// Before the window's host starts on <paramref name="folder"/>: a stage's record has its guests collected, so
    /// that every placement brings them into the picture; the map's scenes get a record with everything done.
    /// </summary>
    public void PrepareFolder(string folder)
    {
        if (What is Kind.Map or Kind.Guestbook) StageAllocation.PutEverythingDone(folder);
        else if (What is Kind.Stage or Kind.Result) StageAllocation.PutProgressOn(folder, Start);
    }

    /// <summary>Builds the scene and steps it to the moment measured; returns what it shows, for the report.</summary>
    public string Reach(DesktopHost host, StageAutoplayer player, StillHands hands, SteppedClock clock, WindowArt art, FrameRecorder recorder)
    {
        host.StartScene(Start, isScreenshot: true);
        switch (What)
        {
            case Kind.Stage:
                PlayToClear(host, player, art, recorder);
                Run(host, SettleFrames);
                // Stopped, the cleared stage stays as it is; its frames still walk, compose and draw it all.
                clock.FrameLength = 0f;
                return $"{Start}, {player.placements.Count} placements, cleared, {Guests()} guests collected; clock stopped";
            case Kind.Result:
                PlayToClear(host, player, art, recorder);
                // The autoplayer goes through the rank and the guests to the result, then would close it: there its
                // hands keep still.
                for (int i = 0; i < PlayLimit && Find<ResultDlg>() is not { isUpdating: false, bonusMarkObj.ActiveSelf: true }; i++)
                    host.RunFrame();
                hands.Still = true;
                Run(host, SettleFrames);
                return $"{Start}'s result, open";
            case Kind.Guestbook:
                Run(host, SettleFrames);
                var book = Find<GuestbookDlg>() ?? throw new InvalidOperationException("The map has no guestbook.");
                if (!book.open(1)) throw new InvalidOperationException("The guestbook would not open.");
                for (int i = 0; i < PlayLimit && !book.isOpened; i++) host.RunFrame();
                Run(host, SettleFrames);
                return "the guestbook's first page, every guest but one collected";
            case Kind.Map:
                Run(host, SettleFrames);
                return "the map, every stage cleared, every guest but one collected";
            default:
                Run(host, SettleFrames);
                return $"{host.Engine.ActiveScene.Name}";
        }
    }

    /// <summary>
    /// Runs frames until the autoplayer has placed every item and the stage is cleared (its result still to come).
    /// The stage's start waits for its art, which is rasterised as it is drawn: the frames are drawn until the play
    /// begins, each with every raster uploaded.
    /// </summary>
    internal static void PlayToClear(DesktopHost host, StageAutoplayer player, WindowArt art, FrameRecorder recorder)
    {
        int frames = 0;
        for (; frames < PlayLimit && player.outcome == null && GameStateAccess.playingMode != PlayingMode.Clear; frames++)
        {
            host.RunFrame();
            if (GameStateAccess.playingMode != PlayingMode.None) continue;
            art.Draw(recorder.Schedule, redrawTextures: true, uploadBytes: long.MaxValue);
            if (art.Textures.PendingCount > 0) art.Textures.WaitForPending(TimeSpan.FromSeconds(60));
        }
        if (GameStateAccess.playingMode != PlayingMode.Clear)
            throw new InvalidOperationException($"The autoplayer ended in {player.outcome?.ToString() ?? "nothing"} after {frames} frames "
                + $"({player.placements.Count} placements, mode {GameStateAccess.playingMode}), not Clear.");
    }

    private static void Run(DesktopHost host, int frames)
    {
        for (int i = 0; i < frames; i++) host.RunFrame();
    }

    private static T? Find<T>() where T : Nokuru.Host.Scene.Component =>
        Nokuru.Host.Engine.Current?.ActiveScene?.FindObjectOfType<T>();

    private static string Guests()
    {
        var guests = UserData.instance.stages[UserData.instance.currentStageId].charDic;
        return $"{guests.Count(g => g.isGet)} of {guests.Length}";
    }
}
