using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host;
using Nokuru.Host.Animation;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Stage;

/// <summary>
/// The stage controller. It lays out the item table and the viewport, restores the items placed in an earlier
/// visit, deals the items still to play, and runs the play: grip, carry and drop, the placement check and the
/// silhouette, scoring with the mind meter and the hearts, the guests, and the reactions to the playing mode.
/// Every item in play exists twice: the playing item the player drags (main camera only) and the target item at its
/// true spot (close-up camera only).
/// Lifecycle: as <see cref="MoveZoomBehaviour"/>. The first-frame hook is the set-up below; the per-frame update is
/// the input step; everything else runs in handlers, listeners and frame routines started from them.
/// </summary>
public partial class ItemController : MoveZoomBehaviour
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

    private const string _TARGET_SUFFIX = " (target)";
    private const string _SILHOUETTE_SUFFIX = " (silhouette)";

    // The table's right edge tucks under the viewport by this much.
    private const float _TABLE_OVERLAP = 0.07f;
    private const float _TABLE_WIDTH_RATE = 0.382f;

    public StageData stageData = new();
    public FocusCamera? focusCamera;
    public UiRect? tableRectT;
    public UiRect? onTableRectT;
    public IGameFacilitator? gameFacilitator;
    public SceneObject[] cardObjs = [];
    public SceneObject[] heartObjs = [];
    public Transform[] heartStayTs = [];
    public Transform? heartCreateT;
    public ICharDlg? charDlg;
    public Curve? getCharCurve;
    public bool _isTutorialStage;
    public AudioManager? audioManager;
    public Curve? easeInOutCurve;
    public Curve? easeOutCurve;
    public Curve? easeInCurve;
    public SceneObject[] effectObjs = [];
    public MindMeter? mindMeter;
    public SceneObject? nyantalzzoneObj;
    public SceneObject[] particleTemplates = [];

    // Internal rather than private so the stage tests can look at the play state.
    internal SceneObject? _playingItemObj;
    internal SceneObject? _targetItemObj;
    internal bool _isLockTouchInside;
    internal Rect _tableRect;

    internal Rect viewportRect => _viewportRect;

    private bool _isEnableUI
    {
        get => GameStateAccess.isEnableUI;
        set => GameStateAccess.isEnableUI = value;
    }

    private bool _isLockTouch
    {
        get => GameStateAccess.isLockTouch;
        set => GameStateAccess.isLockTouch = value;
    }

    private PlayingMode _playingMode
    {
        get => GameStateAccess.playingMode;
        set => GameStateAccess.playingMode = value;
    }

    private static bool hasGameState => GameState.instance != null;

    /// <summary>Set-up: table, viewport, close-up camera, background guests, the earlier placements, the deal.</summary>
    protected override void OnStart()
    {
        DebugLog.Info("ItemController.Start();");
        layOutTableAndViewport();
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

        if (hasGameState) restorePutItems();
        shuffleProc();
    }

    private void layOutTableAndViewport()
    {
        float s = TransformUtils.screenToWorld;
        var screen = Engine.Running.Screen;
        float ws = s * screen.Width;
        float hs = s * screen.Height;

        float x0 = -ws * 0.5f, y0 = -hs * 0.5f, b = 0f, c = hs;
        if (tableRectT != null)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            tableRectT.GetWorldCorners(corners);
            x0 = corners[0].X;
            y0 = corners[0].Y;
            b = corners[2].X - x0;
            c = corners[2].Y - y0;
            float a = _TABLE_WIDTH_RATE * ws;
            if (a < b)
            {
                // Keep the table's aspect at the narrower width: its lower edge moves up.
                c = a / (b / c);
                float parentScaleY = tableRectT.Transform.Parent?.LossyScale.Y ?? 1f;
                var offset = tableRectT.OffsetMin;
                tableRectT.OffsetMin = new Vector2(offset.X, (hs - c) / parentScaleY);
                b = a;
            }
        }
        else
        {
            DebugLog.Error("ItemController: tableRectT is not set.");
        }

        float w = b - _TABLE_OVERLAP;
        _tableRect = Rect.MinMax(x0, -(y0 + c), x0 + w, -y0);
        var viewport = Rect.MinMax(-ws * 0.5f + w, -hs * 0.5f, ws * 0.5f, hs * 0.5f);
        startProc(stageData.bgSize.X, stageData.bgSize.Y, viewport);
        moveStage(Vector2.Zero);
    }

    // Placed items gather at the front of the item list, in list order, each with its collected guests.
    private void restorePutItems()
    {
        var userData = UserData.instance;
        var itemDic = userData.stages[userData.currentStageId].itemDic;
        var items = stageData.itemTemplates;
        int next = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var template = items[i];
            foreach (var entry in itemDic)
            {
                if (!entry.isPut) continue;
                var name = "item_" + entry.spriteName;
                if (name != template.Name) continue;

                ListUtils.Swap(items, i, next);
                var obj = SceneObjectUtils.create(template);
                if (stageTransform != null) obj.Transform.SetParent(stageTransform);
                obj.Name = name;
                obj.Transform.LocalPosition = new Vector3(entry.localPos.X, entry.localPos.Y, template.Transform.LocalPosition.Z);
                var renderer = spriteOf(obj);
                if (renderer != null)
                {
                    renderer.SortingLayerName = "Character";
                    renderer.SortingOrder = 0;
                }
                SceneObjectUtils.setLayers(obj, RenderLayers.NameToLayer("Default"));
                next++;

                var itemChar = stageData.findItemChar(name);
                if (itemChar != null && stageTransform != null)
                {
                    foreach (var guest in itemChar.charTemplates)
                        if (userData.isGotGuest(guest.Name)) StageData.create(guest, stageTransform);
                }
                break;
            }
        }
        userData.putItemN = next;
    }

    private void shuffleProc()
    {
        DebugLog.Info("ItemController.shuffleProc();");
        destroyPlayItems();
        if (hasGameState) stageData.shuffleItems(UserData.instance.putItemN, stageData.itemTemplates.Count);
        createPlayItems();
    }

    private void destroyPlayItems()
    {
        if (_playingItemObj != null) SceneObject.Destroy(_playingItemObj);
        if (_targetItemObj != null) SceneObject.Destroy(_targetItemObj);
        _playingItemObj = null;
        _targetItemObj = null;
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

    private void createPlayItems()
    {
        if (!hasGameState) return;
        int putItemN = UserData.instance.putItemN;
        if (putItemN < 0 || putItemN >= stageData.itemTemplates.Count) return;
        var template = stageData.itemTemplates[putItemN];
        DebugLog.Info("ItemController.createPlayItems(), template = " + template.Name);

        var playing = SceneObjectUtils.create(template);
        SceneObjectUtils.setLayers(playing, RenderLayers.NameToLayer("MainCameraOnly"));

        var target = SceneObjectUtils.create(template);
        target.Name = target.Name + _TARGET_SUFFIX;
        SceneObjectUtils.setLayers(target, RenderLayers.NameToLayer("FocusCameraOnly"));
        var targetRenderer = spriteOf(target);
        if (targetRenderer != null) targetRenderer.SortingLayerName = "Character";
        if (stageTransform != null) target.Transform.SetParent(stageTransform);
        setScale(target, 1f, false);
        target.Transform.LocalPosition = template.Transform.LocalPosition;

        _playingItemObj = playing;
        _targetItemObj = target;
        playing.SetActive(false);
        focusCamera?.setFocus(target);
    }

    /// <summary>Shows the playing item and lays it on the table with its select animation.</summary>
    public void refillItemOnTable()
    {
        DebugLog.Info("ItemController.refillItemOnTable();");
        if (_playingItemObj == null || _targetItemObj == null)
        {
            DebugLog.Error($"_playingItemObj = {_playingItemObj}");
            DebugLog.Error($"_targetItemObj = {_targetItemObj}");
        }
        audioManager?.play(AudioClipType.card);
        if (_playingItemObj == null) return;
        _playingItemObj.SetActive(true);
        setOnTableObjProc(_playingItemObj, false);
        componentsOf(_playingItemObj)?.itemAnimator?.select();
    }

    /// <summary>Replays the playing item's select animation when its close-up is clicked.</summary>
    public void clickedFocusCameraBg()
    {
        DebugLog.Info("ItemController.clickedFocusCameraBg();");
        if (_playingItemObj == null) return;
        componentsOf(_playingItemObj)?.itemAnimator?.select();
    }

    // Fits the item into the slot, keeping its aspect, and centres it there at its own depth.
    private void setOnTableObjProc(SceneObject obj, bool isAnimation)
    {
        float z = obj.Transform.LocalPosition.Z;
        if (onTableRectT != null) obj.Transform.SetParent(onTableRectT.Transform);
        SceneObjectUtils.setLayers(obj, RenderLayers.NameToLayer("MainCameraOnly"));
        var renderer = spriteOf(obj);
        if (renderer != null) renderer.SortingLayerName = "OnTable";

        var sprite = renderer?.Sprite;
        if (sprite != null && onTableRectT != null)
        {
            var size = sprite.Rect.Size / sprite.PixelsPerUnit;
            var slot = onTableRectT.Rect;
            float scale = MathF.Min(slot.Width / size.X, slot.Height / size.Y);
            setScale(obj, scale, false);
        }
        setPos(obj, new Vector3(0f, 0f, z), isAnimation);
    }

    private static ItemComponents? componentsOf(SceneObject obj) => obj.GetComponent<ItemComponents>();

    private static SpriteRenderer? spriteOf(SceneObject obj) =>
        componentsOf(obj)?.spriteRenderer ?? obj.GetComponentInChildren<SpriteRenderer>(includeInactive: true);

    private static void setScale(SceneObject obj, float scale, bool isAnimation)
    {
        var updator = componentsOf(obj)?.itemUpdator ?? obj.GetComponent<ItemUpdator>();
        if (updator != null) updator.setScale(scale, isAnimation);
        else obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static void setPos(SceneObject obj, Vector3 pos, bool isAnimation)
    {
        var updator = componentsOf(obj)?.itemUpdator ?? obj.GetComponent<ItemUpdator>();
        if (updator != null) updator.setPos(pos, isAnimation);
        else obj.Transform.LocalPosition = pos;
    }
}
