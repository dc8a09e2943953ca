using Nokuru.Host.Diagnostics;
using Nokuru.Host.Storage;

namespace Nokuru.Host.Platform;

/// <summary>
/// The store review service of a machine that has no store: a request succeeds in the next frame, and a launch hands a
/// <see cref="StandInRatingPrompt"/> to the game's screen (<see cref="StandInScreens.RatingPrompt"/>) and succeeds once
/// the player has dismissed it, whatever they chose. Nothing is sent or opened anywhere. The setting
/// <see cref="BehaviourKey"/> (a <see cref="StandInReviewBehaviour"/>) makes the request or the launch fail; it is read
/// at each step. Every operation ends through the main-thread queue.
/// </summary>
public sealed class StandInStoreReview : IStoreReview
{
    /// <summary>The setting that chooses the stand-in's <see cref="StandInReviewBehaviour"/>; 0 (works) when absent.</summary>
    public const string BehaviourKey = "nokuru_review_stand_in";

    private readonly MainThreadQueue _queue;
    private readonly StandInScreens _screens;
    private readonly ISettingsStore _settings;
    private readonly ILog? _log;

    public StandInStoreReview(MainThreadQueue queue, StandInScreens screens, ISettingsStore settings, ILog? log = null)
    {
        _queue = queue ?? throw new ArgumentNullException(nameof(queue));
        _screens = screens ?? throw new ArgumentNullException(nameof(screens));
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _log = log;
    }

    /// <summary>The behaviour the setting asks for now; an unknown value works, with an error line.</summary>
    public StandInReviewBehaviour Behaviour
    {
        get
        {
            int value = _settings.GetInt(BehaviourKey, (int)StandInReviewBehaviour.Works);
            if (Enum.IsDefined((StandInReviewBehaviour)value)) return (StandInReviewBehaviour)value;
            _log?.Error($"The setting {BehaviourKey} = {value} is none of 0 to 2; the review stand-in works as with 0.");
            return StandInReviewBehaviour.Works;
        }
    }

    public IReviewManager CreateReviewManager() => new Manager(this);

    private sealed class Manager(StandInStoreReview service) : IReviewManager
    {
        private readonly HashSet<ReviewInfo> _requested = new();

        public ReviewOperation<ReviewInfo> RequestReviewFlow()
        {
            var operation = new ReviewOperation<ReviewInfo>();
            bool fails = service.Behaviour == StandInReviewBehaviour.RequestFails;
            service._queue.Post(() =>
            {
                if (fails)
                {
                    operation.Complete(ReviewErrorCode.ErrorRequestingFlow);
                    return;
                }
                var info = new ReviewInfo();
                _requested.Add(info);
                operation.Complete(info);
            });
            return operation;
        }

        public ReviewOperation LaunchReviewFlow(ReviewInfo info)
        {
            var operation = new ReviewOperation();
            ReviewErrorCode? failure = info == null || !_requested.Remove(info) ? ReviewErrorCode.InvalidRequest
                : service.Behaviour == StandInReviewBehaviour.LaunchFails || service._screens.RatingPrompt == null
                    ? ReviewErrorCode.ErrorLaunchingFlow
                    : null;
            if (failure is { } error)
            {
                service._queue.Post(() => operation.Complete(error));
                return operation;
            }
            service._screens.RatingPrompt!.Present(new StandInRatingPrompt(() => service._queue.Post(() => operation.Complete())));
            return operation;
        }
    }
}
