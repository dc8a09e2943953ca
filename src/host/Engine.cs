namespace Nokuru.Host;

/// <summary>
/// The engine: one scene graph, one frame loop, one set of platform services. The engine that runs on a thread is
/// that thread's <see cref="Current"/>, which the game's static helpers reach (tests on parallel threads never share one).
/// </summary>
public sealed partial class Engine
{
    [ThreadStatic] private static Engine? _current;

    /// <summary>The engine running on this thread, or null outside one.</summary>
    public static Engine? Current => _current;

    public EngineServices Services { get; }

    public Engine(EngineServices services)
    {
        Services = services;
    }

    /// <summary>Makes this engine the thread's current one until the returned scope is disposed.</summary>
    public IDisposable MakeCurrent()
    {
        var previous = _current;
        _current = this;
        return new CurrentScope(previous);
    }

    private sealed class CurrentScope(Engine? previous) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            _current = previous;
        }
    }
}
