using System.Net.NetworkInformation;
using Nokuru.Host.Platform;

namespace Nokuru.Desktop.Platform;

/// <summary>
/// Whether the machine has a working network connection. Asking the system costs about a third of a millisecond and
/// 69 KB, too much for the frames that look at it, so the answer is kept: asked once at construction, then again off
/// the main thread whenever the system tells of a change of the network (or, where it cannot tell, every
/// <see cref="RecheckPeriod"/>). A read only returns the kept answer. A desktop cannot tell a mobile data link from
/// any other, so every connection counts as a local area network. Never throws: a system that cannot answer counts as
/// not reachable. Dispose it to stop following the system.
/// </summary>
public sealed class DesktopNetworkReachability : INetworkReachability, IDisposable
{
    /// <summary>How often the answer is renewed on a system that sends no change notices.</summary>
    public static readonly TimeSpan RecheckPeriod = TimeSpan.FromSeconds(2);

    private readonly Func<bool> _isNetworkAvailable;
    private readonly object _gate = new();
    private readonly IDisposable _watch;
    private volatile bool _isReachable;

    /// <param name="isNetworkAvailable">Asks the system; a test gives its own answer.</param>
    /// <param name="watchChanges">
    /// Calls the given action, on any thread, whenever the network may have changed, until disposed; a test gives its
    /// own to say when.
    /// </param>
    public DesktopNetworkReachability(Func<bool>? isNetworkAvailable = null, Func<Action, IDisposable>? watchChanges = null)
    {
        _isNetworkAvailable = isNetworkAvailable ?? NetworkInterface.GetIsNetworkAvailable;
        Refresh();
        _watch = (watchChanges ?? WatchSystem)(Refresh);
    }

    public NetworkReachability Reachability =>
        _isReachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    public void Dispose() => _watch.Dispose();

    // Notices can come in bursts on several threads: one check at a time, so the last answer kept is the newest.
    private void Refresh()
    {
        lock (_gate) _isReachable = Ask();
    }

    private bool Ask()
    {
        try
        {
            return _isNetworkAvailable();
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static IDisposable WatchSystem(Action changed)
    {
        var watch = new SystemWatch(changed);
        try
        {
            NetworkChange.NetworkAddressChanged += watch.OnAddressChanged;
            NetworkChange.NetworkAvailabilityChanged += watch.OnAvailabilityChanged;
            return watch;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or IOException)
        {
            watch.Dispose();
            return new Timer(_ => changed(), null, RecheckPeriod, RecheckPeriod);
        }
    }

    private sealed class SystemWatch(Action changed) : IDisposable
    {
        public void OnAddressChanged(object? sender, EventArgs e) => changed();

        public void OnAvailabilityChanged(object? sender, NetworkAvailabilityEventArgs e) => changed();

        public void Dispose()
        {
            NetworkChange.NetworkAddressChanged -= OnAddressChanged;
            NetworkChange.NetworkAvailabilityChanged -= OnAvailabilityChanged;
        }
    }
}
