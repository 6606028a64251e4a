using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayLimits.Domain;
using Duskwold.Platform.Review.Domain;

namespace Duskwold.Game.GameplayLimits.Services;

/// <summary>The review requests' counter "REVIEW", per session and per day (unlimited without its row).</summary>
public sealed class ReviewAlreadyShownService : IReviewAlreadyShownService
{
    public const string REVIEW = "REVIEW";

    [Inject] private IGameplayLimitsSystem _limits = null!;

    public bool HasAlreadyBeenShownToday => _limits.HasReachedLimit(REVIEW);

    public void SetAsSeen() => _limits.IncreaseLimitCounter(REVIEW, 1);
}
