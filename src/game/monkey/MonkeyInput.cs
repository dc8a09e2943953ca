using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Input;

namespace Nokuru.Game.Monkey;

/// <summary>
/// The random player of <c>--monkey</c>, in place of the mouse and keys: before each frame's sample it looks at the
/// screen (<see cref="ScreenTargets"/>, <see cref="ScreenLook"/>), keeps the tally, asks the detector whether the game
/// stands still, and plays its next input (<see cref="GestureChooser"/>, <see cref="MonkeyHand"/>). A resize it only
/// asks for: the host applies it between frames through its own resize path (<see cref="takeResize"/>). The run ends
/// when its simulated seconds are up, at a soft-lock, or at the first exception its <see cref="ExceptionWatch"/> saw
/// escape a frame; a lock or an exception is one error line, and the hand rests from then on.
/// Lifecycle: <see cref="Sample"/> runs once at the start of every frame.
/// </summary>
public sealed class MonkeyInput : IInputSource
{
    /// <summary>Frames between two looks for the detector.</summary>
    public const int LOOK_FRAMES = 6;

    private readonly ScriptedInput _input = new();
    private readonly ScreenTargets _targets = new();
    private readonly SoftLockDetector _detector = new();
    private readonly GestureChooser _chooser;
    private readonly MonkeyHand _hand;
    private readonly double _seconds;
    private readonly ExceptionWatch _watch;
    private (int width, int height)? _resize;
    private double _start = double.NaN;
    private double _lastLook;
    private int _frames;
    private Host.Scene.Scene? _scene;

    /// <param name="seed">Seeds the player's choices, so a run can be played again.</param>
    /// <param name="seconds">Simulated seconds the run lasts.</param>
    /// <param name="watch">The log the engine writes to, which tells of exceptions.</param>
    public MonkeyInput(int seed, double seconds, ExceptionWatch watch)
    {
        this.seed = seed;
        _seconds = seconds;
        _watch = watch;
        _chooser = new GestureChooser(new Random(seed));
        _hand = new MonkeyHand(_input);
    }

    public int seed { get; }

    public MonkeySummary summary { get; } = new();

    /// <summary>Simulated seconds since the run's first frame.</summary>
    public double simulated { get; private set; }

    /// <summary>How the run ended, or null while it goes on.</summary>
    public MonkeyEnd? end { get; private set; }

    public bool isFinished => end != null;

    /// <summary>0 when the time ran out with nothing wrong, else 1.</summary>
    public int exitCode => end is null or MonkeyEnd.TimeUp ? 0 : 1;

    /// <summary>The last input made, for the log.</summary>
    public Gesture? lastInput { get; private set; }

    /// <summary>The window size asked for since the last call, once; the host applies it between frames.</summary>
    public (int width, int height)? takeResize()
    {
        var size = _resize;
        _resize = null;
        return size;
    }

    public void Sample(InputState state)
    {
        if (Engine.Current is { } engine && end == null) think(engine);
        _input.Sample(state);
    }

    private void think(Engine engine)
    {
        double now = engine.Clock.RealtimeSinceStartup;
        if (double.IsNaN(_start)) (_start, _lastLook) = (now, now);
        simulated = now - _start;
        var scene = engine.ActiveScene;
        if (scene != _scene)
        {
            _scene = scene;
            summary.entered(scene.Name);
        }

        if (_watch.fault != null)
        {
            _targets.find(engine);
            finish(MonkeyEnd.Exception, $"Monkey: an exception escaped a frame at {simulated:0.#} s in "
                + $"{ScreenLook.of(engine, _targets)}; last input: {lastInput?.ToString() ?? "none"}.");
            return;
        }
        bool looked = false;
        if (++_frames % LOOK_FRAMES == 0)
        {
            _targets.find(engine);
            looked = true;
            var look = ScreenLook.of(engine, _targets);
            if (_detector.observe(look, (float)(now - _lastLook)))
            {
                finish(MonkeyEnd.SoftLock, $"Monkey: soft-lock at {simulated:0.#} s: no progress for "
                    + $"{_detector.stillSeconds:0.#} s in {look}; last input: {lastInput?.ToString() ?? "none"}.");
                return;
            }
            _lastLook = now;
        }

        if (_hand.isIdle)
        {
            if (!looked) _targets.find(engine);
            var gesture = _chooser.next(_targets);
            if (gesture.kind == GestureKind.Resize) _resize = gesture.size;
            if (gesture.kind != GestureKind.Rest)
            {
                summary.made(gesture.kind);
                lastInput = gesture;
            }
            _hand.start(gesture);
        }
        else if (_hand.playing is { miss: not null })
        {
            _targets.findOnStage(engine);
            if (_targets is { carried: { } item, spot: { } spot, picture: { } picture }) _hand.follow(item, spot, picture);
        }
        _hand.step();
        if (simulated >= _seconds) finish(MonkeyEnd.TimeUp, null);
    }

    private void finish(MonkeyEnd how, string? line)
    {
        end = how;
        if (line != null) DebugLog.Error(line);
    }
}
