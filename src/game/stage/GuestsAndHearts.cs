using System.Collections;
using System.Numerics;
using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Frames;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Stage;

/// <summary>
/// The guests a placed item brings into the picture (only those already collected), each panned to and shown on its
/// guest card, and the row of heart icons, one of which flies in or fades out as the heart count changes.
/// Hands its frame routines back for the stage controller to run.
/// </summary>
internal sealed class GuestsAndHearts(GuestsAndHearts.IScene scene)
{
    /// <summary>The scene data and the framing the guests and hearts work with, as the stage controller holds them.</summary>
    internal interface IScene
    {
        StageData stageData { get; }
        Transform? stageTransform { get; }
        ItemController.ICharDlg? charDlg { get; }
        Curve? getCharCurve { get; }
        SceneObject[] heartObjs { get; }
        Transform[] heartStayTs { get; }
        Transform? heartCreateT { get; }
        Vector2 viewportCentre { get; }

        /// <summary>Puts a stage-local point at the viewport's centre, keeping the picture in frame.</summary>
        void moveStage(Vector2 localPos);
    }

    /// <summary>Frame routine: the item's collected guests appear one after another, each panned to and shown on its card.</summary>
    public IEnumerator getStageChars(string itemName)
    {
        DebugLog.Info("ItemController.getStageChars(" + itemName + ");");
        var itemChar = scene.stageData.findItemChar(itemName);
        var stage = scene.stageTransform;
        if (itemChar == null || stage == null) yield break;
        var userData = UserData.instance;
        foreach (var template in itemChar.charTemplates)
        {
            if (!userData.isGotGuest(template.Name)) continue;
            var guest = StageData.create(template, stage);
            yield return new WaitForSeconds(0.146f);

            var centre = scene.viewportCentre;
            var sp = stage.LocalPosition;
            var scale = stage.LocalScale;
            var p0 = new Vector2((centre.X - sp.X) / scale.X, (centre.Y - sp.Y) / scale.Y);
            var gp = guest.Transform.LocalPosition;
            var p1 = new Vector2(gp.X, gp.Y);
            yield return RoutineUtils.getInterpolate(0.618f, t => scene.moveStage(Vector2.Lerp(p0, p1, t)), null, scene.getCharCurve);
            yield return new WaitForSeconds(0.382f);

            var dlg = scene.charDlg;
            if (dlg != null && dlg.open(guest.Name)) yield return new WaitUntil(() => dlg.isClosed);
        }
    }

    /// <summary>
    /// The frame routine that shows a heart count of <paramref name="value"/>: only the icon at the new boundary flies
    /// in or fades out, whatever the jump; null when the icons shown already match.
    /// </summary>
    public IEnumerator? heartRoutine(int value)
    {
        int shown = 0;
        foreach (var heart in scene.heartObjs)
            if (heart != null && heart.ActiveSelf) shown++;
        if (shown < value) return incrementHeart(value - 1);
        if (value < shown) return decrementHeart(value);
        return null;
    }

    private IEnumerator incrementHeart(int heartId)
    {
        var hearts = scene.heartObjs;
        var stays = scene.heartStayTs;
        var createT = scene.heartCreateT;
        if (heartId < 0 || heartId >= hearts.Length || createT == null || heartId >= stays.Length) yield break;
        var icon = hearts[heartId];
        var image = icon.GetComponent<UiImage>();
        var from = createT.LocalPosition;
        var to = stays[heartId].LocalPosition;
        icon.Transform.LocalPosition = from;
        icon.Transform.LocalScale = Vector3.One;
        if (image != null) image.Color = Color.White.WithAlpha(0f);
        icon.SetActive(true);
        yield return RoutineUtils.getInterpolate(1.382f, t =>
        {
            // Fully opaque after the first 29.6 % of the flight.
            if (image != null) image.Color = Color.White.WithAlpha(MathF.Min(1f, t * 3.382f));
            icon.Transform.LocalPosition = Vector3.Lerp(from, to, t);
        });
    }

    private IEnumerator decrementHeart(int heartId)
    {
        var hearts = scene.heartObjs;
        if (heartId < 0 || heartId >= hearts.Length) yield break;
        var icon = hearts[heartId];
        var image = icon.GetComponent<UiImage>();
        var grown = new Vector3(1.618f, 1.618f, 1f);
        yield return RoutineUtils.getInterpolate(0.21f, t =>
        {
            if (image != null) image.Color = Color.White.WithAlpha(1f - t);
            icon.Transform.LocalScale = Vector3.Lerp(Vector3.One, grown, t);
        });
        icon.SetActive(false);
    }
}
