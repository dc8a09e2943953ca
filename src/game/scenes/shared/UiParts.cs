using System.Numerics;
using Nokuru.Host.Art;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Shared;

/// <summary>
/// The interface kit's pieces as UI objects: rectangles, kit images (nine-sliced where the kit slices them), texts and
/// the round icon button. Sizes are canvas units, which are the kit's nominal pixels.
/// </summary>
internal static class UiParts
{
    public static readonly Vector2 Centre = new(0.5f);

    // Every text reads at 4.5 : 1 or better against what it sits on: dark inks on the light paper and button faces,
    // cream on the deep ribbons and badges.

    /// <summary>The kit's brown ink, for texts on cream.</summary>
    public static readonly Color Ink = Color.FromHex("#5B4636");

    /// <summary>A second ink for cream paper, a dark terracotta, for a line that stands apart from the brown.</summary>
    public static readonly Color Terracotta = Color.FromHex("#9A4A2A");

    /// <summary>The kit's cream, for texts on the deep ribbons and badges.</summary>
    public static readonly Color Cream = Color.FromHex("#FFF8EC");

    /// <summary>The labels' ink on the orange buttons: a dark hue of their outline.</summary>
    public static readonly Color YesInk = Color.FromHex("#4E2A12");

    /// <summary>The labels' ink on the blue-grey buttons: a dark hue of their outline.</summary>
    public static readonly Color NoInk = Color.FromHex("#263445");

    /// <summary>
    /// How much a held button with a label darkens: lighter than the host's default, so the dark label still reads
    /// on the darkened face.
    /// </summary>
    public static readonly Color LabelPressedTint = new(0.9f, 0.9f, 0.9f, 1f);

    public const string Panel = "ui/panel.svg";
    public static readonly Vector4 PanelBorder = new(48f);
    public const string Ribbon = "ui/panel_header.svg";
    public static readonly Vector4 RibbonBorder = new(80f, 0f, 80f, 0f);

    /// <summary>A kit button's art and the ink its label takes on it.</summary>
    public readonly record struct ButtonArt(string File, Color Ink);

    public static readonly ButtonArt YesButton = new("ui/button_yes.svg", YesInk);
    public static readonly ButtonArt NoButton = new("ui/button_no.svg", NoInk);

    public static readonly Vector4 ButtonBorder = new(44f, 50f, 44f, 46f);
    public const string RoundButton = "ui/button_round.svg";
    public const string ScreenFade = "ui/screen_fade.svg";

    /// <summary>The round button's face lies 3 units above its centre; its icon sits there.</summary>
    public static readonly Vector2 RoundIconOffset = new(0f, 3f);

    public static UiRect Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        var rect = new SceneObject(name, parent).AddComponent<UiRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }

    /// <summary>A rectangle of <paramref name="size"/> anchored at one point of its parent.</summary>
    public static UiRect Box(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 size, Vector2 position) =>
        Rect(name, parent, anchor, anchor, pivot, size, position);

    /// <summary>A rectangle that fills its parent, less <paramref name="inset"/> on every side.</summary>
    public static UiRect Fill(string name, Transform parent, float inset = 0f) =>
        Rect(name, parent, Vector2.Zero, Vector2.One, Centre, new Vector2(-2f * inset), Vector2.Zero);

    public static UiImage Image(UiRect rect, ArtLibrary art, string artPath, Vector4 border = default, bool hitTestable = true)
    {
        var image = rect.SceneObject.AddComponent<UiImage>();
        image.Sprite = art.GetSprite(artPath, Centre, border);
        image.Type = border == default ? UiImageType.Simple : UiImageType.Sliced;
        image.RaycastTarget = hitTestable;
        return image;
    }

    public static UiText Text(UiRect rect, string? text, float fontSize, Color color, TextAlign alignment = TextAlign.MiddleCenter)
    {
        var label = rect.SceneObject.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.Wrap = false;
        label.Bold = true;
        return label;
    }

    /// <summary>The round cream button (120 units) with an icon from the kit on its face.</summary>
    public static UiButton RoundIconButton(ArtLibrary art, string name, Transform parent, string iconArt, Vector2 anchor, Vector2 position)
    {
        var rect = Box(name, parent, anchor, Centre, new Vector2(120f), position);
        Image(rect, art, RoundButton);
        var button = rect.SceneObject.AddComponent<UiButton>();
        var icon = Box("Icon", rect.Transform, Centre, Centre, new Vector2(64f), RoundIconOffset);
        Image(icon, art, iconArt, hitTestable: false);
        return button;
    }

    /// <summary>
    /// A kit button of <paramref name="look"/> (240 × 110) centred at <paramref name="position"/>, its label in the
    /// look's ink on the face (6 units above the centre), <paramref name="labelWidth"/> wide.
    /// </summary>
    public static UiButton LabelledButton(ArtLibrary art, Transform parent, string name, ButtonArt look, string label,
        Vector2 position, float fontSize = 38f, float labelWidth = 200f)
    {
        var rect = Box(name, parent, Centre, Centre, new Vector2(240f, 110f), position);
        Image(rect, art, look.File, ButtonBorder);
        var button = rect.SceneObject.AddComponent<UiButton>();
        button.PressedTint = LabelPressedTint;
        var caption = Box("Label", rect.Transform, Centre, Centre, new Vector2(labelWidth, 70f), new Vector2(0f, 6f));
        Text(caption, label, fontSize, look.Ink);
        return button;
    }
}
