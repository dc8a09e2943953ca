using Nokuru.Host;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Game.Rewards;

/// <summary>
/// Starts the advertising service once per process and lets any number of components wait for it: a component that
/// asks before the start has finished is called when it finishes, in the order of asking; one that asks later is
/// called at once. On a platform without an advertising service the start never finishes, so no advert is offered.
/// </summary>
public class AdMob
{
    // The objects of the start under way and of the finished start, kept per engine like the game's other singletons.
    private sealed class Instances
    {
        public AdMob? starting;
        public AdMob? started;
    }

    private List<Action>? _callbacks = new();

    private static Instances instances => EngineGlobals.Current.GetOrCreate(() => new Instances());

    /// <summary>The object whose service start is under way.</summary>
    private static AdMob? __s_instance
    {
        get => instances.starting;
        set => instances.starting = value;
    }

    /// <summary>The object once the service has started.</summary>
    private static AdMob? _s_instance
    {
        get => instances.started;
        set => instances.started = value;
    }

    /// <summary>The started service's object; null until the service has started.</summary>
    public static AdMob? instance => _s_instance;

    public static void initialize(Action? callback)
    {
        DebugLog.Info("AdMob.initialize();");
        if (_s_instance != null)
        {
            callback?.Invoke();
            return;
        }
        if (__s_instance != null)
        {
            if (callback != null) __s_instance._callbacks?.Add(callback);
            return;
        }

        var admob = new AdMob();
        __s_instance = admob;
        if (callback != null) admob._callbacks!.Add(callback);
        var service = Engine.Running.Services.Platform.Adverts;
        if (service == null)
        {
            DebugLog.Info("AdMob.initialize(): this platform has no advertising service.");
            return;
        }
        service.Initialize(admob.initComplete);
    }

    /// <summary>The service has started: every waiting callback runs, in the order of asking, and the list goes.</summary>
    public void initComplete()
    {
        DebugLog.Info("AdMob.initComplete();");
        _s_instance = __s_instance;
        var callbacks = _callbacks;
        _callbacks = null;
        if (callbacks == null) return;
        foreach (var callback in callbacks) callback();
    }

    /// <summary>The ad unit for this platform: the iOS one on iOS, the Android one on every other platform; null before the start.</summary>
    public string? getRewardAdUnitId(string androidAdUnitId, string iOSAdUnitId)
    {
        string? adUnitId = _s_instance == null ? null
            : PlatformUtils.platformType == PlatformType.iOS ? iOSAdUnitId : androidAdUnitId;
        DebugLog.Info("adUnitId = " + adUnitId);
        return adUnitId;
    }
}
