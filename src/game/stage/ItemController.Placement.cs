/*
 * Turns a grip and a drop of the playing item into moves between table and stage, with the playing
 * mode deciding which rules hold. In the temporary modes the item comes from the table slot; in
 * the production modes it already lies in the picture and can only be moved there. A drop that
 * counts ends in setPost, and receive_playingMode answers the post modes, starting getSilhouette,
 * which opens the production step, or the scoring. A grip clears _isEnableUI; a drop that sends
 * the item back sets it again, while a counted one leaves it cleared until scoring deals the next
 * item.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;
using static Nokuru.Game.Stage.ItemObjects;

namespace Nokuru.Game.Stage;

// What a grip and a drop do to the item, and the silhouette between the first placement and the final one.
public partial class ItemController
{
    private const float _GRIP_ZOOM = 1.5235089f;
    private const float _GRIP_LIFT = 1.0620221f;

    private void selected(SceneObject obj)
    {
        DebugLog.Info("ItemController.selected(" + obj.Name + ");");
        var state = GameState.instance;
        if (state == null) return;
        audioManager?.play(AudioClipType.grab);

        if (_playingItemObj != null)
        {
            // Easings from the deal or from an earlier drop may still be running and would pull
            // against the drag.
            var components = componentsOf(_playingItemObj);
            components?.itemAnimator?.cancel();
            components?.itemUpdator?.cancelScale();
            components?.itemUpdator?.cancelPos();
        }
        state.returnPost();
        _isEnableUI = false;
        focusCamera?.setFocus(_targetItemObj);
        StartRoutine(getHideSilhouette());
        // The Gripping layer lasts until the drop, when setOnTableObjProc or setOnStageObjProc
        // sets another.
        var renderer = spriteOf(obj);
        if (renderer != null) renderer.SortingLayerName = "Gripping";

        var mode = _playingMode;
        if (mode is PlayingMode.Temporary or PlayingMode.Tutorial_Temporary)
        {
            // The stage zooms so that the item will look 1.52 times its table size once placed.
            float s = MathF.Max(_minScale, MathF.Min(_maxScale, _GRIP_ZOOM * obj.Transform.LocalScale.X));
            DebugLog.Info(string.Create(CultureInfo.InvariantCulture,
                $"_minScale = {_minScale}, stageScale = {s}, _maxScale = {_maxScale}"));
            var centre = _viewportRect.Center;
            _panZoom.zoomStage(s, new Vector3(centre.X, centre.Y, 0f), true);
            // The held item is a little larger than it will lie: a table scale of 0.4 gives s =
            // 0.609 if within the limits, and a held scale of 0.647.
            setScale(obj, s * _GRIP_LIFT, true);
        }
        else if (mode is PlayingMode.Production or PlayingMode.Tutorial_Production)
        {
            setScale(obj, stageTransform?.LocalScale.X ?? 1f, true);
        }
    }

    private void unselected(SceneObject obj)
    {
        DebugLog.Info("ItemController.unselected(" + obj.Name + ");");
        var state = GameState.instance;
        if (state == null) return;
        audioManager?.play(AudioClipType.put);

        // Judged by the item's own position, not its outline; without a table rectangle each drop
        // counts as on the stage.
        bool onTable = tableRectT != null && RectUtils.isInside(tableRectT, obj.Transform.Position);
        var mode = _playingMode;
        if (mode is PlayingMode.Temporary or PlayingMode.Tutorial_Temporary)
        {
            if (onTable)
            {
                DebugLog.Info("table → table");
                _table.setOnTableObjProc(obj, true);
                _isEnableUI = true;
                return;
            }
            DebugLog.Info("table → stage");
            // The stage must be the parent before the drop counts, because putPlayingItem records
            // the local position.
            _table.setOnStageObjProc(obj);
            // The tutorial stage gives a wrong first drop back instead of judging it.
            if (_isTutorialStage && _playingItemObj != null && _targetItemObj != null
                && getTemporaryScoreResult(_playingItemObj.Transform, _targetItemObj.Transform) == PlacementJudge.INCORRECT)
            {
                _table.setOnTableObjProc(_playingItemObj, true);
                _isEnableUI = true;
                return;
            }
            setPost(state);
        }
        else if (mode is PlayingMode.Production or PlayingMode.Tutorial_Production)
        {
            if (!onTable)
            {
                DebugLog.Info("stage → stage");
                _table.setOnStageObjProc(obj);
                SceneObjectUtils.setLayers(obj, RenderLayers.NameToLayer("Default"));
                setPost(state);
                return;
            }
            DebugLog.Info("stage → table → stage");
            // Reparented first, since setPos may write the position as a local one. The mode
            // stays, so the item can be gripped again.
            _table.setOnStageObjProc(obj);
            setPos(obj, _currentPosBak, true);
            _isEnableUI = true;
        }
    }

    // Marks the true spot; an item dropped too close to it is pushed out so the player still has to move it.
    private IEnumerator getSilhouette(bool isTutorial)
    {
        DebugLog.Info($"ItemController.getSilhouette({isTutorial})");
        if (_playingItemObj != null && _targetItemObj != null && stageTransform != null)
        {
            bool b = _isLockTouchInside;
            _isLockTouchInside = true;

            _table.createSilhouette();
            // Dividing out the stage scale keeps the distance equal on screen at any zoom. A 40 by
            // 20 view gives f = 0.54, so an item 0.27 from its spot is pushed to 0.54 over (1 -
            // 0.5) * 0.618 = 0.309.
            var view = stageTransform.InverseTransformVector(new Vector3(_viewportRect.Width, _viewportRect.Height, 0f));
            float f = 0.027f * MathF.Min(view.X, view.Y);
            if (f != 0f && _table.pushOutFromSpot(f, easeOutCurve) is { } push) yield return push;
            _isLockTouchInside = b;
        }
        // Set last, so the final step opens only after the push, and also when an item is missing,
        // so play goes on.
        _playingMode = isTutorial ? PlayingMode.Tutorial_Production : PlayingMode.Production;
    }

    private IEnumerator getHideSilhouette()
    {
        var silhouette = _table.silhouette;
        if (silhouette == null) yield break;
        bool b = _isLockTouchInside;
        _isLockTouchInside = true;
        var renderer = spriteOf(silhouette);
        // The fade starts from the silhouette's present alpha: 0.382 is down to 0.191 at t = 0.5.
        float a0 = renderer?.Color.A ?? 0f;
        yield return RoutineUtils.getInterpolate(0.236f, t =>
        {
            if (renderer != null) renderer.Color = new Color(0f, 0f, 0f, (1f - t) * a0);
        }, null, easeInOutCurve);
        _table.destroySilhouette(silhouette);
        _isLockTouchInside = b;
    }
}
