using System.Globalization;
using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Headless;
using Nokuru.Host.Input;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Stage.Autoplay;

/// <summary>
/// Plays a stage as a player would, with the mouse and the arrow keys: pans the picture until the spot it has learnt
/// from the close-up (the target copy's place in the picture, through the main camera) is near the middle, presses on
/// the waiting item where it shows on screen, carries it over a number of frames to that spot, lets go, and once the
/// silhouette shows grips the item again and drops it on the silhouette. A careful player lays an item now right on
/// its spot, now only near it (the silhouette then shows the way) and is exact on the silhouette; a careless one lands
/// beside the spot about every other item. Like a player it presses only on what shows: the item in its slot, or in
/// the part of the screen the picture has. After a clear it goes through the result on to the next scene; after a
/// game over it may press continue or restart, or watch the advert, once and play the stage again (see
/// <see cref="StageEndPlayer"/>). Every placement goes to the log with the badge it earned, and each end of the stage.
/// Lifecycle: <see cref="think"/> runs once before each frame's input is sampled (see <see cref="AutoplayInput"/>);
/// it pushes what the hand does this frame into <see cref="hands"/>.
/// </summary>
public sealed class StageAutoplayer
{
    /// <summary>How far the hand moves in one frame at a player's pace, in screen pixels.</summary>
    public const float HAND_SPEED = 36f;

    /// <summary>Frames a carry may take before the hand lets go wherever it is.</summary>
    public const int CARRY_LIMIT = 1800;

    /// <summary>Frames the player waits after letting go or after a press that gripped nothing.</summary>
    public const int PAUSE = 8;

    /// <summary>Frames the player looks at a guest's card before pressing its OK.</summary>
    public const int GUEST_CARD_LOOK = 40;

    private enum Phase { Watching, Panning, Pressing, Carrying, Judging, Ending, WaitingForTheStage }

    private readonly ScriptedInput _hands;
    private readonly Random _random;
    private Phase _phase = Phase.Watching;
    private int _frames;
    private int _pause;
    private bool _isFinalDrop;
    private bool _hasEntered;
    private Vector2 _hand;
    private Vector2 _error;
    private string _itemName = "";
    private int _placementN;
    private readonly ArrowKeyPan _pan;
    private int _cardFrames;

    private Scene? _overScene;
    private readonly StageEndPlayer _end;
    private readonly AfterGameOver _chosenAfterGameOver;
    private readonly AutoplayPace _pace;

    public StageAutoplayer(ScriptedInput hands, bool careful, int seed, AfterGameOver afterGameOver = AfterGameOver.Stop,
        bool watchesResultAdvert = false, AutoplayPace? pace = null)
    {
        _pace = pace ?? AutoplayPace.Player;
        _hands = hands;
        _pan = new ArrowKeyPan(hands);
        this.careful = careful;
        this.afterGameOver = _chosenAfterGameOver = afterGameOver;
        _random = new Random(seed);
        _end = new StageEndPlayer(at => press(_hand = at), release, _pace, watchesResultAdvert);
    }

    /// <summary>
    /// Ready for the next stage after the last one has ended: no outcome, no placements, and the game-over choice
    /// once more. The hand goes on where it was; the aims go on from the same draw.
    /// </summary>
    public void playAnother()
    {
        if (_phase == Phase.Carrying) release();
        outcome = null;
        itemsBackInPlace = null;
        afterGameOver = _chosenAfterGameOver;
        placements.Clear();
        (_phase, _frames, _pause, _placementN, _cardFrames, _overScene) = (Phase.Watching, 0, 0, 0, 0, null);
    }

    public bool careful { get; }

    /// <summary>What the player does at the first game over; at a later one it stops.</summary>
    public AfterGameOver afterGameOver { get; private set; }

    public ScriptedInput hands => _hands;

    /// <summary>
    /// The end of the run as the player saw it: Clear once the game has gone on from the result to the next scene,
    /// GameOver when it stopped at a game over; null while playing.
    /// </summary>
    public PlayingMode? outcome { get; private set; }

    /// <summary>The hand went down or up in the last <see cref="think"/>: a grip, a drop or a button press.</summary>
    public bool pressedOrReleased { get; private set; }

    /// <summary>Items already in the picture when the stage came back after a game over; null before that.</summary>
    public int? itemsBackInPlace { get; private set; }

    /// <summary>The results of the final drops so far, by badge name, in order.</summary>
    public List<string> placements { get; } = new();

    /// <summary>Looks at the screen and moves the hand for the coming frame.</summary>
    public void think()
    {
        pressedOrReleased = false;
        look();
    }

    private void look()
    {
        var engine = Engine.Current;
        if (engine == null || outcome != null) return;
        var scene = engine.ActiveScene;
        if (_phase == Phase.Ending)
        {
            goOnAfterTheEnd(scene);
            return;
        }
        if (scene != null && readGuestCard(scene)) return;
        var controller = scene?.FindObjectOfType<ItemController>();
        var camera = Camera.Main;
        if (scene == null || controller == null || camera == null || GameState.instance == null) return;

        var mode = GameStateAccess.playingMode;
        if (_phase == Phase.WaitingForTheStage)
        {
            if (scene == _overScene || mode != PlayingMode.Temporary) return;
            itemsBackInPlace = itemsInPlace(controller);
            DebugLog.Info($"Autoplay: the stage is back with {itemsBackInPlace} items in place.");
            rest(Phase.Watching);
            return;
        }
        if (mode is PlayingMode.Clear or PlayingMode.GameOver)
        {
            if (_phase == Phase.Carrying) release();
            DebugLog.Info($"Autoplay: the stage ended in {mode} after {_placementN} placements.");
            if (mode == PlayingMode.GameOver && afterGameOver == AfterGameOver.Stop)
            {
                outcome = mode;
                return;
            }
            _overScene = scene;
            _end.begin(scene, mode, afterGameOver);
            _phase = Phase.Ending;
            return;
        }

        switch (_phase)
        {
            case Phase.Watching:
                watch(controller, camera, mode);
                break;
            case Phase.Pressing:
                // The item follows the hand only if the press caught it.
                if (controller.view.carriedItem != null)
                {
                    _phase = Phase.Carrying;
                    _frames = 0;
                    carry(controller, camera);
                }
                else
                {
                    release();
                    rest(Phase.Watching);
                }
                break;
            case Phase.Panning:
                pan(controller, camera);
                break;
            case Phase.Carrying:
                carry(controller, camera);
                break;
            case Phase.Judging:
                judge(controller);
                break;
        }
    }

    private void watch(ItemController controller, Camera camera, PlayingMode mode)
    {
        if (_pause > 0)
        {
            _pause--;
            return;
        }
        var play = controller.view;
        var item = play.playingItem;
        if (item == null || !item.ActiveInHierarchy || play.targetItem == null) return;
        bool first = mode == PlayingMode.Temporary;
        bool final = mode == PlayingMode.Production && play.silhouette != null;
        if (!first && !final) return;

        // A player presses only what shows: the item on the table, or in the picture's part of the screen.
        var at = screenOf(camera, item.Transform.Position);
        var view = viewportOnScreen(play.viewportRect, camera);
        var seen = final ? view : new Rect(0f, 0f, camera.PixelWidth, camera.PixelHeight);
        if (!seen.Contains(at)) return;

        // Before carrying an item from the table, the picture is panned until its spot is near the middle, about
        // which the grip zooms.
        var spot = screenOf(camera, play.targetItem.Transform.Position);
        if (first && _pan.begin(item.Name, spot, view))
        {
            _phase = Phase.Panning;
            return;
        }

        _isFinalDrop = final;
        _hasEntered = final;
        _itemName = item.Name;
        _error = aimError(item, camera, final, play.scoreLimitScale);
        _hand = at;
        press(_hand);
        _phase = Phase.Pressing;
    }

    // The arrows held toward the spot until it is near the middle, or until the picture's edge stops it coming nearer.
    private void pan(ItemController controller, Camera camera)
    {
        var play = controller.view;
        var view = viewportOnScreen(play.viewportRect, camera);
        var spot = play.targetItem is { } target ? screenOf(camera, target.Transform.Position) : view.Center;
        if (_pan.step(spot, view, GameStateAccess.playingMode == PlayingMode.Temporary)) rest(Phase.Watching);
    }

    // Moves the hand so that the item comes over the aim, then lets go.
    private void carry(ItemController controller, Camera camera)
    {
        var play = controller.view;
        var item = play.carriedItem;
        var target = play.targetItem;
        if (item == null || target == null)
        {
            release();
            rest(Phase.Watching);
            return;
        }
        var view = viewportOnScreen(play.viewportRect, camera);
        var itemAt = screenOf(camera, item.Transform.Position);
        _frames++;
        // From the table the item first goes well into the picture: only from there does the edge scroll it.
        if (!_hasEntered)
        {
            var middle = view.Center;
            if (Vector2.Distance(middle, itemAt) < 12f) _hasEntered = true;
            else
            {
                moveHand(middle - itemAt);
                return;
            }
        }
        var spot = screenOf(camera, target.Transform.Position) + _error;
        var aim = inside(spot, view);
        var gap = aim - itemAt;
        // A spot out of sight: hold the item at the picture's edge, which scrolls the picture toward it.
        if ((gap.Length() < 1.5f && inSight(spot, view)) || _frames >= CARRY_LIMIT)
        {
            release(_hand);
            _phase = Phase.Judging;
            _frames = 0;
            return;
        }
        moveHand(gap);
    }

    private void press(Vector2 at)
    {
        _hands.MouseDown(at);
        pressedOrReleased = true;
    }

    private void release() => release(_hand);

    private void release(Vector2 at)
    {
        _hands.MouseUp(at);
        pressedOrReleased = true;
    }

    private void moveHand(Vector2 gap)
    {
        if (gap.LengthSquared() > 0f) _hand += Vector2.Normalize(gap) * MathF.Min(_pace.handSpeed, gap.Length());
        _hands.MouseMove(_hand);
    }

    // The badge that shows tells the result; a first drop that is neither right nor wrong shows the silhouette.
    private void judge(ItemController controller)
    {
        _frames++;
        if (!_isFinalDrop && GameStateAccess.playingMode == PlayingMode.Production && controller.view.silhouette != null)
        {
            DebugLog.Info(string.Create(CultureInfo.InvariantCulture,
                $"Autoplay: {_itemName} laid ({_error.X:0.#}, {_error.Y:0.#}) px from its spot; its silhouette shows."));
            rest(Phase.Watching);
            return;
        }
        foreach (var effect in controller.effectObjs)
        {
            if (effect == null || !effect.ActiveSelf) continue;
            _placementN++;
            placements.Add(effect.Name);
            DebugLog.Info(string.Create(CultureInfo.InvariantCulture,
                $"Autoplay: placement {_placementN}: {_itemName} missed its spot by ({_error.X:0.#}, {_error.Y:0.#}) px: {effect.Name}"));
            rest(Phase.Watching);
            return;
        }
        if (_frames > CARRY_LIMIT) rest(Phase.Watching);
    }

    private void rest(Phase next)
    {
        _phase = next;
        _pause = _pace.look(PAUSE);
    }

    // Misses in pixels of a screen of the reference size; the badges' limits grow with the screen, so do these.
    // Careful: a first drop right on the spot (within the best badge) or near it (the silhouette's range), and exact
    // on the silhouette. Careless: every other first drop farther off than the item is large, the rest near; loose
    // on the silhouette.
    private Vector2 aimError(SceneObject item, Camera camera, bool final, float k)
    {
        float angle = (float)(_random.NextDouble() * 2.0 * Math.PI);
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        if (final) return dir * k * between(careful ? 0f : 3f, careful ? 3f : 40f);
        if (careful) return dir * k * (_random.NextDouble() < 0.4 ? between(0f, 3f) : between(9f, 40f));
        if (_random.NextDouble() < 0.5) return dir * k * between(0f, 60f);
        var renderer = item.GetComponent<ItemComponents>()?.spriteRenderer;
        var size = renderer?.Bounds.Size ?? new Vector3(1f, 1f, 0f);
        float across = MathF.Max(size.X, size.Y) * camera.PixelsPerUnit;
        return dir * (across * 1.5f + 60f + between(0f, 60f));
    }

    private float between(float low, float high) => low + (float)_random.NextDouble() * (high - low);

    // After a clear the player goes on through the result; after a game over it makes its one choice.
    private void goOnAfterTheEnd(Scene? scene)
    {
        switch (_end.think(scene))
        {
            case StageEndPlayer.Result.NextScene:
                outcome = PlayingMode.Clear;
                break;
            case StageEndPlayer.Result.Stopped:
                outcome = PlayingMode.GameOver;
                break;
            case StageEndPlayer.Result.StageAgain:
                // One choice per run: a later game over ends it.
                afterGameOver = AfterGameOver.Stop;
                _phase = Phase.WaitingForTheStage;
                break;
        }
    }

    // A guest's card holds the stage until it is closed: the player looks at it a while, then presses OK.
    private bool readGuestCard(Scene scene)
    {
        var card = scene.FindObjectOfType<CharDlg>();
        if (card == null || card.isClosed)
        {
            _cardFrames = 0;
            return false;
        }
        var ok = card.GetComponent<BackButton>()?.button?.GetComponent<UiRect>();
        int look = _pace.look(GUEST_CARD_LOOK);
        if (!card.isOpened || ok == null || _cardFrames++ < look) return true;
        if (_cardFrames == look + 1)
        {
            _hand = RectUtils.getWorldRect(ok).Center;
            press(_hand);
            return true;
        }
        release(_hand);
        DebugLog.Info("Autoplay: closed the guest card after a look.");
        _cardFrames = 0;
        return true;
    }

    // What the player sees in the picture at the start: the items standing in it besides the one on the table.
    private static int itemsInPlace(ItemController controller)
    {
        var stage = controller.stageTransform;
        if (stage == null) return 0;
        var play = controller.view;
        int n = 0;
        for (int i = 0; i < stage.ChildCount; i++)
        {
            var child = stage.GetChild(i).SceneObject;
            if (child.Name.StartsWith("item_", StringComparison.Ordinal) && child != play.playingItem
                && child != play.targetItem && child.ActiveInHierarchy) n++;
        }
        return n;
    }

    internal static Vector2 screenOf(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    // The part of the screen that shows the picture: right of the table.
    internal static Rect viewportOnScreen(Rect view, Camera camera)
    {
        var min = screenOf(camera, new Vector3(view.X, view.Y, 0f));
        var max = screenOf(camera, new Vector3(view.XMax, view.Y + view.Height, 0f));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static bool inSight(Vector2 p, Rect view) => Vector2.DistanceSquared(p, inside(p, view)) < 0.01f;

    // A point in sight stays; one out of sight becomes the point near the edge on the way to it from the middle.
    internal static Vector2 inside(Vector2 p, Rect r)
    {
        const float margin = 24f;
        var half = new Vector2(r.Width * 0.5f - margin, r.Height * 0.5f - margin);
        if (half.X <= 0f || half.Y <= 0f) return p;
        var d = p - r.Center;
        float t = 1f;
        if (MathF.Abs(d.X) > half.X) t = MathF.Min(t, half.X / MathF.Abs(d.X));
        if (MathF.Abs(d.Y) > half.Y) t = MathF.Min(t, half.Y / MathF.Abs(d.Y));
        return r.Center + d * t;
    }
}
