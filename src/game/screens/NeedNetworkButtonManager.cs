using Nokuru.Host;
using Nokuru.Host.Platform;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Screens;

/// <summary>
/// Greys out and disables the buttons that need the internet (web page, social page, mail) while the machine is
/// offline, looking at the network every eleventh frame.
/// </summary>
public class NeedNetworkButtonManager : Component
{
    private const int _MAX_COUNT = 10;
    private const float _OFFLINE_ALPHA = 0.382f;

    public UiButton[] needNetworkButtons = [];

    private int _count;
    private bool _isConnectedBak = true;

    protected override void OnStart() => setState(getConnected());

    protected override void OnUpdate()
    {
        _count += 1;
        if (_count <= _MAX_COUNT) return;
        var isConnected = getConnected();
        if (isConnected != _isConnectedBak) setState(isConnected);
        _count = 0;
    }

    private static bool getConnected() =>
        Engine.Running.Services.Platform.Network.Reachability != NetworkReachability.NotReachable;

    private void setState(bool isConnected)
    {
        foreach (var button in needNetworkButtons)
        {
            if (button == null) continue;
            button.Enabled = isConnected;
            var group = button.GetComponent<UiGroup>();
            if (group != null) group.Alpha = isConnected ? 1f : _OFFLINE_ALPHA;
        }
        _isConnectedBak = isConnected;
    }
}
