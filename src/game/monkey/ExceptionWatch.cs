using Nokuru.Host.Diagnostics;

namespace Nokuru.Game.Monkey;

/// <summary>
/// Passes every line on to <paramref name="inner"/> and keeps the first error line that carries an exception's stack:
/// the engine logs whatever escapes a hook, a routine or a frame that way and goes on, and for a random run each one
/// is a fault.
/// </summary>
public sealed class ExceptionWatch(ILog inner) : ILog
{
    /// <summary>The first error line with a stack, or null.</summary>
    public string? fault { get; private set; }

    public void Info(string message) => inner.Info(message);

    public void Error(string message)
    {
        inner.Error(message);
        if (fault == null && carriesStack(message)) fault = message;
    }

    internal static bool carriesStack(string message) =>
        message.Contains("Exception", StringComparison.Ordinal) && message.Contains("\n   at ", StringComparison.Ordinal);
}
