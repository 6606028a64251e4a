namespace Duskwold.UI.Shell.Services;

/// <summary>The store review prompt, offered from the bare main screen.</summary>
public interface IReviewUIService
{
    /// <summary>Whether a review prompt was shown.</summary>
    bool TryShowReview();
}
