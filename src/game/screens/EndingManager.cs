using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Screens;

/// <summary>
/// Fades a scene in and does nothing else: the ending's staff roll, and a story's first page, come in from behind
/// the cover the loading screen left.
/// Lifecycle: creation (the cover is shown), first frame (the cover fades away), <see cref="fadeInFinished"/>.
/// </summary>
public class EndingManager : Component
{
    public SceneObject? fadeColorObj;
    public FadeColorAnimator? fadeColor;

    protected override void OnCreate() => fadeColorObj?.SetActive(true);

    protected override void OnStart() => fadeColor?.fadeIn();

    public void fadeInFinished() => DebugLog.Info("fade-in finished.");
}
