using System.Numerics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;

namespace Nokuru.Host.Ui;

/// <summary>
/// A run of text laid out by the backend inside its rectangle. Not hit-testable by default, so a label does not
/// take the pointer from the button it sits on (the button's image does). Empty text draws nothing.
/// Lifecycle: see <see cref="UiGraphic"/>.
/// </summary>
public sealed class UiText : UiGraphic
{
    public UiText() : base(raycastTarget: false)
    {
    }

    public string? Text { get; set; }

    /// <summary>Glyph height in canvas units; 32 when made.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAlign Alignment { get; set; } = TextAlign.UpperLeft;

    /// <summary>Breaks lines at the rectangle's width; true when made.</summary>
    public bool Wrap { get; set; } = true;

    public bool Bold { get; set; }

    private protected override bool Fill(ref DrawCommand command, Rect rect, Vector2 pivot)
    {
        if (string.IsNullOrEmpty(Text)) return false;
        command.Kind = DrawKind.Text;
        command.Local = rect;
        command.Text = Text;
        command.FontSize = FontSize;
        command.Alignment = Alignment;
        command.Wrap = Wrap;
        command.Bold = Bold;
        return true;
    }
}
