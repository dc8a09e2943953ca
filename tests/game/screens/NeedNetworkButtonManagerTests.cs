/*
 * Tests that buttons which need a network follow the connection. The constructor makes one button
 * with a UiGroup and one without, StartManager hands both to the manager, and the tests change the
 * fixture's network state and step frames. AssertOnline then checks both buttons and the group's
 * alpha.
 */
using Nokuru.Game.Screens;
using Nokuru.Host.Platform;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Screens;

public sealed class NeedNetworkButtonManagerTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly UiButton _grouped;
    private readonly UiButton _plain;
    private readonly UiGroup _group;

    public NeedNetworkButtonManagerTests()
    {
        var web = new SceneObject("webBtn");
        _grouped = web.AddComponent<UiButton>();
        _group = web.AddComponent<UiGroup>();
        _plain = new SceneObject("mailBtn").AddComponent<UiButton>();
    }

    public void Dispose() => _game.Dispose();

    private void StartManager() =>
        new SceneObject("NeedNetwork").AddComponent<NeedNetworkButtonManager>().needNetworkButtons = [_grouped, _plain];

    /// <summary>
    /// Both buttons are switched off when offline, but only the grouped one has an alpha to dim, so
    /// the plain one also shows that a missing UiGroup is tolerated.
    /// </summary>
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
        // Set before the manager exists, so the very first frame must already show the right
        // state.
        _game.Network.Reachability = reachability;
        StartManager();

        _game.Step();

        AssertOnline(online);
    }

    /// <summary>
    /// Losing the connection after 1, 6 or 11 frames checks that the eleven-frame limit holds
    /// wherever in the manager's run the change falls.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(11)]
    public void LosingTheConnectionGreysTheButtonsWithinElevenFramesAndRegainingItRestoresThem(int framesBeforeLoss)
    {
        StartManager();
        _game.Step(framesBeforeLoss);
        AssertOnline(true);

        _game.Network.Reachability = NetworkReachability.NotReachable;
        _game.Step(11);
        AssertOnline(false);

        _game.Network.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        _game.Step(11);
        AssertOnline(true);
    }
}
