/*
 * Checks that the probe runs its start action on the first read of IsAvailable and remembers the
 * outcome. A start that throws must give false and one log line naming the cause; one that
 * succeeds logs nothing.
 */
using Microsoft.Xna.Framework.Audio;
using Nokuru.Desktop.Audio;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Tests.Desktop.Audio;

public class AudioProbeTests
{
    /// <summary>
    /// An exception from a static constructor arrives wrapped in TypeInitializationException, so
    /// the probe has to look at the inner one to find the cause. Other kinds are told by type name
    /// and message.
    /// </summary>
    public static TheoryData<Exception, string> Failures => new()
    {
        { new NoAudioHardwareException("OpenAL device could not be initialized."), "no sound device" },
        { new DllNotFoundException("libopenal.so.1"), "the OpenAL library is missing" },
        { new TypeInitializationException("AL", new DllNotFoundException("libopenal.so.1")), "the OpenAL library is missing" },
        { new TypeInitializationException("AL", new NoAudioHardwareException("none")), "no sound device" },
        { new InvalidOperationException("driver crashed"), "InvalidOperationException: driver crashed" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedStartIsOneLogLineAndSilence(Exception failure, string expected)
    {
        var log = new CapturingLog();
        var starts = 0;
        var probe = new AudioProbe(() =>
        {
            starts++;
            throw failure;
        }, log);

        Assert.False(probe.IsAvailable);
        // The second ask must neither start audio again nor log again, which the two counts below
        // prove.
        Assert.False(probe.IsAvailable);
        Assert.Equal(1, starts);
        var lines = log.Errors;
        Assert.Single(log.Lines);
        Assert.Contains(expected, lines[0]);
        Assert.Contains("silent", lines[0]);
    }

    [Fact]
    public void AudioStartsOnTheFirstAskAndOnlyThen()
    {
        var log = new CapturingLog();
        var starts = 0;
        var probe = new AudioProbe(() => starts++, log);
        // Building the probe alone starts nothing.
        Assert.Equal(0, starts);

        Assert.True(probe.IsAvailable);
        Assert.True(probe.IsAvailable);
        Assert.Equal(1, starts);
        Assert.Empty(log.Lines);
    }
}
