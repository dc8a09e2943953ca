using System.Numerics;
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Art;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Shared;

/// <summary>
/// An on/off switch: the off track, the on track over it and the knob, all one button. The screen binds
/// <see cref="Button"/> to its handler, which turns <see cref="Animator"/>. Built on; the screen puts it straight on
/// the side of its setting when it shows it.
/// </summary>
public sealed class ToggleSwitchPiece
{
    public const string ControllerName = "toggle_button";

    /// <summary>How far the knob's centre sits from the track's centre on either side.</summary>
    public const float KnobTravel = 28f;

    private ToggleSwitchPiece(SceneObject root, ToggleBtnAnimator animator, UiButton button, UiImage trackOn, UiRect knob)
    {
        Root = root;
        Animator = animator;
        Button = button;
        TrackOn = trackOn;
        Knob = knob;
    }

    public SceneObject Root { get; }
    public ToggleBtnAnimator Animator { get; }
    public UiButton Button { get; }
    public UiImage TrackOn { get; }
    public UiRect Knob { get; }

    /// <summary>Builds the switch (120 × 64) as the last child of <paramref name="parent"/>, centred at <paramref name="position"/>.</summary>
    public static ToggleSwitchPiece Build(ArtLibrary art, Transform parent, string name, Vector2 position)
    {
        var rect = UiParts.Box(name, parent, UiParts.Centre, UiParts.Centre, new Vector2(120f, 64f), position);
        UiParts.Image(rect, art, "ui/toggle_track_off.svg");
        var button = rect.SceneObject.AddComponent<UiButton>();
        var root = rect.SceneObject;
        root.AddComponent<AnimationController>().ControllerName = ControllerName;
        var animator = root.AddComponent<ToggleBtnAnimator>();

        var trackOn = UiParts.Image(UiParts.Fill("TrackOn", root.Transform), art, "ui/toggle_track_on.svg", hitTestable: false);
        var knob = UiParts.Box("Knob", root.Transform, UiParts.Centre, UiParts.Centre, new Vector2(56f), new Vector2(KnobTravel, 0f));
        UiParts.Image(knob, art, "ui/toggle_knob.svg", hitTestable: false);
        return new ToggleSwitchPiece(root, animator, button, trackOn, knob);
    }
}
