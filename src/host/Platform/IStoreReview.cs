namespace Nokuru.Host.Platform;

/// <summary>The app store's in-app review service: makes the manager through which a review flow is asked for.</summary>
public interface IStoreReview
{
    IReviewManager CreateReviewManager();
}
