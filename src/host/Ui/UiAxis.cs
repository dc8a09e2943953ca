namespace Nokuru.Host.Ui;

/// <summary>An axis of a UI rectangle, for <see cref="UiRect.SetSizeWithCurrentAnchors"/>.</summary>
public enum UiAxis
{
    Horizontal = 0,
    Vertical = 1,
}
