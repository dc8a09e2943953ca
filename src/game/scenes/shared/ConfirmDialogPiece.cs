using System.Numerics;
using Nokuru.Host.Art;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Shared;

/// <summary>
/// A dialog that asks one question: its ribbon title, the question in the kit's ink, and the orange yes button
/// beside the blue no button. The screen adds its dialog component to <see cref="Dialog"/>'s root and binds the
/// buttons to its handlers.
/// </summary>
public sealed class ConfirmDialogPiece
{
    public static readonly Vector2 PanelSize = new(640f, 440f);

    private ConfirmDialogPiece(DialogPiece dialog, UiButton yes, UiButton no)
    {
        Dialog = dialog;
        YesButton = yes;
        NoButton = no;
    }

    public DialogPiece Dialog { get; }
    public UiButton YesButton { get; }
    public UiButton NoButton { get; }

    /// <summary>Builds the dialog named <paramref name="name"/> as the last child of <paramref name="parent"/>.</summary>
    public static ConfirmDialogPiece Build(ArtLibrary art, Transform parent, string name, string title, string question,
        string yes, string no)
    {
        var dialog = DialogPiece.Build(art, parent, name, PanelSize, title);
        var content = dialog.Content.Transform;
        var message = UiParts.Box("Message", content, UiParts.Centre, UiParts.Centre, new Vector2(540f, 120f), new Vector2(0f, 60f));
        var text = UiParts.Text(message, question, 32f, UiParts.Ink);
        (text.Wrap, text.Bold) = (true, false);
        var yesButton = UiParts.LabelledButton(art, content, "yesBtn", UiParts.YesButton, yes, new Vector2(-140f, -110f));
        var noButton = UiParts.LabelledButton(art, content, "noBtn", UiParts.NoButton, no, new Vector2(140f, -110f));
        return new ConfirmDialogPiece(dialog, yesButton, noButton);
    }
}
