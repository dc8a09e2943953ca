using System.Numerics;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Screens;

/// <summary>
/// Lines up the shown children of its object one <see cref="step"/> apart, the line centred where the object is, so
/// that hiding a button (a link that is not set) leaves no gap and no lopsided row. It lays them out when it comes to
/// life and again in any late update after a child was shown or hidden.
/// </summary>
public class CentredLine : Component
{
    /// <summary>From one shown child's centre to the next, in canvas units.</summary>
    public Vector2 step;

    private int _shownBak = -1;

    protected override void OnEnable() => arrange();

    protected override void OnLateUpdate()
    {
        if (countShown() != _shownBak) arrange();
    }

    private void arrange()
    {
        int shown = countShown();
        int index = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!child.SceneObject.ActiveSelf) continue;
            var rect = child.SceneObject.GetComponent<UiRect>();
            if (rect != null) rect.AnchoredPosition = step * (index - (shown - 1) / 2f);
            index++;
        }
        _shownBak = shown;
    }

    private int countShown()
    {
        int shown = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).SceneObject.ActiveSelf) shown++;
        return shown;
    }
}
