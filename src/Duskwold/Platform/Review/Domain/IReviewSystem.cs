namespace Duskwold.Platform.Review.Domain;

/// <summary>Asks the player to rate the game: the store's own prompt when it is ready, else the game's popup, as often as the gameplay limit "REVIEW" allows.</summary>
public interface IReviewSystem
{
    /// <summary>Asks for a review; whether a prompt was shown (false when the limit was already reached).</summary>
    bool RequestReview();
}
