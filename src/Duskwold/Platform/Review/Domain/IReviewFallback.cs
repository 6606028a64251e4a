namespace Duskwold.Platform.Review.Domain;

/// <summary>The game's own rate popup, for when the store's prompt is not ready.</summary>
public interface IReviewFallback
{
    /// <summary>Whether the player has not yet accepted the popup once.</summary>
    bool ShouldShowReview { get; }

    void RequestReview();
}
