using Nokuru.Game.Stage;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Scenes.Stage;

/// <summary>
/// Lays the visit's first item on the table as the start card shows, so the player sees what comes first while
/// reading the card. Lifecycle: no hooks; <see cref="showCard"/> is the start card timeline's signal.
/// </summary>
public sealed class CardDeal : Component
{
    public ItemController? itemController;
    private bool _isDealt;

    public void showCard()
    {
        if (_isDealt || itemController == null) return;
        _isDealt = true;
        itemController.refillItemOnTable();
    }
}
