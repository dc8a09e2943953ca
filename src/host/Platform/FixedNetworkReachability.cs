namespace Nokuru.Host.Platform;

/// <summary>A network that is as reachable as the test says (reachable by a local network unless told otherwise).</summary>
public sealed class FixedNetworkReachability(NetworkReachability reachability = NetworkReachability.ReachableViaLocalAreaNetwork)
    : INetworkReachability
{
    public NetworkReachability Reachability { get; set; } = reachability;
}
