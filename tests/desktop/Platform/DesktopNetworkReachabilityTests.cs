using Nokuru.Desktop.Platform;
using Nokuru.Host.Platform;

namespace Nokuru.Tests.Desktop.Platform;

public class DesktopNetworkReachabilityTests
{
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
        Assert.Equal(expected, new DesktopNetworkReachability(answer).Reachability);
    }
}
