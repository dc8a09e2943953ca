namespace Nokuru.Host.Platform;

/// <summary>How the review stand-in behaves, so that each way a review request can end is reachable by hand (a setting).</summary>
public enum StandInReviewBehaviour
{
    /// <summary>The request succeeds; the launch succeeds once the rating prompt has been shown and dismissed.</summary>
    Works = 0,

    /// <summary>The request ends with <see cref="ReviewErrorCode.ErrorRequestingFlow"/>.</summary>
    RequestFails = 1,

    /// <summary>The request succeeds; the launch ends with <see cref="ReviewErrorCode.ErrorLaunchingFlow"/>, no prompt shown.</summary>
    LaunchFails = 2,
}
