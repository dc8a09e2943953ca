using System.Collections;
using System.Globalization;
using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Frames;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Rewards;

/// <summary>
/// The result of a finished stage: the count of each score class and the total, the stage's guests (lit for those
/// collected), and one heart slot per guest that was missing when the stage was entered. The rank dialog opens over
/// it; when that closes, the hearts still held plus two bonus hearts (plus one for a watched advert) light their slots
/// one by one and each brings a new guest of the stage, as long as guests are missing. Its close button fades out to
/// the map, or to the next scene when the story after the stage has not been read yet.
/// Lifecycle: no hooks of its own; <see cref="open"/> comes from the finish's next button, the heart-to-guest update
/// is a routine started by the rank dialog's close and by the advert's reward, and the rest are its buttons and the
/// cover's fade-out.
/// </summary>
public class ResultDlg : Component
{
    private const float _RANK_DELAY = 0.382f;
    private const float _STEP_TIME = 0.236f;
    private const int _BONUS_HEART_N = 2;

    /// <summary>One slot: what shows when it is lit, and what shows while it is not.</summary>
    public class Parts
    {
        public SceneObject? onObj;
        public SceneObject? offObj;
    }

    public DialogAnimator? dialog;
    public SpriteText? wonderfulText;
    public SpriteText? beautifulText;
    public SpriteText? niceText;
    public SpriteText? goodText;
    public SpriteText? totalScoreText;
    public Parts[] harts = [];
    public Parts[] guests = [];
    public SceneObject? effectTemplate;
    public SceneObject? bonusMarkObj;
    public RankDlg? rankDlg;
    public FadeColorAnimator? fadeColor;
    public AudioManager? audioManager;

    /// <summary>Asked for the store's rating prompt at the end of each update; null where the scene asks for none.</summary>
    public ReviewDlg? reviewDlg;

    private bool _isShowAdvertising;
    private int _heartN;
    private int _heartMaxN;
    private bool _isFadeOut;
    private bool _isCloseWaiting;
    private int _updatingN;

    /// <summary>A heart-to-guest update is still lighting its slots.</summary>
    public bool isUpdating => _updatingN > 0;

    /// <summary>Heart slots lit so far.</summary>
    public int heartN => _heartN;

    /// <summary>Fills the counts, the total and the slots, then opens; the rank dialog follows a moment later.</summary>
    public bool open()
    {
        DebugLog.Info("ResultDlg.open();");
        if (GameState.instance == null)
        {
            DebugLog.Error("GameState.instance == null");
            return false;
        }
        var record = UserData.instance;
        var counts = record.scoreNs;
        wonderfulText?.setText(number(counts[0]));
        beautifulText?.setText(number(counts[1]));
        niceText?.setText(number(counts[2]));
        goodText?.setText(number(counts[3]));
        int total = 0;
        for (int i = 0; i < UserData.SCORES.Length; i++) total += counts[i] * UserData.SCORES[i];
        totalScoreText?.setText(number(total));
        _isShowAdvertising = false;
        GlobalTmp.instance.score = total;

        for (int j = 0; j < guests.Length; j++)
        {
            bool got = record.isGetGuest(record.currentStageId, j);
            guests[j].onObj?.SetActive(got);
            guests[j].offObj?.SetActive(!got);
        }
        // The guests missing when the stage was entered, as many as there are slots.
        _heartMaxN = Math.Max(0, Math.Min(harts.Length, record.currentGuestMaxN - record.currentGuestN));
        for (int k = 0; k < harts.Length; k++) harts[k].offObj?.SetActive(k < _heartMaxN);

        return dialog?.openDialog(() =>
        {
            audioManager?.play(AudioClipType.yesBtn);
            RoutineUtils.wait(this, _RANK_DELAY, () => rankDlg?.open());
        }) ?? false;
    }

    /// <summary>Turns hearts into guests; only what an earlier update has not lit yet is lit.</summary>
    public void updateUIState()
    {
        DebugLog.Info("ResultDlg.updateUIState();");
        if (GameState.instance is not { } state)
        {
            DebugLog.Error("GameState.instance == null");
            return;
        }
        StartRoutine(updateUIStateProc(state));
    }

    /// <summary>The advert's reward: one heart more, then the update.</summary>
    public void rewardGuest1()
    {
        DebugLog.Info("ResultDlg.rewardGuest1();");
        _isShowAdvertising = true;
        updateUIState();
    }

    // The target and the grant come at once, in the call that starts the update, so two updates started close
    // together grant no guest twice; the lighting then runs on the real clock.
    private IEnumerator updateUIStateProc(GameState state)
    {
        _updatingN++;
        var record = UserData.instance;
        int target = Math.Min(_heartMaxN, state.heartN + (_isShowAdvertising ? 1 : 0) + _BONUS_HEART_N);
        int gained = target - _heartN;
        _heartN = target;
        if (gained > 0) record.addRandomGuest(gained);

        bool isLit = false;
        for (int i = 0; i < _heartN && i < harts.Length; i++)
        {
            var slot = harts[i];
            if (slot.offObj is not { ActiveSelf: true }) continue;
            yield return new WaitForSecondsRealtime(_STEP_TIME);
            slot.onObj?.SetActive(true);
            slot.offObj.SetActive(false);
            audioManager?.play(AudioClipType.put);
            isLit = true;
        }
        if (isLit) yield return new WaitForSecondsRealtime(_STEP_TIME);

        isLit = false;
        for (int i = 0; i < guests.Length; i++)
        {
            var slot = guests[i];
            if (!record.isGetGuest(record.currentStageId, i) || slot.offObj is not { ActiveSelf: true }) continue;
            yield return new WaitForSecondsRealtime(_STEP_TIME);
            slot.onObj?.SetActive(true);
            slot.offObj.SetActive(false);
            if (effectTemplate != null && slot.onObj != null) sparkle(slot.onObj);
            audioManager?.play(AudioClipType.put);
            isLit = true;
        }
        if (isLit)
        {
            yield return new WaitForSecondsRealtime(_STEP_TIME);
            audioManager?.play(AudioClipType.search_correct);
        }

        bonusMarkObj?.SetActive(true);
        _updatingN--;
        reviewDlg?.show();
    }

    private void sparkle(SceneObject slot)
    {
        var effect = SceneObjectUtils.create(effectTemplate!);
        effect.Transform.SetParent(slot.Transform);
        effect.Transform.Position = slot.Transform.Position;
        effect.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Fades out to the next scene; while the rating prompt is up the close waits for it.</summary>
    public void closeBtnClicked()
    {
        DebugLog.Info("closeBtn is Clicked.");
        if (reviewDlg is { isReviewing: true })
        {
            if (!_isCloseWaiting) StartRoutine(closeAfterReview(reviewDlg));
            return;
        }
        close();
    }

    private IEnumerator closeAfterReview(ReviewDlg review)
    {
        _isCloseWaiting = true;
        yield return new WaitWhile(() => review.isReviewing);
        _isCloseWaiting = false;
        close();
    }

    private void close()
    {
        audioManager?.play(AudioClipType.closeBtn);
        _isFadeOut = true;
        fadeColor?.fadeOut();
    }

    /// <summary>Bound to the cover's fade-out; only the fade this dialog started leads on.</summary>
    public void fadeOutFinished()
    {
        DebugLog.Info("ResultDlg.fadeOutFinished(), _isFadeOut = " + _isFadeOut);
        if (!_isFadeOut) return;
        var record = UserData.instance;
        if (record.isReadStory(record.nextSceneType)) record.loadProgressScene(this, SceneType.Map, true);
        else record.loadNextProgressScene(this);
    }

    private static string number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
