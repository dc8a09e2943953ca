using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Host;
using Nokuru.Host.Input;
using Nokuru.Host.Physics;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Stage;

// The per-frame input: zoom, pan, grip, carry with the edge scroll, drop, the drift to the spot, the animated zoom.
public partial class ItemController
{
    // A press of + or − zooms by this factor; a held arrow pans this many world units a second.
    private const float _KEY_ZOOM_STEP = 1.25f;
    private const float _KEY_PAN_SPEED = 7.5f;

    private SceneObject? _current;
    private Vector3 _currentPosBak;

    /// <summary>In the last frame a pan to the left was blocked by the picture's edge.</summary>
    public bool isLimitXmin => _panZoom.isLimitXmin;

    /// <summary>In the last frame a pan to the right was blocked.</summary>
    public bool isLimitXmax => _panZoom.isLimitXmax;

    /// <summary>In the last frame a downward pan was blocked.</summary>
    public bool isLimitYmin => _panZoom.isLimitYmin;

    /// <summary>In the last frame an upward pan was blocked.</summary>
    public bool isLimitYmax => _panZoom.isLimitYmax;

    /// <summary>
    /// Each frame the layout follows the screen's size; then, in each unlocked frame, the touch tracking, the post
    /// step, then what the playing mode lets a touch do.
    /// </summary>
    protected override void OnUpdate()
    {
        // A new size of the window is taken in at once, even while the input waits.
        if (isLayoutStale) layOutAgain();
        var state = GameState.instance;
        if (state == null || _isLockTouch || _isLockTouchInside) return;

        base.OnUpdate();
        state.updatePlayingMode();
        // A drop judged just now runs its sequence under the lock: no grip may slip in during this frame.
        if (_isLockTouch || _isLockTouchInside) return;
        _panZoom.clearLimits();
        keepItemInReach(_playingMode);

        if (_current != null)
        {
            if (_isTouched) dragObject(_touchWorldVec);
            else if (_isTouchedBak) dropObject();
        }
        else
        {
            if (_isSpreadUpdated && state.canZoomPlayingMode)
                zoomStage(1f - _spreadWorldD / mainHalfHeight, _spreadWorldPos);

            if (_isTouched && _isTouchedBak && !_tableRect.Contains(_touchWorldPos))
            {
                if (state.canDragPlayingMode && stageTransform != null) _panZoom.panStage(_touchWorldVec);
            }
            else if (state.canGripPlayingMode)
            {
                var obj = getGripObj();
                if (obj != null) gripObject(obj);
            }

            zoomAndPanByKeys(state, Engine.Running.Input);
        }

        var mode = _playingMode;
        if (mode == PlayingMode.Temporary && _current != null) _panZoom.updateDragStageWithGripping(_touchWorldPos);
        // The practice placement allows no pan: its spot glides into the middle too, so that a picture dragged on
        // after the swipe, or laid out anew for another window, still shows it.
        if (mode is PlayingMode.Tutorial_Temporary or PlayingMode.Tutorial_Production or PlayingMode.Production
            && _current == null && _playingItemObj != null && _targetItemObj != null)
        {
            _panZoom.driftToward(_targetItemObj.Transform.Position);
        }

        _panZoom.updateZoomStage();
    }

    // + and − zoom a step about the viewport's centre and the arrows pan, in the modes that let the wheel zoom and a
    // finger pan, through the same moves, so the limits and the fit in the frame hold alike. Like the pointer, they
    // do not reach the picture through a panel over it (a dialog, the result): the viewport's centre, where they act,
    // must be bare picture.
    private void zoomAndPanByKeys(GameState state, InputState input)
    {
        if (stageTransform == null) return;
        int steps = (input.GetKeyDown(Key.Plus) ? 1 : 0) - (input.GetKeyDown(Key.Minus) ? 1 : 0);
        // An arrow shows more of the picture on its side, so the picture moves the other way.
        var way = new Vector2(axis(input, Key.Left, Key.Right), axis(input, Key.Down, Key.Up));
        if ((steps == 0 && way == Vector2.Zero) || isViewportCentreCovered()) return;
        if (steps != 0 && state.canZoomPlayingMode)
        {
            var centre = _viewportRect.Center;
            float scale = stageTransform.LocalScale.X * MathF.Pow(_KEY_ZOOM_STEP, steps);
            zoomStage(scale, new Vector3(centre.X, centre.Y, 0f));
        }

        if (way != Vector2.Zero && state.canDragPlayingMode)
            _panZoom.panStage(Vector2.Normalize(way) * (_KEY_PAN_SPEED * Engine.Running.Clock.DeltaTime));
    }

    private bool isViewportCentreCovered()
    {
        var camera = Camera.Main;
        if (camera == null) return false;
        var screen = camera.WorldToScreenPoint(new Vector3(_viewportRect.Center, 0f));
        return Engine.Running.EventSystem.IsUiAt(new Vector2(screen.X, screen.Y));
    }

    private static float axis(InputState input, Key positive, Key negative) =>
        (input.GetKey(positive) ? 1f : 0f) - (input.GetKey(negative) ? 1f : 0f);

    /// <summary>Immediate zoom; stops any animated zoom.</summary>
    protected override void zoomStage(float scale, Vector3 worldPos) => _panZoom.zoomStage(scale, worldPos);

    // Only the playing item grips, and only when the first frame of a touch lands on its collider.
    private SceneObject? getGripObj()
    {
        if (!_isTouched || _isTouchedBak || _isSpreadUpdated) return null;
        var item = _playingItemObj;
        if (item == null || !item.ActiveInHierarchy) return null;
        var collider = item.GetComponent<Collider2D>();
        if (collider == null) return null;
        return collider.OverlapPoint(new Vector2(_touchWorldPos.X, _touchWorldPos.Y)) ? item : null;
    }

    private void gripObject(SceneObject obj)
    {
        _current = obj;
        _currentPosBak = obj.Transform.LocalPosition;
        obj.Transform.SetParent(Transform);
        var renderer = ItemObjects.spriteOf(obj);
        if (renderer != null) renderer.SortingOrder = 1;
        selected(obj);
    }

    // The item follows the finger's motion, so it keeps its offset from the finger.
    private void dragObject(Vector2 worldVec)
    {
        if (_current == null) return;
        var v = Transform.InverseTransformDirection(new Vector3(worldVec.X, worldVec.Y, 0f));
        var p = _current.Transform.LocalPosition;
        _current.Transform.LocalPosition = new Vector3(p.X + v.X, p.Y + v.Y, p.Z);
    }

    private void dropObject()
    {
        if (_current != null) unselected(_current);
        _current = null;
    }

    private static float mainHalfHeight => Camera.Main?.OrthographicSize ?? 5f;
}
