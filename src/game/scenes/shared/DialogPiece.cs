using System.Numerics;
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Art;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Shared;

/// <summary>
/// A dialog panel with its controller: a full-screen shade that dims and blocks what lies behind, the cream panel
/// (nine-sliced), an optional ribbon with the title, an optional close button at the panel's upper right, and the
/// content area inside the panel's border, where the screen puts its own parts. Built closed (shade and panel off);
/// the screen's dialog component holds <see cref="Animator"/> and binds <see cref="CloseButton"/>.
/// </summary>
public sealed class DialogPiece
{
    public const string ControllerName = "dialog";

    /// <summary>Space kept between the panel's edge and its content (the panel's corners).</summary>
    public const float Padding = 48f;

    /// <summary>The shade's colour at full strength; the controller sets its alpha.</summary>
    public static readonly Color ShadeColor = Color.FromHex("#2E2219");

    private DialogPiece(SceneObject root, DialogAnimator animator, SceneObject shade, SceneObject panel, UiRect content,
        UiText? title, UiButton? closeButton)
    {
        Root = root;
        Animator = animator;
        Shade = shade;
        Panel = panel;
        Content = content;
        Title = title;
        CloseButton = closeButton;
    }

    public SceneObject Root { get; }
    public DialogAnimator Animator { get; }
    public SceneObject Shade { get; }
    public SceneObject Panel { get; }

    /// <summary>The area inside the panel's border (below the ribbon when there is a title).</summary>
    public UiRect Content { get; }

    public UiText? Title { get; }
    public UiButton? CloseButton { get; }

    /// <summary>
    /// Builds the dialog as the last child of <paramref name="parent"/> (a canvas, or a rectangle that covers the
    /// screen), with a panel of <paramref name="panelSize"/> canvas units at its centre. A null
    /// <paramref name="title"/> leaves the ribbon out.
    /// </summary>
    public static DialogPiece Build(ArtLibrary art, Transform parent, string name, Vector2 panelSize, string? title = null,
        bool hasCloseButton = true)
    {
        var root = UiParts.Fill(name, parent).SceneObject;
        root.AddComponent<AnimationController>().ControllerName = ControllerName;
        var animator = root.AddComponent<DialogAnimator>();

        var shadeRect = UiParts.Fill("Shade", root.Transform);
        var shade = UiParts.Image(shadeRect, art, UiParts.ScreenFade);
        shade.Color = ShadeColor.WithAlpha(0f);
        shadeRect.SceneObject.SetActive(false);

        var panelRect = UiParts.Box("Panel", root.Transform, UiParts.Centre, UiParts.Centre, panelSize, Vector2.Zero);
        UiParts.Image(panelRect, art, UiParts.Panel, UiParts.PanelBorder);
        panelRect.SceneObject.AddComponent<UiGroup>().Alpha = 0f;
        var panel = panelRect.SceneObject;

        UiText? titleText = null;
        float top = Padding;
        if (title != null)
        {
            float width = Math.Clamp(panelSize.X * 0.618f, 288f, Math.Max(288f, panelSize.X - 2f * Padding));
            var ribbon = UiParts.Box("Ribbon", panel.Transform, new Vector2(0.5f, 1f), UiParts.Centre, new Vector2(width, 88f), Vector2.Zero);
            UiParts.Image(ribbon, art, UiParts.Ribbon, UiParts.RibbonBorder, hitTestable: false);
            // The ribbon's band runs 36 units in from each end and its centre is 8 units above the ribbon's.
            var label = UiParts.Box("Title", ribbon.Transform, UiParts.Centre, UiParts.Centre, new Vector2(width - 72f, 60f), new Vector2(0f, 8f));
            titleText = UiParts.Text(label, title, 36f, UiParts.Cream);
            top = 44f + 12f;
        }

        var content = UiParts.Rect("Content", panel.Transform, Vector2.Zero, Vector2.One, UiParts.Centre,
            new Vector2(-2f * Padding, -Padding - top), new Vector2(0f, (Padding - top) / 2f));

        UiButton? close = null;
        if (hasCloseButton)
        {
            close = UiParts.RoundIconButton(art, "CloseButton", panel.Transform, "ui/icon_close.svg", Vector2.One, new Vector2(-20f, -20f));
            close.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        }

        // Esc closes the dialog as its close button does; a dialog without one names its own (see BackButton).
        root.AddComponent<BackButton>().button = close;
        panel.SetActive(false);
        return new DialogPiece(root, animator, shadeRect.SceneObject, panel, content, titleText, close);
    }
}
