using System.Numerics;
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Art;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Shared;

/// <summary>
/// A banner button that slides in from the screen's right edge (the stage's shuffle banner): the orange kit button,
/// an icon at its left and a label in the button's ink. The screen binds <see cref="Button"/>. Built out of sight;
/// the screen slides it in when it applies.
/// </summary>
public sealed class BannerButtonPiece
{
    public const string ControllerName = "banner_button";

    /// <summary>The banner's size; the controller slides it 480 units, so it must stay narrower than that.</summary>
    public static readonly Vector2 Size = new(400f, 104f);

    private BannerButtonPiece(SceneObject root, BannerBtnAnimator animator, SceneObject banner, UiButton button, UiText label)
    {
        Root = root;
        Animator = animator;
        Banner = banner;
        Button = button;
        Label = label;
    }

    public SceneObject Root { get; }
    public BannerBtnAnimator Animator { get; }

    /// <summary>The sliding part: the button with its UI group.</summary>
    public SceneObject Banner { get; }

    public UiButton Button { get; }
    public UiText Label { get; }

    /// <summary>
    /// Builds the banner as the last child of <paramref name="parent"/> (a canvas or a full-screen rectangle), its
    /// right end 24 units in from the right edge, its centre at <paramref name="heightFraction"/> of the height.
    /// </summary>
    public static BannerButtonPiece Build(ArtLibrary art, Transform parent, string name, string iconArt, string? label,
        float heightFraction)
    {
        var root = UiParts.Box(name, parent, new Vector2(1f, heightFraction), new Vector2(1f, 0.5f), Size, new Vector2(-24f, 0f)).SceneObject;
        root.AddComponent<AnimationController>().ControllerName = ControllerName;
        var animator = root.AddComponent<BannerBtnAnimator>();

        var banner = UiParts.Box("Banner", root.Transform, UiParts.Centre, UiParts.Centre, Size, new Vector2(480f, 0f));
        UiParts.Image(banner, art, UiParts.YesButton.File, UiParts.ButtonBorder);
        var button = banner.SceneObject.AddComponent<UiButton>();
        button.PressedTint = UiParts.LabelPressedTint;
        banner.SceneObject.AddComponent<UiGroup>().BlocksRaycasts = false;
        // The face is the top 90 units: icon and label sit 6 units above the centre.
        var icon = UiParts.Box("Icon", banner.Transform, new Vector2(0f, 0.5f), UiParts.Centre, new Vector2(64f), new Vector2(72f, 6f));
        UiParts.Image(icon, art, iconArt, hitTestable: false);
        var text = UiParts.Box("Label", banner.Transform, UiParts.Centre, UiParts.Centre, new Vector2(Size.X - 160f, 60f), new Vector2(40f, 6f));
        var labelText = UiParts.Text(text, label, 36f, UiParts.YesButton.Ink, TextAlign.MiddleCenter);
        banner.SceneObject.SetActive(false);
        return new BannerButtonPiece(root, animator, banner.SceneObject, button, labelText);
    }
}
