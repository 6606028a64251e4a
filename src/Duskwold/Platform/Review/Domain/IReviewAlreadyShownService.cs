namespace Duskwold.Platform.Review.Domain;

/// <summary>The gameplay limit "REVIEW" on review requests.</summary>
public interface IReviewAlreadyShownService
{
    bool HasAlreadyBeenShownToday { get; }

    void SetAsSeen();
}
