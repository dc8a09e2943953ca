namespace Nokuru.Host.Diagnostics;

/// <summary>
/// The game's debug log. Lines go to the log of the engine running on the calling thread; outside an engine (start-up,
/// tools, a test with no engine) they go to <see cref="Fallback"/>.
/// </summary>
public static class DebugLog
{
    private static ILog _fallback = new ConsoleLog();

    /// <summary>Where lines go when no engine is current: the console unless the program sets it at start-up.</summary>
    public static ILog Fallback
    {
        get => Volatile.Read(ref _fallback);
        set => Volatile.Write(ref _fallback, value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>The log that a line written now on this thread reaches.</summary>
    public static ILog Current => Engine.Current?.Services.Log ?? Fallback;

    public static void Info(string message) => Current.Info(message);

    public static void Error(string message) => Current.Error(message);

    /// <summary>An error line with the exception's type, message and stack after the message.</summary>
    public static void Error(string message, Exception exception) => Current.Error(Describe(message, exception));

    /// <summary>The text of an error line about <paramref name="exception"/>: the message, then the exception in full.</summary>
    public static string Describe(string message, Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        return message + Environment.NewLine + exception;
    }
}
