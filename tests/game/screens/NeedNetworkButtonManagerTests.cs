using Nokuru.Game.Screens;
using Nokuru.Host.Headless;
using Nokuru.Host.Platform;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Screens;

public sealed class NeedNetworkButtonManagerTests : IDisposable
{
    private readonly FixedNetworkReachability _network = new();
    private readonly HeadlessHost _host;
    private readonly UiButton _grouped;
    private readonly UiButton _plain;
    private readonly UiGroup _group;

    public NeedNetworkButtonManagerTests()
    {
        var platform = HeadlessHostOptions.TestPlatform("/private");
        _host = new HeadlessHost(new HeadlessHostOptions
        {
            Platform = new PlatformServices
            {
                UrlOpener = platform.UrlOpener, Clipboard = platform.Clipboard, Network = _network,
                SystemInfo = platform.SystemInfo, PrivateFiles = platform.PrivateFiles,
            },
        });
        var web = new SceneObject("webBtn");
        _grouped = web.AddComponent<UiButton>();
        _group = web.AddComponent<UiGroup>();
        _plain = new SceneObject("mailBtn").AddComponent<UiButton>();
    }

    public void Dispose() => _host.Dispose();

    private void StartManager() =>
        new SceneObject("NeedNetwork").AddComponent<NeedNetworkButtonManager>().needNetworkButtons = [_grouped, _plain];

    private void AssertOnline(bool online)
    {
        Assert.Equal(online, _grouped.Enabled);
        Assert.Equal(online, _plain.Enabled);
        Assert.Equal(online ? 1f : 0.382f, _group.Alpha);
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, false)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    public void TheFirstFrameShowsTheButtonsAsTheNetworkStands(NetworkReachability reachability, bool online)
    {
        _network.Reachability = reachability;
        StartManager();

        _host.Step();

        AssertOnline(online);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(11)]
    public void LosingTheConnectionGreysTheButtonsWithinElevenFramesAndRegainingItRestoresThem(int framesBeforeLoss)
    {
        StartManager();
        _host.Step(framesBeforeLoss);
        AssertOnline(true);

        _network.Reachability = NetworkReachability.NotReachable;
        _host.Step(11);
        AssertOnline(false);

        _network.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        _host.Step(11);
        AssertOnline(true);
    }
}
