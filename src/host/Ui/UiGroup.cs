using Nokuru.Host.Scene;

namespace Nokuru.Host.Ui;

/// <summary>
/// Acts on every UI element on its object and below it. <see cref="Alpha"/> multiplies into their colours (nested
/// groups multiply), whether the group is enabled or not. While the group is enabled, <see cref="Interactable"/>
/// false keeps their buttons from clicking (they still cover what lies behind them) and <see cref="BlocksRaycasts"/>
/// false lets the pointer through them. A disabled group's elements take no input at all: the pointer goes through
/// them and they do not count as UI under it; they still draw.
/// Lifecycle: a plain <see cref="Component"/> with no per-frame hook; the event system reads it at the start of each
/// frame and the elements read it when they draw.
/// </summary>
public sealed class UiGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity of everything below, 0..1 (kept within); 1 when made.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False: buttons below take no clicks and look disabled. True when made.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False: elements below are not hit-tested (the pointer reaches what lies behind). True when made.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
