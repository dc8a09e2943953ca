using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Ui;

/// <summary>
/// Names the button that Esc presses for the panel it sits on: a dialog's close button, or a menu bar's menu button
/// (which folds it). Scene data; <see cref="BackKey"/> reads it.
/// </summary>
public sealed class BackButton : Component
{
    public UiButton? button;

    /// <summary>The panel is open and at rest, so its button would close or fold it.</summary>
    public bool isOpen =>
        GetComponent<DialogAnimator>() is { } dialog ? dialog.isOpened : GetComponent<MenuBarAnimator>() is { isOpened: true };

    /// <summary>A dialog (else a menu bar).</summary>
    public bool isDialog => GetComponent<DialogAnimator>() != null;
}
