using Nokuru.Game.Screens;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Scenes.Story;

/// <summary>Shows the tap-on sign only while the story waits for the player at a stop.</summary>
internal sealed class StorySign : Component
{
    public StoryManager? story;
    public SceneObject? sign;

    protected override void OnLateUpdate()
    {
        bool waiting = story is { isWaiting: true };
        if (sign != null && sign.ActiveSelf != waiting) sign.SetActive(waiting);
    }
}
