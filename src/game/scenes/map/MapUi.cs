using System.Numerics;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Host.Art;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Map;

/// <summary>
/// The map's way with the kit: its dialogs and buttons are the kit's, with their words in a dark ink that reads on
/// the coral ribbon and the orange button as well as on cream.
/// </summary>
internal static class MapUi
{
    public const string Art = "map/";

    /// <summary>Words on the map's own light plates and ribbons.</summary>
    public static readonly Color DarkInk = Color.FromHex("#3B2A1E");

    /// <summary>A kit dialog, its title in cream on the deep ribbon.</summary>
    public static DialogPiece Dialog(ArtLibrary art, Transform parent, string name, Vector2 size, string? title) =>
        DialogPiece.Build(art, parent, name, size, title);

    /// <summary>A kit button of <paramref name="look"/> and <paramref name="size"/>, its label in the look's ink.</summary>
    public static UiButton Button(ArtLibrary art, Transform parent, string name, UiParts.ButtonArt look, string label, Vector2 position,
        Vector2 size, float fontSize = 38f)
    {
        var rect = UiParts.Box(name, parent, UiParts.Centre, UiParts.Centre, size, position);
        UiParts.Image(rect, art, look.File, UiParts.ButtonBorder);
        var button = rect.SceneObject.AddComponent<UiButton>();
        button.PressedTint = UiParts.LabelPressedTint;
        var caption = UiParts.Box("Label", rect.Transform, UiParts.Centre, UiParts.Centre, new Vector2(size.X - 40f, size.Y - 40f), new Vector2(0f, 6f));
        UiParts.Text(caption, label, fontSize, look.Ink);
        return button;
    }

    /// <summary>A line of words in the kit's ink, not bold unless asked.</summary>
    public static UiText Words(Transform parent, string name, string? text, Vector2 position, Vector2 size, float fontSize,
        bool bold = false, Color? color = null, bool wrap = false, TextAlign align = TextAlign.MiddleCenter)
    {
        var label = UiParts.Text(UiParts.Box(name, parent, UiParts.Centre, UiParts.Centre, size, position), text, fontSize,
            color ?? UiParts.Ink, align);
        (label.Bold, label.Wrap) = (bold, wrap);
        return label;
    }

    /// <summary>A picture of the map's art that only shows.</summary>
    public static UiImage Picture(Transform parent, string name, ArtLibrary art, string file, Vector2 position, Vector2 size) =>
        UiParts.Image(UiParts.Box(name, parent, UiParts.Centre, UiParts.Centre, size, position), art, Art + file, hitTestable: false);
}
