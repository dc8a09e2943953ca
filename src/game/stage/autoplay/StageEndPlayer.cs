using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Rewards;
using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Stage.Autoplay;

/// <summary>
/// What the self-playing player does once its stage has ended. After a clear it presses next, closes the rank dialog
/// once its stars have counted up, waits while the hearts turn into guests, dismisses the rating prompt when one
/// shows, watches the result's advert for one more heart when asked to and one is offered, closes the result and
/// waits for the next scene of the progress. After a game over it presses continue, restart or the advert button
/// once; for an advert it presses watch, waits for the interlude's end and closes it.
/// Every button is pressed through the pointer where it shows, once it has been in sight for a look (<see cref="LOOK"/>
/// frames at a player's pace). Lifecycle: <see cref="think"/> once a frame, before the frame's input is sampled.
/// </summary>
internal sealed class StageEndPlayer
{
    /// <summary>Frames the player looks at a screen before pressing its button.</summary>
    public const int LOOK = 45;

    /// <summary>Frames the player waits for an advert button or the advert's interlude before it gives up.</summary>
    public const int ADVERT_PATIENCE = 60 * 30;

    /// <summary>How the ending went on, as <see cref="think"/> tells it.</summary>
    public enum Result { Going, StageAgain, Stopped, NextScene }

    private enum Step { Next, Rank, Update, Prompt, ResultAdvert, Close, NextScene, GameOverButton, Offer, Interlude }

    private readonly Action<Vector2> _press;
    private readonly Action<Vector2> _release;
    private Step _step;
    private Scene? _stage;
    private AfterGameOver _choice;
    private int _seen;
    private int _waited;
    private bool _isDown;
    private Vector2 _at;
    private readonly int _look;
    private readonly bool _watchesResultAdvert;
    private bool _isResultAdvert;
    private bool _hasWatchedResultAdvert;
    private bool _awaitsUpdate;

    public StageEndPlayer(Action<Vector2> press, Action<Vector2> release, AutoplayPace pace, bool watchesResultAdvert = false)
    {
        _press = press;
        _release = release;
        _look = pace.look(LOOK);
        _watchesResultAdvert = watchesResultAdvert;
    }

    /// <summary>Starts on the end of <paramref name="stage"/>: the result after a clear, <paramref name="choice"/> after a game over.</summary>
    public void begin(Scene stage, PlayingMode end, AfterGameOver choice)
    {
        _stage = stage;
        _choice = choice;
        _step = end == PlayingMode.Clear ? Step.Next : Step.GameOverButton;
        (_seen, _waited, _isDown) = (0, 0, false);
        (_isResultAdvert, _hasWatchedResultAdvert, _awaitsUpdate) = (false, false, false);
    }

    public Result think(Scene? scene)
    {
        if (scene == null) return Result.Going;
        if (_step == Step.NextScene) return nextScene(scene);
        if (scene != _stage) return Result.Going;
        return _step switch
        {
            Step.Next => next(scene),
            Step.Rank => rank(scene),
            Step.Update => update(scene),
            Step.Prompt => prompt(scene),
            Step.ResultAdvert => resultAdvert(scene),
            Step.Close => close(scene),
            Step.GameOverButton => gameOverButton(scene),
            Step.Offer => offer(scene),
            _ => interlude(scene),
        };
    }

    private Result next(Scene scene)
    {
        var finish = scene.FindObjectOfType<GameFinishScreen>();
        // Someone else may have pressed next already: the result shows.
        if (finish?.resultDlg?.dialog is { isClosed: false })
        {
            _step = Step.Rank;
            return Result.Going;
        }
        var button = finish?.nextBtnObj;
        if (button?.GetComponent<UiGroup>() is not { Alpha: >= 1f } || !press(button)) return Result.Going;
        DebugLog.Info("Autoplay: pressed next.");
        // Without a result the next button fades straight on.
        _step = finish!.resultDlg != null ? Step.Rank : Step.NextScene;
        return Result.Going;
    }

    private Result rank(Scene scene)
    {
        var rank = scene.FindObjectOfType<RankDlg>();
        if (rank?.dialog is not { isOpened: true } || !rank.isCountedUp || !press(backButton(rank))) return Result.Going;
        DebugLog.Info("Autoplay: closed the rank dialog.");
        _step = Step.Update;
        return Result.Going;
    }

    private Result update(Scene scene)
    {
        var result = scene.FindObjectOfType<ResultDlg>();
        // After the advert its reward starts a second update, which the player sees begin before it waits for its end.
        if (_awaitsUpdate)
        {
            if (result is { isUpdating: true } || ++_waited > LOOK) (_awaitsUpdate, _waited) = (false, 0);
            return Result.Going;
        }
        if (result == null || result.isUpdating || result.bonusMarkObj is not { ActiveSelf: true }) return Result.Going;
        DebugLog.Info($"Autoplay: the result lit {result.heartN} hearts.");
        _step = Step.Prompt;
        return Result.Going;
    }

    // The rating prompt comes a frame or two after the update has asked for it; the player waits for it while the
    // review is under way.
    private Result prompt(Scene scene)
    {
        var review = scene.FindObjectOfType<ResultDlg>()?.reviewDlg;
        var rating = scene.FindObjectOfType<RatingPrompt>();
        if (rating is { isShowing: true })
        {
            if (rating.dialog is not { isOpened: true } || !press(backButton(rating))) return Result.Going;
            DebugLog.Info("Autoplay: dismissed the rating prompt.");
            return Result.Going;
        }
        if (review is { isReviewing: true }) return Result.Going;
        _step = _watchesResultAdvert && !_hasWatchedResultAdvert ? Step.ResultAdvert : Step.Close;
        return Result.Going;
    }

    // The result's advert button shows once its advert has loaded; without one the player closes the result.
    private Result resultAdvert(Scene scene)
    {
        var result = scene.FindObjectOfType<ResultDlg>();
        var button = result == null ? null : scene.FindObjectsOfType<RewardDlg>()
            .Select(r => r._rewardBtnObj).FirstOrDefault(b => b != null && b.Transform.IsChildOf(result.Transform));
        if (button is not { ActiveInHierarchy: true })
        {
            if (++_waited > LOOK)
            {
                DebugLog.Info("Autoplay: no advert was offered at the result.");
                (_step, _waited) = (Step.Close, 0);
            }
            return Result.Going;
        }
        if (!press(button)) return Result.Going;
        DebugLog.Info("Autoplay: pressed the advert button at the result.");
        (_step, _waited, _isResultAdvert) = (Step.Offer, 0, true);
        return Result.Going;
    }

    private Result close(Scene scene)
    {
        var result = scene.FindObjectOfType<ResultDlg>();
        if (result?.dialog is not { isOpened: true } || !press(backButton(result))) return Result.Going;
        DebugLog.Info("Autoplay: closed the result.");
        _step = Step.NextScene;
        return Result.Going;
    }

    private Result nextScene(Scene scene)
    {
        if (scene == _stage || scene.Name != UserData.instance.currentSceneType.ToString()) return Result.Going;
        DebugLog.Info($"Autoplay: the game goes on to {scene.Name}.");
        return Result.NextScene;
    }

    private Result gameOverButton(Scene scene)
    {
        var screen = scene.FindObjectOfType<GameOverScreen>();
        var button = _choice switch
        {
            AfterGameOver.Continue => screen?.continueBtnObj,
            AfterGameOver.Restart => screen?.restartBtnObj,
            _ => screen?.advertisingBtnObj,
        };
        if (button is not { ActiveInHierarchy: true } || button.GetComponent<UiImage>() is not { RaycastTarget: true })
        {
            // The screen is up and still no advert button: none is coming.
            if (_choice == AfterGameOver.Advert && screen?.continueBtnObj is { ActiveInHierarchy: true } && ++_waited > ADVERT_PATIENCE)
            {
                DebugLog.Info("Autoplay: no advert was offered on the game-over screen.");
                return Result.Stopped;
            }
            return Result.Going;
        }
        if (!press(button)) return Result.Going;
        DebugLog.Info($"Autoplay: pressed {_choice.ToString().ToLowerInvariant()} on the game-over screen.");
        if (_choice != AfterGameOver.Advert) return Result.StageAgain;
        (_step, _waited) = (Step.Offer, 0);
        return Result.Going;
    }

    private Result offer(Scene scene)
    {
        var offer = scene.FindObjectsOfType<RewardDlg>().FirstOrDefault(r => r.isOpened);
        if (offer == null) return Result.Going;
        var watch = offer.GetComponentsInChildren<UiButton>().FirstOrDefault(b => b.Name == "WatchAdBtn");
        if (!press(watch?.SceneObject)) return Result.Going;
        DebugLog.Info("Autoplay: pressed watch in the advert's offer.");
        _step = Step.Interlude;
        return Result.Going;
    }

    private Result interlude(Scene scene)
    {
        if (scene.FindObjectsOfType<RewardFailedDlg>().Any(f => f.isOpened))
        {
            DebugLog.Info("Autoplay: the advert could not be shown.");
            return Result.Stopped;
        }
        var interlude = scene.FindObjectOfType<AdvertInterlude>();
        if (interlude is not { isShowing: true, isWatched: true })
        {
            if (++_waited > ADVERT_PATIENCE)
            {
                DebugLog.Info("Autoplay: the advert never ended.");
                return Result.Stopped;
            }
            return Result.Going;
        }
        if (!press(interlude.closeBtnObj)) return Result.Going;
        DebugLog.Info("Autoplay: watched the advert to its end and closed it.");
        if (!_isResultAdvert) return Result.StageAgain;
        // Back at the result, its one more heart lights and brings a guest before the player closes it.
        (_step, _hasWatchedResultAdvert, _awaitsUpdate, _waited) = (Step.Update, true, true, 0);
        return Result.Going;
    }

    private static SceneObject? backButton(Component panel) => panel.GetComponent<BackButton>()?.button?.SceneObject;

    // One press of a button in sight: down once it has shown for a look, up in the next frame; true when up.
    private bool press(SceneObject? button)
    {
        if (button == null || !button.ActiveInHierarchy || button.GetComponent<UiButton>() is not { } ui || !ui.IsInteractable())
        {
            if (_isDown) _release(_at);
            (_seen, _isDown) = (0, false);
            return false;
        }
        if (_seen++ < _look) return false;
        if (!_isDown)
        {
            _at = RectUtils.getWorldRect(button.GetComponent<UiRect>()!).Center;
            _press(_at);
            _isDown = true;
            return false;
        }
        _release(_at);
        (_seen, _isDown) = (0, false);
        return true;
    }
}
