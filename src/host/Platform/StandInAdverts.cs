using Nokuru.Host.Diagnostics;
using Nokuru.Host.Storage;

namespace Nokuru.Host.Platform;

/// <summary>
/// The rewarded advertising service of a machine that has none: an advert "loads" after <see cref="LoadSeconds"/>,
/// and showing it hands a <see cref="StandInAdvertShowing"/> of <see cref="WatchSeconds"/> to the game's screen
/// (<see cref="StandInScreens.Advert"/>), which draws the interlude. Closed once watched to the end it reports opening,
/// the reward and closed; closed early, opening and closed only. Nothing is fetched or sent. The setting
/// <see cref="BehaviourKey"/> (a <see cref="StandInAdvertBehaviour"/>) makes loads fail, shows fail, or closes come
/// without the reward; it is read at each load and each show. Every callback goes through the main-thread queue.
/// </summary>
public sealed class StandInAdverts : IRewardedAdverts
{
    /// <summary>The setting that chooses the stand-in's <see cref="StandInAdvertBehaviour"/>; 0 (works) when absent.</summary>
    public const string BehaviourKey = "nokuru_advert_stand_in";

    /// <summary>How long a load takes, in seconds of real time.</summary>
    public const float LoadSeconds = 1.236f;

    /// <summary>How long the advert runs before it counts as watched.</summary>
    public const float WatchSeconds = 5f;

    /// <summary>The reward a watched advert reports: one of the game's own kind.</summary>
    public static readonly AdvertReward Reward = new("Reward", 1d);

    private readonly MainThreadQueue _queue;
    private readonly StandInScreens _screens;
    private readonly ISettingsStore _settings;
    private readonly ILog? _log;

    public StandInAdverts(MainThreadQueue queue, StandInScreens screens, ISettingsStore settings, ILog? log = null)
    {
        _queue = queue ?? throw new ArgumentNullException(nameof(queue));
        _screens = screens ?? throw new ArgumentNullException(nameof(screens));
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _log = log;
    }

    /// <summary>The behaviour the setting asks for now; an unknown value works, with an error line.</summary>
    public StandInAdvertBehaviour Behaviour
    {
        get
        {
            int value = _settings.GetInt(BehaviourKey, (int)StandInAdvertBehaviour.Works);
            if (Enum.IsDefined((StandInAdvertBehaviour)value)) return (StandInAdvertBehaviour)value;
            _log?.Error($"The setting {BehaviourKey} = {value} is none of 0 to 3; the advert stand-in works as with 0.");
            return StandInAdvertBehaviour.Works;
        }
    }

    public void Initialize(Action completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        _queue.Post(completed);
    }

    public IRewardedAdvert CreateRewardedAd(string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        return new Advert(this);
    }

    private enum State { New, Loading, Loaded, Used }

    private sealed class Advert(StandInAdverts service) : IRewardedAdvert
    {
        private State _state;

        public event Action? OnAdLoaded;
        public event Action<string>? OnAdFailedToLoad;
        public event Action<string>? OnAdFailedToShow;
        public event Action? OnAdOpening;
        public event Action<AdvertReward>? OnUserEarnedReward;
        public event Action? OnAdClosed;

        public void Load(AdvertRequest request)
        {
            ArgumentNullException.ThrowIfNull(request);
            if (_state is State.Loading or State.Loaded) return;
            _state = State.Loading;
            bool fails = service.Behaviour == StandInAdvertBehaviour.FailsToLoad;
            service._queue.PostAfter(LoadSeconds, () =>
            {
                if (fails)
                {
                    _state = State.New;
                    OnAdFailedToLoad?.Invoke("No fill: the stand-in is set to fail to load.");
                    return;
                }
                _state = State.Loaded;
                OnAdLoaded?.Invoke();
            });
        }

        public bool IsLoaded() => _state == State.Loaded;

        public void Show()
        {
            string? failure = _state != State.Loaded ? "The advert is not loaded."
                : service.Behaviour == StandInAdvertBehaviour.FailsToShow ? "The stand-in is set to fail to show."
                : service._screens.Advert == null ? "There is no screen to show the advert on."
                : null;
            if (failure != null)
            {
                if (_state == State.Loaded) _state = State.Used;
                service._queue.Post(() => OnAdFailedToShow?.Invoke(failure));
                return;
            }

            _state = State.Used;
            bool grants = service.Behaviour != StandInAdvertBehaviour.ClosesWithoutReward;
            var showing = new StandInAdvertShowing(service._queue, WatchSeconds, watched =>
            {
                if (watched && grants) service._queue.Post(() => OnUserEarnedReward?.Invoke(Reward));
                service._queue.Post(() => OnAdClosed?.Invoke());
            });
            service._queue.Post(() => OnAdOpening?.Invoke());
            service._screens.Advert!.Present(showing);
        }
    }
}
