/*
 * Tests the start-up timing line: marks gather in StartUpSpans until Report writes them to the log
 * as one line, or writes nothing when keep is false. The verbose test parses that line back into
 * steps and times.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Nokuru.Desktop.Hosting;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Tests.Desktop.Hosting;

public sealed class StartUpSpansTests
{
    /// <summary>
    /// Matches one step such as " first scene 0.52 s (compiling 0.10 s)".
    /// </summary>
    private static readonly Regex Step = new(@" (?<step>[a-z ]+) (?<at>[0-9.]+) s \(compiling (?<jit>[0-9.]+) s\)");

    [Fact]
    public void A_verbose_start_writes_its_steps_once_in_order_with_times_that_never_go_back()
    {
        var log = new CapturingLog();
        var spans = new StartUpSpans(keep: true);
        spans.Mark("window");
        spans.Mark("first scene");
        spans.Report(log);
        // A mark and a report after the first report must add neither a step nor a second line.
        spans.Mark("later");
        spans.Report(log);

        var line = Assert.Single(log.Infos);
        Assert.StartsWith("Start-up:", line);
        Assert.False(line.EndsWith(',')); // the last step ends the line
        var steps = Step.Matches(line);
        // The test never marks "main": StartUpSpans puts it first by itself.
        Assert.Equal(["main", "window", "first scene"], steps.Select(m => m.Groups["step"].Value));
        var times = steps.Select(m => double.Parse(m.Groups["at"].Value, CultureInfo.InvariantCulture)).ToArray();
        Assert.True(times[0] > 0, "the first step comes after the process started");
        // Equal neighbours pass, so steps that round to the same time are fine.
        Assert.Equal(times.Order(), times);
    }

    [Fact]
    public void A_start_without_verbose_writes_nothing()
    {
        var log = new CapturingLog();
        var spans = new StartUpSpans(keep: false);
        spans.Mark("window");
        spans.Report(log);

        Assert.Empty(log.Lines);
    }
}
