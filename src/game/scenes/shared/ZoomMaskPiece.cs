using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Shared;

/// <summary>
/// A zooming mask over its parent's area: what the screen puts under <see cref="Mask"/> zooms in and out with it.
/// </summary>
public sealed class ZoomMaskPiece
{
    public const string ControllerName = "zoom_mask";

    private ZoomMaskPiece(SceneObject root, ZoomMaskAnimator animator, SceneObject mask)
    {
        Root = root;
        Animator = animator;
        Mask = mask;
    }

    public SceneObject Root { get; }
    public ZoomMaskAnimator Animator { get; }

    /// <summary>The zooming part; it has a UI group and fills the piece.</summary>
    public SceneObject Mask { get; }

    /// <summary>Builds the mask as the last child of <paramref name="parent"/>, shown or not.</summary>
    public static ZoomMaskPiece Build(Transform parent, string name, bool shown)
    {
        var root = UiParts.Fill(name, parent).SceneObject;
        root.AddComponent<AnimationController>().ControllerName = ControllerName;
        var animator = root.AddComponent<ZoomMaskAnimator>();
        var mask = UiParts.Fill("Mask", root.Transform).SceneObject;
        mask.AddComponent<UiGroup>().Alpha = shown ? 1f : 0f;
        mask.SetActive(shown);
        return new ZoomMaskPiece(root, animator, mask);
    }
}
