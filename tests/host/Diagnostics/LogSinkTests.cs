/*
 * Checks two log sinks against in-memory targets: ConsoleLog, which picks one of two writers by
 * level, and TeeLog, which repeats each line to its sinks.
 */
using Nokuru.Host.Diagnostics;

namespace Nokuru.Tests.Host.Diagnostics;

public class LogSinkTests
{
    [Fact]
    public void Information_goes_to_the_output_and_errors_to_the_error_stream()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var log = new ConsoleLog(output, error);

        // The error sits between two information lines, so a line sent to the wrong writer changes
        // both expected texts.
        log.Info("one");
        log.Error("two");
        log.Info("three");

        Assert.Equal("one" + Environment.NewLine + "three" + Environment.NewLine, output.ToString());
        Assert.Equal("two" + Environment.NewLine, error.ToString());
    }

    [Fact]
    public void A_tee_gives_every_line_to_each_sink_in_order()
    {
        var first = new CapturingLog();
        var second = new CapturingLog();
        var tee = new TeeLog(first, second);

        tee.Info("a");
        // Two levels in a fixed order show that the tee passes on the level as well as the text.
        tee.Error("b");

        (LogLevel, string)[] expected = [(LogLevel.Info, "a"), (LogLevel.Error, "b")];
        Assert.Equal(expected, first.Lines);
        Assert.Equal(expected, second.Lines);
    }
}
