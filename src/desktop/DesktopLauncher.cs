namespace Nokuru.Desktop;

/// <summary>From the command line to a run: a bad command line exits with <see cref="UsageExitCode"/>.</summary>
public static class DesktopLauncher
{
    public const int UsageExitCode = 2;

    /// <summary>
    /// Parses <paramref name="args"/>; on an error writes one line and the usage to <paramref name="error"/> and
    /// returns <see cref="UsageExitCode"/>; for --help writes the usage to <paramref name="output"/>; otherwise returns
    /// what <paramref name="runWindow"/> returns.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, Func<DesktopOptions, int> runWindow)
    {
        var parsed = DesktopOptions.Parse(args);
        if (parsed.Options is not { } options)
        {
            error.WriteLine($"Nokuru: {parsed.Error}");
            error.WriteLine();
            error.Write(DesktopOptions.Usage);
            return UsageExitCode;
        }

        if (options.ShowHelp)
        {
            output.Write(DesktopOptions.Usage);
            return 0;
        }

        if (options.Headless)
        {
            // The windowless loop is the engine's headless host; until it is wired in, say so plainly.
            error.WriteLine("Nokuru: --headless needs the engine's headless host, which this build does not have yet");
            return 1;
        }

        return runWindow(options);
    }
}
