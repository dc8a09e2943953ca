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

    /// <summary>Words on the ribbon, on orange and on cream.</summary>
    public static readonly Color DarkInk = Color.FromHex("#3B2A1E");

    /// <summary>A kit dialog whose title is in <see cref="DarkInk"/>.</summary>
    public static DialogPiece Dialog(ArtLibrary art, Transform parent, string name, Vector2 size, string? title)
    {
        var dialog = DialogPiece.Build(art, parent, name, size, title);
        if (dialog.Title != null) dialog.Title.Color = DarkInk;
        return dialog;
    }

    /// <summary>
    /// Words of a kit dialog built for every scene (information, home, sound) that stand in the kit's cream on its
    /// coral ribbon or its buttons take <see cref="DarkInk"/> on the map, so they read as the map's own do.
    /// </summary>
    public static void Reink(SceneObject dialog)
    {
        foreach (var text in dialog.GetComponentsInChildren<UiText>(includeInactive: true))
            if (text.Color == UiParts.Cream) text.Color = DarkInk;
    }

    /// <summary>A kit button of <paramref name="file"/> and <paramref name="size"/> whose label is in <see cref="DarkInk"/>.</summary>
    public static UiButton Button(ArtLibrary art, Transform parent, string name, string file, string label, Vector2 position,
        Vector2 size, float fontSize = 38f)
    {
        var rect = UiParts.Box(name, parent, UiParts.Centre, UiParts.Centre, size, position);
        UiParts.Image(rect, art, file, UiParts.ButtonBorder);
        var button = rect.SceneObject.AddComponent<UiButton>();
        var caption = UiParts.Box("Label", rect.Transform, UiParts.Centre, UiParts.Centre, new Vector2(size.X - 40f, size.Y - 40f), new Vector2(0f, 6f));
        UiParts.Text(caption, label, fontSize, DarkInk);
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
