using Nokuru.Host.Scene;

namespace Nokuru.Game.Scenes.Map;

/// <summary>
/// Shows its object while none of <see cref="watched"/> is shown, so an empty row says why it is empty. Lifecycle:
/// each late update, when its parent is active.
/// </summary>
internal sealed class EmptyHint : Component
{
    public SceneObject? hint;
    public SceneObject?[] watched = [];

    protected override void OnLateUpdate()
    {
        if (hint == null) return;
        bool any = false;
        foreach (var obj in watched) any |= obj is { ActiveSelf: true };
        if (hint.ActiveSelf == any) hint.SetActive(!any);
    }
}
