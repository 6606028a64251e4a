using Duskwold.Framework.Shared;
using Duskwold.Platform.Review.Domain;

namespace Duskwold.Platform.Review.UseCases;

/// <summary>Holds the place of the review prompt, which the desktop has no store for yet: nothing is shown.</summary>
public sealed class ReviewSystemStandIn() : StandIn("the review prompt"), IReviewSystem
{
    public bool RequestReview()
    {
        Announce();
        return false;
    }
}
