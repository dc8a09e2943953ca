namespace Nokuru.Game.Rewards;

/// <summary>The offer dialog a rewarded advert drives: it opens and closes, holds the game while the advert plays, and hands out the reward.</summary>
public interface IRewardDlg
{
    bool open();

    bool close();

    void pauseGame();

    void resumeGame();

    void giveRewards();
}
