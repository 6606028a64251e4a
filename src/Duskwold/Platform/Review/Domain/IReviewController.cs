namespace Duskwold.Platform.Review.Domain;

/// <summary>The store's in-app review flow.</summary>
public interface IReviewController
{
    void PrepareReview();

    /// <summary>Launches the store's prompt; false when it is not ready.</summary>
    bool RequestReview();
}
