using Duskwold.Platform.Review.Domain;

namespace Duskwold.Platform.Review.UseCases;

/// <summary>
/// Asks for a review within the limit: the store's prompt, else the game's popup while the player has not yet
/// accepted it once. Every request within the limit counts against it, shown or not.
/// </summary>
public sealed class ReviewSystem : IReviewSystem
{
    private readonly IReviewController _controller;
    private readonly IReviewFallback _fallback;
    private readonly IReviewAlreadyShownService _limit;

    public ReviewSystem(IReviewController controller, IReviewFallback fallback, IReviewAlreadyShownService limit)
    {
        (_controller, _fallback, _limit) = (controller, fallback, limit);
        _controller.PrepareReview();
    }

    public bool RequestReview()
    {
        if (_limit.HasAlreadyBeenShownToday)
            return false;
        var shown = _controller.RequestReview();
        if (!shown && _fallback.ShouldShowReview)
        {
            _fallback.RequestReview();
            shown = true;
        }
        _limit.SetAsSeen();
        return shown;
    }
}
