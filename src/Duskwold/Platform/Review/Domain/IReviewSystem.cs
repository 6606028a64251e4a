namespace Duskwold.Platform.Review.Domain;

/// <summary>The store's review prompt, at most once a day (gameplay limit "REVIEW").</summary>
public interface IReviewSystem
{
    /// <summary>Asks for a review; whether a prompt was shown (false when one was asked today already).</summary>
    bool RequestReview();
}
