using System.Numerics;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Host.Art;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Rewards;

/// <summary>
/// What the result, rank, advert and rating screens share: their art folder, a deep ink for words on the kit's
/// orange buttons and coral ribbons (the kit's brown is too light there for 4.5 : 1), and the kit's buttons with such
/// a label.
/// </summary>
internal static class RewardsLook
{
    public const string Art = "rewards/";

    /// <summary>Words on the rewards' own chips and plates (result rows, bonus mark, the interlude's headline and plate).</summary>
    public static readonly Color DeepInk = Color.FromHex("#3E2C20");

    /// <summary>Words on the cream panels: the kit's brown ink, 8 : 1 on cream.</summary>
    public static Color Ink => UiParts.Ink;

    /// <summary>
    /// A kit button of <paramref name="file"/> (<paramref name="size"/>, 240 × 110 by default) with its label in deep
    /// ink, centred at <paramref name="position"/>; an <paramref name="iconArt"/> goes on the face's left, the label
    /// beside it.
    /// </summary>
    public static UiButton Button(ArtLibrary art, Transform parent, string name, UiParts.ButtonArt look, string label, Vector2 position,
        Vector2? size = null, float fontSize = 36f, string? iconArt = null)
    {
        var box = size ?? new Vector2(240f, 110f);
        var rect = UiParts.Box(name, parent, UiParts.Centre, UiParts.Centre, box, position);
        UiParts.Image(rect, art, look.File, UiParts.ButtonBorder);
        var button = rect.SceneObject.AddComponent<UiButton>();
        button.PressedTint = UiParts.LabelPressedTint;
        // The face is the top of the button: its label (and icon) sit 6 units above the middle.
        float iconRoom = 0f;
        if (iconArt != null)
        {
            iconRoom = 60f;
            var icon = UiParts.Box("Icon", rect.Transform, new Vector2(0f, 0.5f), UiParts.Centre, new Vector2(60f), new Vector2(52f, 6f));
            UiParts.Image(icon, art, iconArt, hitTestable: false);
        }
        var caption = UiParts.Box("Label", rect.Transform, UiParts.Centre, UiParts.Centre, new Vector2(box.X - 40f - iconRoom, 70f),
            new Vector2(iconRoom / 2f, 6f));
        UiParts.Text(caption, label, fontSize, look.Ink);
        return button;
    }

    /// <summary>A dialog of the kit, its title in cream on the deep ribbon.</summary>
    public static DialogPiece Dialog(ArtLibrary art, Transform parent, string name, Vector2 panelSize, string? title,
        bool hasCloseButton = true)
    {
        return DialogPiece.Build(art, parent, name, panelSize, title, hasCloseButton);
    }

    /// <summary>A line of words in the panel's ink, centred at <paramref name="position"/>.</summary>
    public static UiText Words(Transform parent, string name, string text, Vector2 size, Vector2 position, float fontSize,
        bool wrap = false, bool bold = false, Color? color = null)
    {
        var rect = UiParts.Box(name, parent, UiParts.Centre, UiParts.Centre, size, position);
        var words = UiParts.Text(rect, text, fontSize, color ?? Ink);
        (words.Wrap, words.Bold) = (wrap, bold);
        return words;
    }

    /// <summary>A picture of the rewards art, not hit-testable, centred at <paramref name="position"/>.</summary>
    public static UiImage Picture(ArtLibrary art, Transform parent, string name, string file, Vector2 size, Vector2 position)
    {
        var rect = UiParts.Box(name, parent, UiParts.Centre, UiParts.Centre, size, position);
        return UiParts.Image(rect, art, file, hitTestable: false);
    }
}
