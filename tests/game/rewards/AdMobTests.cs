/*
 * Exercises the static AdMob entry point and PlatformUtils against a headless host whose advert
 * service is a fake. The fake's Initialize only stores the completion callback, so a start stays
 * pending until a test runs that callback itself. That splits each test into a time before the
 * start and a time after it. xUnit builds a new instance of the class for each test, so the fake,
 * the host and the list of heard callbacks are fresh every time.
 */
using Nokuru.Game.Rewards;
using Nokuru.Host.Headless;
using Nokuru.Host.Platform;

namespace Nokuru.Tests.Game.Rewards;

/// <summary>The advertising service is started once, however many places wait for it and whenever they ask.</summary>
public sealed class AdMobTests : IDisposable
{
    private readonly Service _service = new();
    private readonly HeadlessHost _host;
    private readonly List<string> _heard = new();

    public AdMobTests()
    {
        var platform = HeadlessHostOptions.TestPlatform("/private");
        _host = new HeadlessHost(new HeadlessHostOptions
        {
            Platform = new PlatformServices
            {
                UrlOpener = platform.UrlOpener, Clipboard = platform.Clipboard, Network = platform.Network,
                SystemInfo = platform.SystemInfo, PrivateFiles = platform.PrivateFiles, Adverts = _service,
            },
        });
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A service that starts only when the test says so.</summary>
    private sealed class Service : IRewardedAdverts
    {
        /// <summary>
        /// Gets one entry per Initialize call, so its count tells how often the service was
        /// started, and running an entry completes that start.
        /// </summary>
        public readonly List<Action> starts = new();

        public void Initialize(Action completed) => starts.Add(completed);

        public IRewardedAdvert CreateRewardedAd(string adUnitId) => throw new NotSupportedException();
    }

    [Fact]
    public void Places_asking_before_the_start_share_one_start_and_are_called_in_the_order_they_asked()
    {
        AdMob.initialize(() => _heard.Add("first"));
        AdMob.initialize(null);
        AdMob.initialize(() => _heard.Add("second"));
        Assert.Null(AdMob.instance);

        // Three requests, one of them with a null callback, must leave a single pending start. The
        // null one still counts as asking but adds nothing to the heard list.
        var start = Assert.Single(_service.starts);
        start();

        Assert.Equal(["first", "second"], _heard);
        Assert.NotNull(AdMob.instance);
    }

    [Fact]
    public void A_place_asking_after_the_start_is_called_at_once_inside_the_call()
    {
        AdMob.initialize(null);
        _service.starts[0]();

        AdMob.initialize(() => _heard.Add("late"));

        // No frame is stepped between the request and this check, so a callback put off to a later
        // frame would fail here.
        Assert.Equal(["late"], _heard);
        Assert.Single(_service.starts);
    }

    [Fact]
    public void Before_the_start_there_is_no_ad_unit_and_after_it_this_platform_asks_with_the_android_one()
    {
        Assert.Null(new AdMob().getRewardAdUnitId("android", "ios"));
        AdMob.initialize(null);
        _service.starts[0]();

        Assert.Equal("android", AdMob.instance!.getRewardAdUnitId("android", "ios"));
        // Pins down that the Android id above was handed out on PC, not on an Android host.
        Assert.Equal(PlatformType.PC, PlatformUtils.platformType);
    }

    [Theory]
    [InlineData("LinuxPlayer", PlatformType.PC)]
    [InlineData("WindowsPlayer", PlatformType.PC)]
    [InlineData("OSXPlayer", PlatformType.PC)]
    [InlineData("IPhonePlayer", PlatformType.iOS)]
    [InlineData("Android", PlatformType.Android)]
    [InlineData("OSXEditor", PlatformType.Editor)]
    [InlineData("", PlatformType.unidentified)]
    public void The_platform_is_told_from_the_hosts_platform_name(string name, PlatformType type)
    {
        Assert.Equal(type, PlatformUtils.platformTypeOf(name));
    }
}
