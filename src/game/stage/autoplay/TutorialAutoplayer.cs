using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Tutorial;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Headless;
using Nokuru.Host.Rendering;

namespace Nokuru.Game.Stage.Autoplay;

/// <summary>
/// Plays the tutorial as a new player would, with the mouse alone and doing what each step asks, until the approving
/// hand shows: turns the wheel toward itself over the picture until it is zoomed out fully, away from itself until it
/// is near again, drags the picture from the spot's side toward the middle, then grips the item on the table, carries
/// it to its spot and lets go, and once the silhouette shows drags the item onto it. It shares the hand with the
/// stage's, the map's and the stories' players, and stays still outside the tutorial. Each step done goes to the log.
/// Lifecycle: <see cref="think"/> runs once before each frame's input is sampled, like the stage player's.
/// </summary>
public sealed class TutorialAutoplayer(ScriptedInput hands)
{
    /// <summary>Frames between two notches of the wheel, and the notch turned.</summary>
    public const int WHEEL_PACE = 6;
    public const float NOTCH = 0.5f;

    /// <summary>Frames the player reads the line and watches the hint before it starts a step, and rests after letting go.</summary>
    public const int LOOK = 120;

    private enum Phase { Looking, Dragging, Carrying }

    private Phase _phase = Phase.Looking;
    private PlayingMode _mode = PlayingMode.None;
    private int _frames;
    private Vector2 _hand;
    private Vector2 _dragTo;

    public ScriptedInput hands { get; } = hands;

    /// <summary>The tutorial's steps the player has seen done, in order.</summary>
    public List<PlayingMode> done { get; } = new();

    /// <summary>Looks at the screen and moves the hand for the coming frame.</summary>
    public void think()
    {
        var scene = Engine.Current?.ActiveScene;
        var screen = scene?.FindObjectOfType<TutorialScreen>();
        var controller = screen?.itemController;
        var camera = Camera.Main;
        if (screen == null || controller?.stageTransform == null || camera == null || GameState.instance == null) return;

        var mode = GameStateAccess.playingMode;
        if (mode != _mode)
        {
            if (isTaught(_mode)) done.Add(_mode);
            if (_phase != Phase.Looking) hands.MouseUp(_hand);
            if (isTaught(_mode)) DebugLog.Info($"Autoplay: the tutorial's {_mode} is done.");
            (_mode, _phase, _frames) = (mode, Phase.Looking, 0);
            return;
        }

        // The approving hand says the step is done: a player stops and waits for the next.
        if (screen.okHandObj is { ActiveSelf: true } && _phase == Phase.Looking) return;
        var view = StageAutoplayer.viewportOnScreen(controller.viewportRect, camera);
        switch (mode)
        {
            case PlayingMode.Tutorial_ZoomOut:
            case PlayingMode.Tutorial_ZoomIn:
                turnWheel(view, mode == PlayingMode.Tutorial_ZoomIn);
                break;
            case PlayingMode.Tutorial_Swipe:
                swipe(view, StageAutoplayer.screenOf(camera, controller.tutorialTargetItemPos));
                break;
            case PlayingMode.Tutorial_Temporary:
            case PlayingMode.Tutorial_Production:
                carry(controller, camera, mode);
                break;
        }
    }

    private static bool isTaught(PlayingMode mode) =>
        mode is PlayingMode.Tutorial_ZoomOut or PlayingMode.Tutorial_ZoomIn or PlayingMode.Tutorial_Swipe
            or PlayingMode.Tutorial_Temporary or PlayingMode.Tutorial_Production;

    // Over the picture's middle, a notch at a time: away from the player brings the picture nearer.
    private void turnWheel(Rect view, bool nearer)
    {
        if (++_frames < LOOK || _frames % WHEEL_PACE != 0) return;
        hands.MouseMove(_hand = view.Center);
        hands.Scroll(nearer ? NOTCH : -NOTCH);
    }

    // A stroke from the spot's side of the middle toward the other, as the hint shows; again until the step is done.
    private void swipe(Rect view, Vector2 spot)
    {
        if (_phase == Phase.Looking)
        {
            if (++_frames < LOOK) return;
            var way = view.Center - spot;
            if (way.LengthSquared() < 1f) return;
            float reach = MathF.Min(way.Length(), 0.3f * MathF.Min(view.Width, view.Height));
            var stroke = Vector2.Normalize(way) * reach;
            _hand = view.Center - stroke * 0.5f;
            _dragTo = view.Center + stroke * 0.5f;
            hands.MouseDown(_hand);
            (_phase, _frames) = (Phase.Dragging, 0);
            return;
        }
        if (moveToward(_dragTo)) return;
        hands.MouseUp(_hand);
        (_phase, _frames) = (Phase.Looking, 0);
    }

    // Grips the item where it shows, carries it to its spot (or onto its silhouette) and lets go there.
    private void carry(ItemController controller, Camera camera, PlayingMode mode)
    {
        var play = controller.view;
        if (_phase == Phase.Looking)
        {
            if (++_frames < LOOK || play.playingItem is not { ActiveInHierarchy: true } item) return;
            if (mode == PlayingMode.Tutorial_Production && play.silhouette == null) return;
            hands.MouseDown(_hand = StageAutoplayer.screenOf(camera, item.Transform.Position));
            (_phase, _frames) = (Phase.Carrying, 0);
            return;
        }
        if (play.carriedItem == null && _frames > 1)
        {
            // The press missed the item: let go and look again.
            hands.MouseUp(_hand);
            (_phase, _frames) = (Phase.Looking, 0);
            return;
        }
        _frames++;
        // The grip zooms the picture, so the spot is looked for anew each frame.
        var spot = StageAutoplayer.screenOf(camera, controller.tutorialTargetItemPos);
        if (moveToward(spot)) return;
        hands.MouseUp(_hand = spot);
        (_phase, _frames) = (Phase.Looking, 0);
    }

    // One frame's move of the held hand; false once it is there.
    private bool moveToward(Vector2 to)
    {
        var gap = to - _hand;
        if (gap.Length() < 1f) return false;
        _hand += Vector2.Normalize(gap) * MathF.Min(StageAutoplayer.HAND_SPEED, gap.Length());
        hands.MouseMove(_hand);
        return true;
    }
}
