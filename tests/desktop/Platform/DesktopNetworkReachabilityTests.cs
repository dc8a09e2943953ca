/*
 * Tests DesktopNetworkReachability with a made-up system: a function that answers whether there is
 * a network, and Notices, which stands in for the change events. The class asks once when it is
 * made, keeps the answer for reads, and asks again when the callback it gave to Watch is called.
 */
using Nokuru.Desktop.Platform;
using Nokuru.Host.Platform;

namespace Nokuru.Tests.Desktop.Platform;

public class DesktopNetworkReachabilityTests
{
    /// <summary>Change notices the test sends by hand, and whether the reachability stopped listening.</summary>
    private sealed class Notices : IDisposable
    {
        public Action? Changed { get; private set; }
        public bool Disposed { get; private set; }

        /// <summary>
        /// Keeps the callback for the test to call, and returns itself as the subscription, so
        /// Disposed shows whether the listener let go of it.
        /// </summary>
        public IDisposable Watch(Action changed)
        {
            Changed = changed;
            return this;
        }

        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// The last two answers throw, and the exception must end as NotReachable instead of reaching
    /// the reader.
    /// </summary>
    public static TheoryData<Func<bool>, NetworkReachability> Answers => new()
    {
        { () => true, NetworkReachability.ReachableViaLocalAreaNetwork },
        { () => false, NetworkReachability.NotReachable },
        { () => throw new System.Net.NetworkInformation.NetworkInformationException(), NetworkReachability.NotReachable },
        { () => throw new PlatformNotSupportedException(), NetworkReachability.NotReachable },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_systems_answer_is_mapped_and_a_failure_counts_as_not_reachable(Func<bool> answer, NetworkReachability expected)
    {
        var notices = new Notices();
        using var network = new DesktopNetworkReachability(answer, notices.Watch);

        Assert.Equal(expected, network.Reachability);
    }

    [Fact]
    public void Reads_keep_the_last_answer_and_only_a_change_notice_asks_the_system_again()
    {
        var notices = new Notices();
        bool online = true;
        int asked = 0;
        using var network = new DesktopNetworkReachability(() => { asked++; return online; }, notices.Watch);

        // Changed before the first read, so the reads below can only be true if the system was
        // asked in the constructor.
        online = false;
        for (int i = 0; i < 50; i++) Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, network.Reachability);
        Assert.Equal(1, asked);

        notices.Changed!();
        Assert.Equal(NetworkReachability.NotReachable, network.Reachability);
        online = true;
        // The same callback works again after its first notice; it is not used up.
        notices.Changed();
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, network.Reachability);
        // One question at construction and one for each of the two notices; the reads add none.
        Assert.Equal(3, asked);
    }

    [Fact]
    public void Disposing_stops_following_the_system()
    {
        var notices = new Notices();
        var network = new DesktopNetworkReachability(() => true, notices.Watch);

        network.Dispose();

        Assert.True(notices.Disposed);
    }
}
