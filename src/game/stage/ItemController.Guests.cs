/*
 * Plays the tour of guests tied to a placed item, and the flight or fade of a heart icon. The tour
 * is a routine for its caller to run, while a heart change starts its own from receive_heartN. No
 * heart count is stored: it is read off the active icons, so the SetActive calls in the heart
 * routines decide what the next change is compared with.
 */
using System.Collections;
using System.Numerics;
using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Frames;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Stage;

// The guests a placed item brings into the picture, and the heart icons.
public partial class ItemController
{
    // Collected guests appear one after another, each panned to and shown on its card.
    private IEnumerator getStageChars(string itemName)
    {
        DebugLog.Info("ItemController.getStageChars(" + itemName + ");");
        var itemChar = stageData.findItemChar(itemName);
        if (itemChar == null || stageTransform == null) yield break;
        var userData = UserData.instance;
        foreach (var template in itemChar.charTemplates)
        {
            if (!userData.isGotGuest(template.Name)) continue;
            var guest = StageData.create(template, stageTransform);
            yield return new WaitForSeconds(0.146f);

            var stage = stageTransform;
            var centre = _viewportRect.Center;
            var sp = stage.LocalPosition;
            var scale = stage.LocalScale;
            // The stage-local point now at the viewport's centre, so the pan starts from the
            // present framing without a jump: with centre 1, stage position -3 and scale 2 it is
            // (1 + 3) / 2 = 2.
            var p0 = new Vector2((centre.X - sp.X) / scale.X, (centre.Y - sp.Y) / scale.Y);
            var gp = guest.Transform.LocalPosition;
            var p1 = new Vector2(gp.X, gp.Y);
            yield return RoutineUtils.getInterpolate(0.618f, t => moveStage(Vector2.Lerp(p0, p1, t)), null, getCharCurve);
            yield return new WaitForSeconds(0.382f);

            var dlg = charDlg;
            // A card that does not open is not waited for; the tour goes straight on to the next
            // guest.
            if (dlg != null && dlg.open(guest.Name)) yield return new WaitUntil(() => dlg.isClosed);
        }
    }

    /// <summary>Heart-count listener: animates the one icon at the new boundary in or out.</summary>
    public void receive_heartN(int value)
    {
        DebugLog.Info($"ItemController.receive_heartN({value})");
        int shown = 0;
        foreach (var heart in heartObjs)
            if (heart != null && heart.ActiveSelf) shown++;
        // Icons are indexed from zero: going from 2 to 3 brings in index 2, and going from 3 to 2
        // fades that same index out.
        if (shown < value) StartRoutine(incrementHeart(value - 1));
        else if (value < shown) StartRoutine(decrementHeart(value));
    }

    private IEnumerator incrementHeart(int heartId)
    {
        if (heartId < 0 || heartId >= heartObjs.Length || heartCreateT == null || heartId >= heartStayTs.Length) yield break;
        var icon = heartObjs[heartId];
        var image = icon.GetComponent<UiImage>();
        var from = heartCreateT.LocalPosition;
        var to = heartStayTs[heartId].LocalPosition;
        icon.Transform.LocalPosition = from;
        // Undoes the growth to 1.618 that an earlier fade-out leaves on the icon.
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
        if (heartId < 0 || heartId >= heartObjs.Length) yield break;
        var icon = heartObjs[heartId];
        var image = icon.GetComponent<UiImage>();
        var grown = new Vector3(1.618f, 1.618f, 1f);
        yield return RoutineUtils.getInterpolate(0.21f, t =>
        {
            if (image != null) image.Color = Color.White.WithAlpha(1f - t);
            icon.Transform.LocalScale = Vector3.Lerp(Vector3.One, grown, t);
        });
        // Deactivated only after the fade, so until then receive_heartN still counts this icon as
        // shown.
        icon.SetActive(false);
    }
}
