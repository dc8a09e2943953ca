using Nokuru.Host;
using Nokuru.Host.Animation;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Ui;

/// <summary>
/// A hint picture that stays hidden while the player is active and, after <see cref="sleepTime"/> seconds without a
/// touch, pulses through <see cref="curve"/> once every <see cref="interpolateTime"/> seconds until the next touch,
/// which hides it in the same frame. It sits on an object with a UI image, whose authored alpha is the pulse's top.
/// </summary>
public class TapHelper : SimpleTouchBehaviour
{
    /// <summary>Wall-clock seconds without a touch before the hint shows.</summary>
    public double sleepTime = 3;

    /// <summary>The alpha factor over one pulse, at 0..1.</summary>
    public Curve? curve;

    /// <summary>Seconds of one pulse.</summary>
    public float interpolateTime = 1.618f;

    [NotCopied] private float _initAlpha = 1f;
    [NotCopied] private DateTime? _lastReleasedTime;
    [NotCopied] private bool _isFlash;
    [NotCopied] private float _elapsedTime;
    [NotCopied] private UiImage? _image;

    public TapHelper()
    {
        // The idle time counts from the helper's making, so a hint never shows the moment a screen opens. Made
        // where no engine runs, it counts from its first frame: the engine's clock is the only one the game reads.
        _lastReleasedTime = Engine.Current?.Clock.WallNow;
    }

    protected override void OnStart()
    {
        _image = GetComponent<UiImage>();
        if (_image != null) _initAlpha = _image.Color.A;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();

        var clock = Engine.Running.Clock;
        var now = clock.WallNow;
        _lastReleasedTime ??= now;
        if (_isTouching)
        {
            _lastReleasedTime = now;
            _isFlash = false;
        }
        else if (!_isFlash && (now - _lastReleasedTime.Value).TotalSeconds > sleepTime)
        {
            _isFlash = true;
            _elapsedTime = 0f;
        }

        _elapsedTime += clock.DeltaTime;
        if (_image != null)
        {
            float alpha = _isFlash ? (curve?.Evaluate(_elapsedTime / interpolateTime) ?? 1f) * _initAlpha : 0f;
            _image.Color = _image.Color.WithAlpha(alpha);
        }
        if (_elapsedTime > interpolateTime) _elapsedTime -= interpolateTime;
    }
}
