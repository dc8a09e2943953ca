using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Flow;

/// <summary>
/// The start card's listener: the card's timeline shows the card, and when the card is done the stage is handed to
/// the player. Lifecycle: no hooks of its own; both handlers are timeline signals.
/// </summary>
public class GameStartScreen : Component
{
    public SceneObject? cardObj;

    /// <summary>The stage controller; it takes the stage over with its <c>gameStartFinished</c>.</summary>
    public Component? itemController;

    public void showCard()
    {
        DebugLog.Info("GameStartScreen.showCard();");
        cardObj?.SetActive(true);
    }

    public void finished()
    {
        DebugLog.Info("GameStartScreen.finished();");
        SceneObject.SetActive(false);
        HandlerCalls.call(itemController, "gameStartFinished");
    }
}
