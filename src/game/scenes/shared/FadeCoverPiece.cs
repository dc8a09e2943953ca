using System.Numerics;
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Art;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Shared;

/// <summary>
/// The full-screen colour cover of the scene changes, on a screen-overlay canvas of its own that draws over every
/// other canvas of the scene. Built covered by default: screens start behind it and fade in.
/// </summary>
public sealed class FadeCoverPiece
{
    public const string ControllerName = "fade_color";

    /// <summary>Over every other canvas a scene makes.</summary>
    public const int SortingOrder = 1000;

    /// <summary>The cover's colour when none is given: a warm paper white.</summary>
    public static readonly Color DefaultColor = Color.FromHex("#FBF4E6");

    private FadeCoverPiece(SceneObject root, FadeColorAnimator animator, UiImage cover)
    {
        Root = root;
        Animator = animator;
        Cover = cover;
    }

    public SceneObject Root { get; }
    public FadeColorAnimator Animator { get; }
    public UiImage Cover { get; }

    /// <summary>Builds the cover at the root of <paramref name="scene"/>, showing (<paramref name="covered"/>) or not.</summary>
    public static FadeCoverPiece Build(ArtLibrary art, Scene scene, string name = "FadeColor", Color? color = null,
        bool covered = true, Vector2? referenceResolution = null)
    {
        var root = new SceneObject(name, scene);
        // Its own rectangle from the start, so the cover lays out against it even in a scene not yet running.
        root.AddComponent<UiRect>();
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenOverlay;
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>().ReferenceResolution = referenceResolution ?? new Vector2(1920f, 1080f);
        root.AddComponent<AnimationController>().ControllerName = ControllerName;
        var animator = root.AddComponent<FadeColorAnimator>();

        var coverRect = UiParts.Fill("Cover", root.Transform);
        var cover = UiParts.Image(coverRect, art, UiParts.ScreenFade);
        cover.Color = (color ?? DefaultColor).WithAlpha(covered ? 1f : 0f);
        coverRect.SceneObject.SetActive(covered);
        return new FadeCoverPiece(root, animator, cover);
    }
}
