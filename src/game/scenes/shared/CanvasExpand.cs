using Nokuru.Host;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Shared;

/// <summary>
/// Keeps the whole reference screen on its canvas whatever the window's shape: the canvas follows the height on a
/// window at least as wide as the reference, and the width on a narrower one (portrait, 4:3), so nothing laid out for
/// the reference is cut off at the sides or swells over a narrow picture; the narrower window gets more height instead.
/// Lifecycle: chooses on enable and inside every change of the screen's size, before anything lays out for it.
/// </summary>
public sealed class CanvasExpand : Component
{
    private const float _SAME_SHAPE = 0.005f;

    private Screen? _screen;

    protected override void OnEnable()
    {
        _screen = Engine.Running.Screen;
        _screen.Changed += follow;
        follow();
    }

    protected override void OnDisable()
    {
        if (_screen != null) _screen.Changed -= follow;
        _screen = null;
    }

    private void follow()
    {
        var scaler = GetComponent<CanvasScaler>();
        if (scaler == null || _screen == null) return;
        var reference = scaler.ReferenceResolution;
        // 16:9 counts as the reference's shape (1778 × 1000 is 16:9 rounded).
        float match = _screen.Aspect >= reference.X / reference.Y - _SAME_SHAPE ? 1f : 0f;
        if (scaler.MatchWidthOrHeight != match) scaler.MatchWidthOrHeight = match;
    }
}
