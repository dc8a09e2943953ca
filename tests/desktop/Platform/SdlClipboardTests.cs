/*
 * Runs SdlClipboard with a fake setter in place of SDL, so that success, an SDL error text, a
 * missing library and a missing entry point can each be forced. The clipboard tells of a failure
 * only through its log, which the test reads back.
 */
using Nokuru.Desktop.Platform;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Tests.Desktop.Platform;

public sealed class SdlClipboardTests
{
    public static TheoryData<Func<string, string?>, string?> Outcomes => new()
    {
        { _ => null, null },
        { _ => "Video subsystem has not been initialized", "The clipboard could not be set: Video subsystem has not been initialized" },
        { _ => throw new DllNotFoundException("libSDL2-2.0.so.0"), "The clipboard could not be set: SDL2 is not there (libSDL2-2.0.so.0)" },
        { _ => throw new EntryPointNotFoundException("SDL_SetClipboardText"), "The clipboard could not be set: SDL2 is not there (SDL_SetClipboardText)" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void AFailureIsOneErrorLineAndNeverACrash(Func<string, string?> setText, string? expected)
    {
        // The setter's null result means success, and a null expectation then stands for an empty
        // log.
        var log = new CapturingLog();
        string? handed = null;
        var clipboard = new SdlClipboard(log, text =>
        {
            handed = text;
            return setText(text);
        });

        clipboard.SetText("ノクル https://example.org");

        Assert.Equal("ノクル https://example.org", handed);
        Assert.Equal(expected == null ? [] : [expected], log.Errors);
    }
}
