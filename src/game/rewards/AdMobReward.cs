using System.Globalization;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Platform;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Rewards;

/// <summary>
/// One rewarded advert for one place: waits for the advertising service, loads its advert once, shows the advert
/// button when it is ready, shows the advert when the player asks, and hands the reward out once, after the advert
/// has closed. After one showing (or a failure) the place offers no further advert in this scene.
/// Lifecycle: the first-frame hook hides the button and asks <see cref="AdMob"/> for the service; the advert's
/// callbacks arrive at the start of later frames; a component that has gone hears none of them.
/// </summary>
public class AdMobReward : Component
{
    protected IRewardedAdvert? _rewardedAd;
    public string _androidAdUnitId = AdvertSettings.TEST_ANDROID_AD_UNIT_ID;
    public string _iOSAdUnitId = AdvertSettings.TEST_IOS_AD_UNIT_ID;
    public SceneObject? _rewardBtnObj;
    protected IRewardDlg? _rewardDlg;
    public ARewardFailedDlg? _rewardFailedDlg;
    public bool isRewarded;
    public bool isGiveRewards;

    protected override void OnStart()
    {
        DebugLog.Info("AdMobReward.Start();");
        DebugLog.Info("PlatformUtils.platformType = " + PlatformUtils.platformType);
        _rewardBtnObj?.SetActive(false);
        AdMob.initialize(setUp);
    }

    protected override void OnDestroy()
    {
        if (_rewardedAd == null) return;
        _rewardedAd.OnAdLoaded -= onAdLoaded;
        _rewardedAd.OnAdFailedToLoad -= onAdFailedToLoad;
        _rewardedAd.OnAdFailedToShow -= onAdFailedToShow;
        _rewardedAd.OnAdOpening -= onAdOpening;
        _rewardedAd.OnUserEarnedReward -= onUserEarnedReward;
        _rewardedAd.OnAdClosed -= onAdClosed;
        _rewardedAd = null;
    }

    // The service has started: an identifier means an advert to load, none means this place offers none.
    private void setUp()
    {
        if (IsDestroyed) return;
        var adUnitId = AdMob.instance?.getRewardAdUnitId(_androidAdUnitId, _iOSAdUnitId);
        var service = Engine.Running.Services.Platform.Adverts;
        if (string.IsNullOrEmpty(adUnitId) || service == null) return;

        _rewardedAd = service.CreateRewardedAd(adUnitId);
        _rewardedAd.OnAdLoaded += onAdLoaded;
        _rewardedAd.OnAdFailedToLoad += onAdFailedToLoad;
        _rewardedAd.OnAdFailedToShow += onAdFailedToShow;
        _rewardedAd.OnAdOpening += onAdOpening;
        _rewardedAd.OnUserEarnedReward += onUserEarnedReward;
        _rewardedAd.OnAdClosed += onAdClosed;
        // Adverts for children, and never personalised.
        _rewardedAd.Load(new AdvertRequest(true, new Dictionary<string, string> { ["npa"] = "1" }));
    }

    public void onAdLoaded()
    {
        DebugLog.Info("AdMobReward.onAdLoaded();");
        _rewardBtnObj?.SetActive(true);
    }

    public void onAdFailedToLoad(string message)
    {
        DebugLog.Info("AdMobReward.onAdFailedToLoad(), message=" + message);
    }

    /// <summary>The advert button: the offer dialog.</summary>
    public void rewardBtnClicked()
    {
        DebugLog.Info("rewardBtn is Clicked.");
        _rewardDlg?.open();
    }

    /// <summary>The offer dialog's watch button: the button goes, the dialog closes, and a ready advert shows.</summary>
    public void watchAdBtnClicked()
    {
        DebugLog.Info("watchAdBtn is Clicked.");
        _rewardBtnObj?.SetActive(false);
        _rewardDlg?.close();
        if (_rewardedAd != null && _rewardedAd.IsLoaded()) _rewardedAd.Show();
    }

    public void onAdFailedToShow(string message)
    {
        DebugLog.Info("AdMobReward.onAdFailedToShow(), message=" + message);
        _rewardFailedDlg?.open();
    }

    public void onAdOpening()
    {
        DebugLog.Info("AdMobReward.onAdOpening();");
        _rewardDlg?.pauseGame();
    }

    public void onUserEarnedReward(AdvertReward reward)
    {
        DebugLog.Info(string.Create(CultureInfo.InvariantCulture,
            $"AdMobReward.onUserEarnedReward(), type={reward.Type}, amount={reward.Amount}"));
        isRewarded = true;
    }

    /// <summary>The advert has left the screen: the game resumes first, then an earned reward is handed out, once.</summary>
    public void onAdClosed()
    {
        DebugLog.Info("AdMobReward.onAdClosed();");
        _rewardDlg?.resumeGame();
        if (!isRewarded || isGiveRewards) return;
        _rewardDlg?.giveRewards();
        isGiveRewards = true;
    }
}
