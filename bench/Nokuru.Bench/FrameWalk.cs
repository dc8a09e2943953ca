using System.Diagnostics;
using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Stage.Autoplay;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Time;

namespace Nokuru.Bench;

/// <summary>
/// <c>frame-walk [STAGE]</c>: whether a frame's walk grows faster than what it shows. A stage (Stage_002 unless named)
/// is cleared by a careful autoplayer on the headless host (update, routines, animation and the composition of every
/// camera's pass, no GPU), then copies of a placed item are added in steps, and at each count the mean frame is timed
/// over rounds taken in turn (the fastest round kept, the machine being shared). Reported: the frame at each count and
/// the cost of one more item between counts, which stays flat when the walk grows with the objects and no faster.
/// </summary>
public static class FrameWalk
{
    private static readonly int[] Extra = [0, 50, 100, 200, 400, 800];
    private const int Frames = 600;
    private const int Rounds = 5;
    private const int PlayLimit = 30 * 60 * 30;

    public static int Run(TextWriter output, SceneType stage)
    {
        string folder = Directory.CreateTempSubdirectory("nokuru-bench-walk-").FullName;
        try
        {
            StageAllocation.PutProgressOn(folder, stage);
            var clock = new SteppedClock { FrameLength = 1f / 60f };
            using var host = StageAllocation.MakeHost(folder, clock);
            host.Step();
            var player = new StageAutoplayer(host.Input, careful: true, seed: 7);
            Main.start(host.Engine, stage, isScreenshot: true, seed: 7);
            for (int i = 0; i < PlayLimit && GameStateAccess.playingMode != PlayingMode.Clear; i++)
            {
                player.think();
                host.Step();
            }
            if (GameStateAccess.playingMode != PlayingMode.Clear) throw new InvalidOperationException($"{stage} was not cleared.");
            // Stopped, the cleared stage stays as it is (no result comes); every frame still walks it all.
            clock.FrameLength = 0f;
            // Well past the runtime's tier-up of the frame's methods before anything is timed.
            host.Step(3000);

            var scene = host.Engine.ActiveScene;
            // A placed item of the stage, with all it carries: its picture is a child "Sprite" on the "Character" layer.
            var item = scene.FindObjectsOfType<SpriteRenderer>()
                .First(r => r.SortingLayerName == "Character" && r.SceneObject.Name == "Sprite").SceneObject.Transform.Parent!.SceneObject;
            int objects = scene.FindObjectsOfType<Transform>().Length;
            var copies = new List<SceneObject>();
            var best = new double[Extra.Length];
            Array.Fill(best, double.MaxValue);
            for (int round = 0; round < Rounds; round++)
            {
                for (int step = 0; step < Extra.Length; step++)
                {
                    while (copies.Count < Extra[step])
                    {
                        var copy = SceneObject.Instantiate(item, item.Transform.Parent!);
                        copy.Transform.LocalPosition = item.Transform.LocalPosition + new Vector3(copies.Count % 20 * 0.4f, copies.Count / 20 * 0.2f, 0f);
                        copies.Add(copy);
                    }
                    host.Step(30);
                    var watch = Stopwatch.StartNew();
                    host.Step(Frames);
                    best[step] = Math.Min(best[step], watch.Elapsed.TotalMilliseconds * 1000.0 / Frames);
                }
                foreach (var copy in copies) SceneObject.Destroy(copy);
                copies.Clear();
                host.Step();
            }

            output.WriteLine($"frame-walk: {stage} cleared on the headless host (clock stopped), {objects} objects; copies of \"{item.Name}\" "
                + $"added; fastest of {Rounds} rounds of {Frames} frames at each count");
            for (int step = 0; step < Extra.Length; step++)
            {
                string more = step == 0 ? "" : $"; {(best[step] - best[step - 1]) / (Extra[step] - Extra[step - 1]):F2} µs for each item more";
                output.WriteLine($"  {Extra[step],4} copies: {best[step],8:F1} µs a frame{more}");
            }
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
