using Nokuru.Game.Stage;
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
    public ItemController? itemController;

    public void showCard()
    {
        DebugLog.Info("GameStartScreen.showCard();");
        cardObj?.SetActive(true);
    }

    public void finished()
    {
        DebugLog.Info("GameStartScreen.finished();");
        SceneObject.SetActive(false);
        itemController?.gameStartFinished();
    }
}
