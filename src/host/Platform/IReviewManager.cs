namespace Nokuru.Host.Platform;

/// <summary>
/// Asks for the store's rating prompt in two steps, each an operation that completes in a later frame on the main
/// thread: request a review flow (its result is the flow's <see cref="ReviewInfo"/>), then launch it with that.
/// </summary>
public interface IReviewManager
{
    ReviewOperation<ReviewInfo> RequestReviewFlow();

    ReviewOperation LaunchReviewFlow(ReviewInfo info);
}
