/*
 * Checks where the static DebugLog sends its lines: to the log of the engine that is current, or
 * to the process-wide Fallback when none is. The tests make an engine current with MakeCurrent and
 * read back what a CapturingLog recorded; disposing the returned scope ends that engine's turn.
 */
using Nokuru.Host.Diagnostics;

namespace Nokuru.Tests.Host.Diagnostics;

public class DebugLogTests
{
    [Fact]
    public void Lines_go_to_the_current_engines_log_and_to_the_fallback_outside_one()
    {
        var engineLog = new CapturingLog();
        var fallback = new CapturingLog();
        var previous = DebugLog.Fallback;
        DebugLog.Fallback = fallback;
        try
        {
            using (TestEngine.Create(engineLog).MakeCurrent())
            {
                DebugLog.Info("inside info");
                DebugLog.Error("inside error");
            }
            DebugLog.Info("outside info");

            Assert.Equal([(LogLevel.Info, "inside info"), (LogLevel.Error, "inside error")], engineLog.Lines);
            // The fallback is process-wide and other tests may write to it meanwhile: look for our own line only.
            Assert.True(fallback.ContainsLine(LogLevel.Info, "outside info"));
            Assert.False(fallback.Contains("inside"));
        }
        finally
        {
            // Fallback is static, so leaving the captured one in place would swallow lines written
            // by later tests.
            DebugLog.Fallback = previous;
        }
    }

    [Fact]
    public void An_error_with_an_exception_carries_the_message_then_the_exception()
    {
        var log = new CapturingLog();
        Exception thrown;
        try
        {
            // Thrown rather than just constructed, because only a thrown exception has a stack
            // trace in which the last assertion can find this method's name.
            throw new InvalidOperationException("the reason");
        }
        catch (InvalidOperationException e)
        {
            thrown = e;
        }

        using (TestEngine.Create(log).MakeCurrent()) DebugLog.Error("Saving failed.", thrown);

        var line = Assert.Single(log.Errors);
        Assert.StartsWith("Saving failed." + Environment.NewLine + "System.InvalidOperationException: the reason", line);
        Assert.Contains(nameof(An_error_with_an_exception_carries_the_message_then_the_exception), line);
    }
}
