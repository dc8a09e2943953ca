using System.Net.NetworkInformation;
using Nokuru.Host.Platform;

namespace Nokuru.Desktop.Platform;

/// <summary>
/// Whether the machine has a working network connection, asked anew on each read. A desktop cannot tell a mobile
/// data link from any other, so every connection counts as a local area network. Never throws: a system that cannot
/// answer counts as not reachable.
/// </summary>
public sealed class DesktopNetworkReachability : INetworkReachability
{
    private readonly Func<bool> _isNetworkAvailable;

    /// <param name="isNetworkAvailable">Asks the system; a test gives its own answer.</param>
    public DesktopNetworkReachability(Func<bool>? isNetworkAvailable = null)
    {
        _isNetworkAvailable = isNetworkAvailable ?? NetworkInterface.GetIsNetworkAvailable;
    }

    public NetworkReachability Reachability
    {
        get
        {
            try
            {
                return _isNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            }
            catch (Exception)
            {
                return NetworkReachability.NotReachable;
            }
        }
    }
}
