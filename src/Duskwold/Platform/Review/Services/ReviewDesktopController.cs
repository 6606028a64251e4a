using Duskwold.Engine;
using Duskwold.Platform.Review.Domain;

namespace Duskwold.Platform.Review.Services;

/// <summary>The desktop is sold through no store with an in-app review flow: the flow is never ready, so the game's own popup asks instead.</summary>
public sealed class ReviewDesktopController(Log log) : IReviewController
{
    public void PrepareReview() => log.Info("#Review# the desktop has no store review flow; the game's popup asks instead");

    public bool RequestReview() => false;
}
