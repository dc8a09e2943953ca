using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Stage;
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;
using Nokuru.Host.Timeline;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Tutorial;

/// <summary>
/// The steps the tutorial's step list calls: the card, then four skills one after the other (zoom out, zoom in,
/// swipe the picture toward the spot, carry the item onto it), each by setting the playing mode that allows just that
/// skill, looping a hand hint that shows it, and releasing the timeline once the player has done it; then the practice
/// placement runs through the stage's tutorial modes, and its end releases the timeline for the last step.
/// Lifecycle: first-frame hook (the hints gather at the stage's origin on screen); per-frame late update (when the
/// window changes shape the picture's viewport moves, and that origin and the hints move with it); the rest are
/// handlers, the playing-mode listener and the hint routines, which run on this component.
/// </summary>
public class TutorialScreen : Component
{
    /// <summary>Zoom scale the zoom-in step asks to pass.</summary>
    public const float ZOOM_IN_SCALE = 0.618f;

    /// <summary>How near the screen's origin the spot must come for the swipe, in world units.</summary>
    public const float SWIPE_NEAR = 0.5f;

    // The swipe hint's half stroke, at most.
    private const float SWIPE_REACH = 2.618f;

    // Translucent while it goes back: the open hand of the hint's last leg.
    private const float FREE_HAND_ALPHA = 0.382f;

    public SceneObject? cardObj;
    public SceneObject? swipeHandObj;
    public SceneObject? okHandObj;
    public SceneObject? freeHandObj;
    public TimelinePlayer? freeHandMotion;
    public SceneObject? grabHandObj;
    public SceneObject? expandHandObj;
    public SceneObject? grabandmoveHandObj;
    public SceneObject? shrinkHandObj;
    public ItemController? itemController;

    public Curve swipeHandGo = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve swipeHand0 = Curve.Linear(0f, 0f, 1f, 0f);
    public Curve swipeHand1 = Curve.Linear(0f, 1f, 1f, 1f);
    public Curve swipeHandBack = Curve.Linear(0f, 0f, 1f, 1f);

    private Vector3 _screenO;
    private Vector2 _viewportCentre;
    private StepRunner? _stepRunner;

    private bool _isLockTouch { get => GameStateAccess.isLockTouch; set => GameStateAccess.isLockTouch = value; }
    private PlayingMode _playingMode { get => GameStateAccess.playingMode; set => GameStateAccess.playingMode = value; }

    /// <summary>Where the hints start: the stage's origin on screen at the first frame.</summary>
    public Vector3 screenO => _screenO;

    protected override void OnStart()
    {
        DebugLog.Info("TutorialScreen.Start();");
        if (itemController?.stageTransform is { } stage) _screenO = stage.Position;
        _viewportCentre = itemController?.viewportRect.Center ?? Vector2.Zero;
        _stepRunner = GetComponent<StepRunner>();
        foreach (var hand in hands)
            if (hand != null) hand.Transform.Position = _screenO;
    }

    // A new window shape lays the viewport out anew: the origin keeps its place in it, or a hint would point off the
    // picture and the swipe would ask for a spot the player can no longer bring the post to.
    protected override void OnLateUpdate()
    {
        if (itemController == null) return;
        var centre = itemController.viewportRect.Center;
        if (centre == _viewportCentre) return;
        var shift = new Vector3(centre - _viewportCentre, 0f);
        _viewportCentre = centre;
        _screenO += shift;
        foreach (var hand in hands)
            if (hand != null) hand.Transform.Position += shift;
    }

    public void tutorialShowCard()
    {
        DebugLog.Info("TutorialScreen.tutorialShowCard();");
        cardObj?.SetActive(true);
    }

    /// <summary>The zoom and swipe steps need touch too, which only the placement step would unlock: the list does it first.</summary>
    public void unlockTouch()
    {
        DebugLog.Info("TutorialScreen.unlockTouch();");
        _isLockTouch = false;
    }

    public void tutorialZoomOut()
    {
        DebugLog.Info("TutorialScreen.tutorialZoomOut();");
        if (freeHandMotion != null) freeHandMotion.PlayOnCreate = false;
        freeHandObj?.SetActive(false);
        _playingMode = PlayingMode.Tutorial_ZoomOut;
        if (!hasPinchFrames(out var expand, out var move, out var shrink)) return;
        RoutineUtils.patterAnim(this, [new(expand, 0.146f), new(move, 0.236f), new(shrink, 0.782f)],
            () => stageScale < (itemController?.tutorialMinScale ?? 0f) + 0.001f, stepDone);
    }

    public void tutorialZoomIn()
    {
        DebugLog.Info("TutorialScreen.tutorialZoomIn();");
        okHandObj?.SetActive(false);
        _playingMode = PlayingMode.Tutorial_ZoomIn;
        if (!hasPinchFrames(out var expand, out var move, out var shrink)) return;
        RoutineUtils.patterAnim(this, [new(shrink, 0.146f), new(move, 0.236f), new(expand, 0.782f)],
            () => stageScale > ZOOM_IN_SCALE, stepDone);
    }

    public void tutorialSwipe()
    {
        DebugLog.Info("TutorialScreen.tutorialSwipe();");
        okHandObj?.SetActive(false);
        _playingMode = PlayingMode.Tutorial_Swipe;
        if (swipeHandObj == null || freeHandObj == null) return;
        RoutineObjectUtils.turn(this, [swipeHandObj, swipeHandObj, swipeHandObj, freeHandObj], legs(),
            i => i is 1 or 2 ? _screenO - swipeStroke() : _screenO + swipeStroke(),
            (leg, _) =>
            {
                setFreeHandAlpha(leg == 3 ? FREE_HAND_ALPHA : 1f);
                var c = itemController;
                return c != null && isSwipeDone(c.tutorialTargetItemPos - _screenO,
                    c.isLimitXmin || c.isLimitXmax, c.isLimitYmin || c.isLimitYmax);
            },
            () =>
            {
                setFreeHandAlpha(1f);
                stepDone();
            });
    }

    public void tutorialTemporary()
    {
        DebugLog.Info("TutorialScreen.tutorialTemporary();");
        _isLockTouch = false;
        okHandObj?.SetActive(false);
        _playingMode = PlayingMode.Tutorial_Temporary;
        if (grabHandObj == null || freeHandObj == null) return;
        RoutineObjectUtils.turn(this, [grabHandObj, grabHandObj, grabHandObj, freeHandObj], legs(),
            i => i is 1 or 2 ? targetPos : playingPos,
            (leg, _) =>
            {
                setFreeHandAlpha(leg == 3 ? FREE_HAND_ALPHA : 1f);
                return _playingMode != PlayingMode.Tutorial_Temporary;
            },
            () =>
            {
                setFreeHandAlpha(1f);
                okHandObj?.SetActive(false);
                _stepRunner?.restart();
            });
    }

    /// <summary>Listener of the playing mode: the practice placement's end releases the timeline.</summary>
    public void receive_playingMode(PlayingMode value)
    {
        if (value == PlayingMode.Tutorial_End) tutorialEnd();
    }

    public void tutorialEnd()
    {
        DebugLog.Info("TutorialScreen.tutorialEnd();");
        okHandObj?.SetActive(true);
        _stepRunner?.restart();
    }

    /// <summary>For a step that simply continues.</summary>
    public void restartTimeline()
    {
        DebugLog.Info("TutorialScreen.restartTimeline();");
        _stepRunner?.restart();
    }

    public void finished()
    {
        DebugLog.Info("TutorialScreen.finished();");
        UserData.instance.loadNextProgressScene(this);
    }

    /// <summary>
    /// Whether the swipe has brought the spot close enough, <paramref name="d"/> being the spot less the origin: near
    /// it, or as near as the picture's edge lets it come along the axis that edge stopped.
    /// </summary>
    public static bool isSwipeDone(Vector3 d, bool isLimitX, bool isLimitY) =>
        d.Length() < SWIPE_NEAR
        || isLimitX && MathF.Abs(d.Y) < SWIPE_NEAR
        || isLimitY && MathF.Abs(d.X) < SWIPE_NEAR;

    private SceneObject?[] hands => [swipeHandObj, freeHandObj, grabHandObj, shrinkHandObj, grabandmoveHandObj, expandHandObj];

    private float stageScale => itemController?.stageTransform?.LocalScale.X ?? 1f;

    private Vector3 playingPos => itemController?.tutorialPlayingItemPos ?? Vector3.Zero;

    private Vector3 targetPos => itemController?.tutorialTargetItemPos ?? Vector3.Zero;

    // From the spot's side through the origin to the other side: the way the picture must be pulled.
    private Vector3 swipeStroke()
    {
        var d = targetPos - _screenO;
        float length = d.Length();
        return length > 0f ? d / length * MathF.Min(SWIPE_REACH, length) : Vector3.Zero;
    }

    private RoutineUtils.Segment[] legs() =>
        [new(swipeHand0, 0.382f), new(swipeHandGo, 1.236f), new(swipeHand1, 0.382f), new(swipeHandBack, 0.236f)];

    private bool hasPinchFrames(out SceneObject expand, out SceneObject move, out SceneObject shrink)
    {
        (expand, move, shrink) = (expandHandObj!, grabandmoveHandObj!, shrinkHandObj!);
        if (expand != null && move != null && shrink != null) return true;
        DebugLog.Error("TutorialScreen: a frame of the zoom hint is missing.");
        return false;
    }

    private void stepDone()
    {
        okHandObj?.SetActive(true);
        _stepRunner?.restart();
    }

    private void setFreeHandAlpha(float alpha)
    {
        if (freeHandObj?.GetComponent<UiGroup>() is { } group) group.Alpha = alpha;
    }
}
