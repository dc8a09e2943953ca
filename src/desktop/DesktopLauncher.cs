using Nokuru.Game.Scenes;

namespace Nokuru.Desktop;

/// <summary>From the command line to a run: a bad command line exits with <see cref="UsageExitCode"/>.</summary>
public static class DesktopLauncher
{
    public const int UsageExitCode = 2;

    /// <summary>
    /// Parses <paramref name="args"/>; on an error writes one line and the usage to <paramref name="error"/> and
    /// returns <see cref="UsageExitCode"/>; for --help writes the usage to <paramref name="output"/>; otherwise returns
    /// what <paramref name="runHeadless"/> (with --headless) or <paramref name="runWindow"/> returns.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error,
        Func<DesktopOptions, int> runWindow, Func<DesktopOptions, int> runHeadless)
    {
        var parsed = DesktopOptions.Parse(args);
        if (parsed.Options is not { } options)
            return Usage(error, parsed.Error!);

        if (options.ShowHelp)
        {
            output.Write(DesktopOptions.Usage);
            return 0;
        }

        if (options.Scene is { } name && SceneProblem(name) is { } problem)
            return Usage(error, problem);

        return options.Headless ? runHeadless(options) : runWindow(options);
    }

    private static string? SceneProblem(string name)
    {
        var built = string.Join(", ", SceneRegistry.Game.Types);
        if (!SceneRegistry.TryParse(name, out var type))
            return $"--scene wants a scene's name ({built}), not \"{name}\"";
        if (!SceneRegistry.Game.TryGetBuilder(type, out _))
            return $"the scene {type} is not built yet; the scenes so far: {built}";
        return null;
    }

    private static int Usage(TextWriter error, string message)
    {
        error.WriteLine($"Nokuru: {message}");
        error.WriteLine();
        error.Write(DesktopOptions.Usage);
        return UsageExitCode;
    }
}
