using Nokuru.Host.Frames;
using Nokuru.Host.Input;
using Nokuru.Host.Time;

namespace Nokuru.Host;

/// <summary>
/// The engine: one scene graph, one frame loop, one set of platform services. The engine that runs on a thread is
/// that thread's <see cref="Current"/>, which the game's static helpers reach (tests on parallel threads never share one).
/// It starts with an empty running scene, "Untitled".
/// </summary>
public sealed partial class Engine
{
    [ThreadStatic] private static Engine? _current;

    /// <summary>The engine running on this thread, or null outside one.</summary>
    public static Engine? Current => _current;

    /// <summary>The engine running on this thread, for code that cannot work without one.</summary>
    public static Engine Running =>
        _current ?? throw new InvalidOperationException("No engine is running on this thread.");

    public EngineServices Services { get; }

    public Engine(EngineServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Services = services;
        Routines = new RoutineRunner(this);
        ActiveScene = new Scene.Scene(this, "Untitled");
    }

    /// <summary>The clock every frame reads (the services' clock).</summary>
    public IClock Clock => Services.Clock;

    /// <summary>This frame's input, sampled at the very start of the frame and read-only afterwards.</summary>
    public InputState Input { get; } = new();

    /// <summary>Draws each frame after the late updates; null draws nothing (the headless host).</summary>
    public IFrameRenderer? Renderer { get; set; }

    internal RoutineRunner Routines { get; }

    /// <summary>This engine's process-lifetime objects (see <see cref="EngineGlobals"/>).</summary>
    public EngineGlobals Globals { get; } = new();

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
