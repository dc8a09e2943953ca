using System.Collections;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Frames;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Rewards;

/// <summary>
/// The rank of a finished stage, from its total score's share of the best possible (every item dealt with counted as
/// wonderful): rank 1 below half, then one rank more for each halving of what is left (rank r from 1 − 2^−(r−1)), up
/// to the number of marks. The rank's picture shows and its marks count up one by one; closing it turns the hearts of
/// the result dialog into guests.
/// Lifecycle: no hooks of its own; <see cref="open"/> comes from the result dialog, the count-up is a routine on the
/// real clock, and the rest are its buttons.
/// </summary>
public class RankDlg : Component
{
    private const float _MARK_TIME = 0.236f;

    public DialogAnimator? dialog;
    public SceneObject[] rankImages = [];
    public SceneObject[] rankHands = [];
    public ResultDlg? resultDlg;
    public AudioManager? audioManager;

    /// <summary>Every mark of the rank shown has counted up (false from each opening until then).</summary>
    public bool isCountedUp { get; private set; }

    /// <summary>The rank <paramref name="score"/> earns over <paramref name="putItemN"/> items dealt with, capped at <paramref name="highestRank"/>.</summary>
    public static int getRank(int score, int putItemN, int highestRank)
    {
        // With no item dealt with there is nothing to share out: the first rank, not a division by zero.
        if (putItemN <= 0) return 1;
        float ratio = score / (float)(putItemN * UserData.SCORES[0]);
        int rank = 1;
        float step = 1f;
        do
        {
            step /= 2f;
            ratio -= step;
            if (ratio < 0f) break;
            rank++;
        } while (rank < highestRank);
        return rank;
    }

    public bool open()
    {
        DebugLog.Info("RankDlg.open();");
        if (GameState.instance == null)
        {
            DebugLog.Error("GameState.instance == null");
            return false;
        }
        int rank = getRank(GlobalTmp.instance.score, UserData.instance.putItemN, rankHands.Length);
        DebugLog.Info("rankN = " + rank);
        for (int j = 0; j < rankImages.Length; j++) rankImages[j].SetActive(j == rank - 1);
        foreach (var hand in rankHands) hand.SetActive(false);
        isCountedUp = false;
        return dialog?.openDialog(() =>
        {
            audioManager?.play(AudioClipType.yesBtn);
            StartRoutine(countUp(rank));
        }) ?? false;
    }

    private IEnumerator countUp(int rank)
    {
        for (int i = 0; i < rank && i < rankHands.Length; i++)
        {
            yield return new WaitForSecondsRealtime(_MARK_TIME);
            rankHands[i].SetActive(true);
            audioManager?.play(AudioClipType.put);
        }
        yield return new WaitForSecondsRealtime(_MARK_TIME);
        audioManager?.play(AudioClipType.search_correct);
        isCountedUp = true;
    }

    /// <summary>Closes; as the close starts, the result dialog begins turning hearts into guests.</summary>
    public bool close()
    {
        DebugLog.Info("RankDlg.close();");
        return dialog?.closeDialog(() =>
        {
            audioManager?.play(AudioClipType.closeBtn);
            resultDlg?.updateUIState();
        }) ?? false;
    }

    public void rankDlg_closeBtnClicked()
    {
        DebugLog.Info("rankDlg_closeBtn is Clicked.");
        close();
    }

    /// <summary>A desktop has nothing to share the rank to, so no button calls this there.</summary>
    public void rankDlg_shareBtnClicked()
    {
        DebugLog.Info("rankDlg_shareBtn is Clicked.");
    }
}
