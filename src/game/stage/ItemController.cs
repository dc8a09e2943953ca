using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Ui;
using Nokuru.Host;
using Nokuru.Host.Animation;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Stage;

/// <summary>
/// The stage controller. It runs the play of a stage: grip, carry and drop, the silhouette between the first and the
/// final placement, the scoring routine, and the reactions to the playing mode. What it looks after is kept in its
/// parts: the item table (<see cref="ItemTable"/>: the earlier placements, the deal, the copies of the item in play
/// and where they lie, the card stack), the judge (<see cref="PlacementJudge"/>: results, mind meter and hearts),
/// the show of a result (<see cref="ResultShow"/>), the guests and heart icons (<see cref="GuestsAndHearts"/>) and
/// the framing in play (<see cref="StagePanZoom"/>); they read the scene data through the small interfaces the
/// controller implements, and the frame routines they hand back run on the controller. Others see play through
/// <see cref="view"/>.
/// Lifecycle: as <see cref="MoveZoomBehaviour"/>. The first-frame hook is the set-up below; the per-frame update is
/// the input step; everything else runs in handlers, listeners and frame routines started from them.
/// </summary>
public partial class ItemController
    : MoveZoomBehaviour, ItemTable.IScene, GuestsAndHearts.IScene, StagePanZoom.IFrame, ResultShow.IScene
{
    /// <summary>The stage's start, game-over and finish sequencing, as the controller needs it.</summary>
    public interface IGameFacilitator
    {
        /// <summary>Frame routine: the game-over sequence.</summary>
        System.Collections.IEnumerator gameOverProc();

        /// <summary>Frame routine: the finish sequence.</summary>
        System.Collections.IEnumerator gameFinishProc();
    }

    /// <summary>The guest card, as the controller needs it.</summary>
    public interface ICharDlg
    {
        /// <summary>Opens the card of the guest object named <paramref name="charName"/>; false when it did not open.</summary>
        bool open(string charName);

        /// <summary>The card's dialog has closed.</summary>
        bool isClosed { get; }
    }

    // Scene data, set by the stage scene before the first frame.
    public StageData stageData { get; set; } = new();
    public FocusCamera? focusCamera { get; set; }
    public UiRect? tableRectT { get; set; }
    public UiRect? onTableRectT { get; set; }
    public IGameFacilitator? gameFacilitator { get; set; }
    public SceneObject[] cardObjs { get; set; } = [];
    public SceneObject[] heartObjs { get; set; } = [];
    public Transform[] heartStayTs { get; set; } = [];
    public Transform? heartCreateT { get; set; }
    public ICharDlg? charDlg { get; set; }
    public Curve? getCharCurve { get; set; }
    public bool _isTutorialStage { get; set; }
    public AudioManager? audioManager { get; set; }
    public Curve? easeInOutCurve { get; set; }
    public Curve? easeOutCurve { get; set; }
    public Curve? easeInCurve { get; set; }
    public SceneObject[] effectObjs { get; set; } = [];
    public MindMeter? mindMeter { get; set; }
    public SceneObject? nyantalzzoneObj { get; set; }
    public SceneObject[] particleTemplates { get; set; } = [];

    [NotCopied] private readonly ItemTable _table;
    [NotCopied] private readonly PlacementJudge _judge = new();
    [NotCopied] private readonly GuestsAndHearts _guests;
    [NotCopied] private readonly StagePanZoom _panZoom;
    [NotCopied] private readonly ResultShow _show;

    // The controller's own input lock while its sequences run.
    private bool _isLockTouchInside;

    public ItemController()
    {
        _table = new ItemTable(this);
        _guests = new GuestsAndHearts(this);
        _panZoom = new StagePanZoom(this);
        _show = new ResultShow(this);
    }

    /// <summary>How play stands right now, read-only: for the self-playing run and the tests.</summary>
    public StagePlayView view => new()
    {
        carriedItem = _current,
        playingItem = _table.playingItem,
        targetItem = _table.targetItem,
        silhouette = _table.silhouette,
        isLockTouchInside = _isLockTouchInside,
        tableRect = _tableRect,
        viewportRect = _viewportRect,
        minScale = _minScale,
        maxScale = _maxScale,
        scoreLimitScale = PlacementJudge.scoreLimitScale(Engine.Running.Screen.Width, Engine.Running.Screen.Height),
    };

    internal Rect viewportRect => _viewportRect;

    private SceneObject? _playingItemObj => _table.playingItem;
    private SceneObject? _targetItemObj => _table.targetItem;

    // The game state's flags, with its defaults when the scene has none.
    private bool _isEnableUI { get => GameStateAccess.isEnableUI; set => GameStateAccess.isEnableUI = value; }
    private bool _isLockTouch { get => GameStateAccess.isLockTouch; set => GameStateAccess.isLockTouch = value; }
    private PlayingMode _playingMode { get => GameStateAccess.playingMode; set => GameStateAccess.playingMode = value; }

    /// <summary>Set-up: table, viewport, close-up camera, background guests, the earlier placements, the deal.</summary>
    protected override void OnStart()
    {
        DebugLog.Info("ItemController.Start();");
        layOutTableAndViewport();
        moveStage(Vector2.Zero);
        if (focusCamera != null)
        {
            var centre = _viewportRect.Center;
            var p = focusCamera.Transform.LocalPosition;
            focusCamera.Transform.LocalPosition = new Vector3(centre.X, centre.Y, p.Z);
        }

        if (stageTransform != null)
        {
            foreach (var template in stageData.bgCharTemplates) StageData.create(template, stageTransform);
        }

        _table.restorePutItems();
        shuffleProc();
    }

    private void shuffleProc()
    {
        DebugLog.Info("ItemController.shuffleProc();");
        _table.shuffle();
    }

    /// <summary>The deal alone, free of charge.</summary>
    public void shuffleFirst()
    {
        DebugLog.Info("ItemController.shuffleFirst();");
        shuffleProc();
    }

    /// <summary>The paid reshuffle: a new item on the table for one heart, and the mind meter eased up.</summary>
    public void shuffleSecond()
    {
        DebugLog.Info("ItemController.shuffleSecond();");
        shuffleProc();
        refillItemOnTable();
        if (GameState.instance is { } state) state.heartN -= 1;
        if (mindMeter != null) mindMeter.value = MathF.Max(0.7f, (mindMeter.value + 0.5f) / 1.5f);
    }

    /// <summary>Shows the playing item and lays it on the table with its select animation.</summary>
    public void refillItemOnTable()
    {
        DebugLog.Info("ItemController.refillItemOnTable();");
        _table.refillItemOnTable();
    }

    /// <summary>Replays the playing item's select animation when its close-up is clicked.</summary>
    public void clickedFocusCameraBg()
    {
        DebugLog.Info("ItemController.clickedFocusCameraBg();");
        if (_playingItemObj == null) return;
        ItemObjects.componentsOf(_playingItemObj)?.itemAnimator?.select();
    }

    // What the parts see of the framing this component inherits.
    Vector2 GuestsAndHearts.IScene.viewportCentre => _viewportRect.Center;
    void GuestsAndHearts.IScene.moveStage(Vector2 localPos) => moveStage(localPos);
    Rect StagePanZoom.IFrame.viewport => _viewportRect;
    Rect StagePanZoom.IFrame.picture => pictureRect;
    void StagePanZoom.IFrame.zoom(float scale, Vector3 worldPos) => base.zoomStage(scale, worldPos);
    void StagePanZoom.IFrame.drag(Vector2 worldVec) => dragStage(worldVec);
    void StagePanZoom.IFrame.fit() => fitInFrame();
}
