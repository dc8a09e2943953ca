using Nokuru.Host.Scene;

namespace Nokuru.Game.Rewards;

/// <summary>What tells the player that an advert could not be shown.</summary>
public abstract class ARewardFailedDlg : Component
{
    public abstract bool open();
}
