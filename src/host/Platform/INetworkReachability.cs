/*
 * Reports how a network is reached through a property that callers poll, since there is no change
 * event.
 */
namespace Nokuru.Host.Platform;

public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}

public interface INetworkReachability
{
    NetworkReachability Reachability { get; }
}
