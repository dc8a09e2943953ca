using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Ui;

/// <summary>
/// The desktop's Esc, the platform's back key: it closes the topmost open dialog as the dialog's own close button
/// would (with its sound), or else folds an unfolded menu bar; with nothing open it does nothing. It never quits and
/// never opens anything. Lifecycle: per-frame update, after the UI's pointer pass of the frame.
/// </summary>
public sealed class BackKey : Component
{
    protected override void OnUpdate()
    {
        if (!Engine.Running.Input.BackPressed) return;
        var target = topmost(dialogs: true) ?? topmost(dialogs: false);
        if (target?.button == null) return;
        DebugLog.Info("BackKey: " + target.button.Name + " of " + target.Name);
        target.button.Press();
    }

    // The open panel drawn last: on the canvas sorted highest, then latest in the hierarchy.
    private BackButton? topmost(bool dialogs)
    {
        BackButton? best = null;
        int bestOrder = int.MinValue;
        foreach (var candidate in SceneObject.Scene.FindObjectsOfType<BackButton>())
        {
            if (candidate.isDialog != dialogs || !candidate.isOpen) continue;
            int order = canvasOrder(candidate.Transform);
            if (order < bestOrder) continue;
            best = candidate;
            bestOrder = order;
        }
        return best;
    }

    private static int canvasOrder(Transform? t)
    {
        for (; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas) return canvas.SortingOrder;
        return 0;
    }
}
