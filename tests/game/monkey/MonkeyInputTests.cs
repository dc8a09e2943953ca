/*
 * Checks how a random run ends and how ExceptionWatch tells an escaped exception from an ordinary
 * error line. A run alternates game.Step with monkey.Sample until the monkey finishes, and time is
 * counted in simulated seconds, not by the clock. ExceptionWatch wraps another log, passes lines
 * on to it and keeps a fault, which the monkey was given to end its run on. Thrown supplies the
 * text of a really thrown exception to both tests.
 */
using Nokuru.Game.Monkey;
using Nokuru.Game.Progress;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Input;

namespace Nokuru.Tests.Game.Monkey;

/// <summary>How a random run ends: its time up, a scene that gives no way on, an exception that escaped a frame.</summary>
public sealed class MonkeyInputTests
{
    public enum Setting { TitleForTenSeconds, EmptyScene, ExceptionAfterAMoment }

    /// <summary>
    /// A null line means that no error starting with "Monkey:" may be logged, which is how a run
    /// that merely used up its time ends.
    /// </summary>
    public static TheoryData<Setting, MonkeyEnd, float, string?> Ends() => new()
    {
        // where it plays, how it ends, after about how many simulated seconds, the line it ends with
        { Setting.TitleForTenSeconds, MonkeyEnd.TimeUp, 10f, null },
        { Setting.EmptyScene, MonkeyEnd.SoftLock, SoftLockDetector.LIMIT, "in Empty (mode none, dialogs: none, way on: None); last input: " },
        { Setting.ExceptionAfterAMoment, MonkeyEnd.Exception, 3f, "Monkey: an exception escaped a frame at 3" },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_run_ends_with_its_time_a_lock_or_an_exception(Setting setting, MonkeyEnd end, float afterSeconds, string? line)
    {
        using var game = new GameFixture(GameFixtureOptions.EighthFrames);
        if (setting == Setting.EmptyScene) game.Activate(game.Engine.CreateScene("Empty"));
        else game.Show(SceneType.Title);
        var watch = new ExceptionWatch(new CapturingLog());
        // The fixed seed makes a run repeatable. Only the time-up case gets 10 seconds; the others
        // get 600, so time cannot run out before the lock or the exception.
        var monkey = new MonkeyInput(seed: 7, seconds: setting == Setting.TitleForTenSeconds ? 10 : 600, watch);
        var sample = new InputState();

        // The cap lies above the longest run, so a monkey that never finishes leaves the loop and
        // fails on its end below.
        while (!monkey.isFinished && monkey.simulated < 700)
        {
            // The null check reports the exception only once, at the first pass from 3 simulated
            // seconds on.
            if (setting == Setting.ExceptionAfterAMoment && monkey.simulated >= 3 && watch.fault == null)
                watch.Error("ItemController.OnUpdate on \"Stage\" failed: " + Thrown());
            game.Step();
            monkey.Sample(sample);
        }

        Assert.Equal(end, monkey.end);
        Assert.Equal(end == MonkeyEnd.TimeUp ? 0 : 1, monkey.exitCode);
        // For the 10 second run this accepts 9.5 to 11.
        Assert.InRange(monkey.simulated, afterSeconds - 0.5, afterSeconds + 1.0);
        if (line == null) Assert.DoesNotContain(game.Log.Errors, e => e.StartsWith("Monkey:"));
        else Assert.Contains(game.Log.Errors, e => e.StartsWith("Monkey:") && e.Contains(line));
        // Proves the monkey really played, even where the scene offered nothing to press.
        Assert.True(monkey.summary.count(GestureKind.Click) + monkey.summary.count(GestureKind.Drag) > 0);
    }

    public static TheoryData<string, bool> Lines() => new()
    {
        { "UiButton.OnClick on \"startBtn\" failed: " + Thrown(), true },
        { "Frame 12 failed: " + Thrown(), true },
        { "file doesn't exist.", false },
        { "NoticeScene: the scene Tutorial is not built yet (stages/Tutorial.json is missing); its notice is shown.", false },
        { "The save failed: System.IO.IOException: disk full", false }, // an exception's message, no stack: handled
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void The_watch_takes_an_error_line_with_a_stack_for_a_fault(string error, bool isFault)
    {
        var inner = new CapturingLog();
        var watch = new ExceptionWatch(inner);
        watch.Info("GameManager.start();");
        watch.Error(error);

        Assert.Equal(isFault ? error : null, watch.fault);
        // The watch only listens: both kinds of line reach the inner log unchanged, whether or not
        // they count as a fault.
        Assert.Equal(["GameManager.start();"], inner.Infos);
        Assert.Equal([error], inner.Errors);
    }

    /// <summary>
    /// The exception has to be thrown and caught, because one merely constructed has no stack trace
    /// in its ToString, and the stack is what marks a fault.
    /// </summary>
    private static string Thrown()
    {
        try
        {
            throw new InvalidOperationException("the list changed");
        }
        catch (InvalidOperationException e)
        {
            return e.ToString();
        }
    }
}
