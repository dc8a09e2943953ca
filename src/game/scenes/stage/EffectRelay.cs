using Nokuru.Game.Stage;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Scenes.Stage;

/// <summary>
/// Sits on a score badge, whose timeline ends with an <see cref="effectFinished"/> signal, and passes it on to the
/// stage controller, which waits for it before the play goes on.
/// Lifecycle: no hooks; <see cref="effectFinished"/> is a timeline signal.
/// </summary>
public sealed class EffectRelay : Component
{
    public ItemController? itemController;

    public void effectFinished() => itemController?.effectFinished();
}
