using Nokuru.Host.Events;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;

namespace Nokuru.Host.Ui;

/// <summary>
/// Turns a press and a release on the same spot into a click. The pointer presses the topmost hit-testable element
/// under it; the button on that element's object, or the nearest enabled one above it, takes the press. Releasing
/// over that same button clicks it, even after moving away and back; releasing elsewhere (or a cancelled touch)
/// clicks nothing. A button that is not interactable (itself or through a UI group above it), is disabled, or is
/// inactive takes no click and keeps covering what lies behind it.
/// Looks: while pressed and the pointer is over it, <see cref="TargetGraphic"/> is tinted with
/// <see cref="PressedTint"/> and the button with everything under it is drawn scaled by <see cref="PressedScale"/>
/// about its pivot (drawing only: the transform and the hit area stay, so the press cannot flicker at the edge);
/// when not interactable the target graphic is tinted with <see cref="DisabledTint"/>.
/// Lifecycle: a plain <see cref="Component"/>. The engine's <see cref="EventSystem"/> handles its presses at the start
/// of each frame's update step, before any <c>OnUpdate</c>, and raises <see cref="OnClick"/> there; disabling the
/// button clears its looks.
/// </summary>
public sealed class UiButton : Component
{
    private bool _interactable = true;
    private UiGraphic? _targetGraphic;

    [NotCopied] private UiGraphic? _tinted;
    [NotCopied] internal bool _groupInteractable = true;
    [NotCopied] internal int _seenFrame = -1;
    [NotCopied] internal bool _reachable;

    /// <summary>Raised on each click, from the event system at the start of the frame.</summary>
    public HostEvent OnClick { get; } = new();

    /// <summary>False: no clicks, and the disabled look. True when made.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            UpdateLook(PressedLook && value);
        }
    }

    /// <summary>The element that shows the button's state; the UI element on the button's own object when not set.</summary>
    public UiGraphic? TargetGraphic
    {
        get => _targetGraphic ?? _owner?.GetComponent<UiGraphic>();
        set
        {
            _targetGraphic = value;
            UpdateLook(PressedLook);
        }
    }

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Drawing scale while pressed; 0.95 when made.</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>Pressed, with the pointer over it, and interactable: the pressed look is showing.</summary>
    public bool PressedLook { get; private set; }

    /// <summary>Interactable itself and through every enabled UI group above it (as of this frame's start), and live.</summary>
    public bool IsInteractable() =>
        _interactable && _groupInteractable && IsActiveAndEnabled;

    protected override void OnDisable()
    {
        PressedLook = false;
        ClearTint();
    }

    /// <summary>
    /// Clicks the button as a pointer would: only when it is interactable and a pointer could reach it this frame (on
    /// a shown canvas, in no disabled or non-blocking UI group). For a key that stands for a button, such as Esc for a
    /// dialog's close button. True when it clicked. Call it from a per-frame update, after the event system's pass.
    /// </summary>
    public bool Press()
    {
        if (!IsInteractable() || !_reachable || _seenFrame != SceneObject.Scene.Engine.FrameCount) return false;
        Click();
        return true;
    }

    /// <summary>Raises <see cref="OnClick"/>; a listener's exception is logged and goes no further.</summary>
    internal void Click()
    {
        try
        {
            OnClick.Invoke();
        }
        catch (Exception ex)
        {
            SceneObject.Scene.Engine.Services.Log.Error($"UiButton.OnClick on \"{Name}\" failed: {ex}");
        }
    }

    /// <summary>Sets the looks for this frame (the event system, after it handled the pointers).</summary>
    internal void UpdateLook(bool pressed)
    {
        bool interactable = _interactable && _groupInteractable;
        PressedLook = pressed && interactable && IsActiveAndEnabled;
        if (!IsActiveAndEnabled)
        {
            ClearTint();
            return;
        }
        var target = TargetGraphic;
        if (_tinted != null && _tinted != target) ClearTint();
        if (target == null) return;
        target._stateTint = !interactable ? DisabledTint : PressedLook ? PressedTint : Color.White;
        _tinted = target;
    }

    private void ClearTint()
    {
        if (_tinted != null) _tinted._stateTint = Color.White;
        _tinted = null;
    }
}
