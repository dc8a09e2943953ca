/*
 * Checks how PassSchedule hands composed passes over to draws, first alone and then fed by
 * FrameRecorder from a running engine. Passes are added between BeginComposition and
 * EndComposition, CollectForDraw fills a list with the passes to draw, and MarkDrawn tells the
 * schedule that they were drawn. Compositions and draws need not alternate: texture passes wait
 * until a draw has taken them, while a newer composition's screen passes replace the older ones.
 */
using System.Numerics;
using Nokuru.Desktop.Rendering;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Tests.Host.Headless;

namespace Nokuru.Tests.Desktop.Rendering;

public sealed class PassScheduleTests
{
    /// <summary>
    /// A pass with this target is a texture pass, and one with a null target is a screen pass.
    /// </summary>
    private static readonly RenderTexture CloseUp = new(64, 64);

    // A script of compositions and draws: "T" a composition with a texture pass and a screen pass, "S" one with a
    // screen pass only, "|" a draw. Each draw's passes are written as target+frame: "t1" texture of frame 1, "s2"
    // screen of frame 2.
    [Theory]
    [InlineData("T|", "t1 s1")]
    [InlineData("TS|", "t1 s2")] // the close-up rendered in an update whose draw was skipped still lands
    [InlineData("TTT|", "t1 t2 t3 s3")]
    [InlineData("T||", "t1 s1 | s1")] // a draw with nothing new draws the screen again, not the texture
    [InlineData("T|S|T|", "t1 s1 | s2 | t3 s3")]
    [InlineData("TS|S|", "t1 s2 | s3")]
    public void TexturePassesOfSkippedDrawsAreKeptAndScreenPassesReplaced(string script, string expected)
    {
        var schedule = new PassSchedule();
        var collected = new List<PassSnapshot>();
        var draws = new List<string>();
        int frame = 0;
        // For "TS|S|", frame 1 adds t1 and s1, and frame 2 replaces s1 with s2, so the first draw
        // collects "t1 s2". MarkDrawn then lets go of t1, and the second draw collects only s3.
        foreach (var step in script)
        {
            if (step == '|')
            {
                schedule.CollectForDraw(collected);
                draws.Add(string.Join(" ", collected.Select(p => (p.IsScreen ? "s" : "t") + p.Frame)));
                schedule.MarkDrawn();
                continue;
            }
            frame++;
            schedule.BeginComposition(frame);
            if (step == 'T') AddPass(schedule, CloseUp, frame);
            AddPass(schedule, null, frame);
            schedule.EndComposition();
        }

        Assert.Equal(expected, string.Join(" | ", draws));
    }

    [Fact]
    public void ASnapshotKeepsItsCommandsAfterTheQueueIsReused()
    {
        var schedule = new PassSchedule();
        var commands = new[] { new DrawCommand { Text = "first" } };
        schedule.BeginComposition(1);
        schedule.Add(CloseUp, CameraClearFlags.SolidColor, Color.White, 64, 64, Matrix4x4.Identity, commands);
        schedule.EndComposition();
        // The caller's array is changed after the composition has ended, as a reused queue would
        // be. The snapshot must hold its own copy to still say "first".
        commands[0].Text = "changed";

        var collected = new List<PassSnapshot>();
        schedule.CollectForDraw(collected);

        Assert.Equal("first", collected[0].Commands[0].Text);
    }

    [Fact]
    public void ARedrawForAScreenshotDrawsTheLatestTexturePassesAgain()
    {
        var schedule = new PassSchedule();
        schedule.BeginComposition(1);
        AddPass(schedule, CloseUp, 1);
        AddPass(schedule, null, 1);
        schedule.EndComposition();
        var collected = new List<PassSnapshot>();
        schedule.CollectForDraw(collected);
        schedule.MarkDrawn();

        // The passes were already marked as drawn, so a plain collect would give the screen pass
        // alone. The flag brings the texture pass back, still ahead of the screen pass that may
        // show it.
        schedule.CollectForDraw(collected, redrawTextures: true);

        Assert.Equal([false, true], collected.Select(p => p.IsScreen));
    }

    [Fact]
    public void TheRecorderCopiesEveryComposedPassOfTheEngine()
    {
        using var host = TestHost.Create(out _);
        var recorder = new FrameRecorder();
        host.Engine.Renderer = recorder;
        var main = new SceneObject("Main").AddComponent<Camera>();
        main.IsMain = true;
        var closeUp = new SceneObject("CloseUp").AddComponent<Camera>();
        closeUp.TargetTexture = CloseUp;
        var picture = new SceneObject("Picture").AddComponent<SpriteRenderer>();
        picture.Sprite = Sprite.Whole("picture", new ArtTexture("picture.svg", 100f, 100f), new Vector2(0.5f, 0.5f));

        // Nothing is drawn between the two steps. The close-up's pass from step 1 is therefore
        // still waiting after its camera is switched off, while the screen passes are those of
        // step 2.
        host.Step();
        closeUp.SceneObject.SetActive(false);
        host.Step();

        var collected = new List<PassSnapshot>();
        recorder.Schedule.CollectForDraw(collected);
        Assert.Equal(["CloseUp texture of 1", "screen of 2", "screen of 2"],
            collected.Select(p => $"{(p.IsScreen ? "screen" : "CloseUp texture")} of {p.Frame}"));
        Assert.Equal(1, collected[0].Count);
        Assert.Equal(1, collected[1].Count); // the main camera
        Assert.Equal(0, collected[2].Count); // the overlay
    }

    [Fact]
    public void SteadyFramesAreRecordedAndCollectedWithoutAllocating()
    {
        using var host = TestHost.Create(out _);
        var recorder = new FrameRecorder();
        host.Engine.Renderer = recorder;
        new SceneObject("Main").AddComponent<Camera>().IsMain = true;
        new SceneObject("CloseUp").AddComponent<Camera>().TargetTexture = CloseUp;
        var texture = new ArtTexture("picture.svg", 100f, 100f);
        for (int i = 0; i < 20; i++)
            new SceneObject("Picture " + i).AddComponent<SpriteRenderer>().Sprite = Sprite.Whole("picture", texture, new Vector2(0.5f));
        var collected = new List<PassSnapshot>(8);
        // One turn of the game loop: compose, collect, mark as drawn. Without MarkDrawn the
        // texture passes would pile up from frame to frame.
        void Frame()
        {
            host.Step();
            recorder.Schedule.CollectForDraw(collected);
            recorder.Schedule.MarkDrawn();
        }
        // The first frames may allocate while buffers grow to their working size, so they are run
        // before the measurement starts.
        for (int i = 0; i < 10; i++) Frame();

        // This counter covers the current thread only, so allocations made on other threads do not
        // show in the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++) Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void AddPass(PassSchedule schedule, RenderTexture? target, int frame) =>
        schedule.Add(target, CameraClearFlags.SolidColor, Color.Black, 64, 64, Matrix4x4.Identity,
            [new DrawCommand { Text = $"frame {frame}" }]);
}
