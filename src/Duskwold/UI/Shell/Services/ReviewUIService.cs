/*
 * Gates the review prompt behind the city, feature, statistics and globals systems, all read again
 * on each call, and turns to the review system only when every check passes.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Platform.Review.Domain;

namespace Duskwold.UI.Shell.Services;

/// <summary>Asks for a review only in a normal city, once the mine is open and enough of its cells were cleared.</summary>
public sealed class ReviewUIService : IReviewUIService
{
    public const string MineClearCellsCount = "MINE_CLEAR_CELLS_COUNT";
    public const string MineDestroyedCellsForReview = "MINE_DESTROYED_CELLS_FOR_REVIEW";
    /// <summary>
    /// Handed to the globals lookup as its default for the threshold.
    /// </summary>
    public const int DefaultCellsForReview = 30;

    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private IGameplayFeaturesSystem _features = null!;
    [Inject] private IStatisticsService _statistics = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private IReviewSystem _review = null!;

    public bool TryShowReview()
    {
        if (_cities.IsCurrentCityEvent || !_features.IsMineUnlocked())
        {
            return false;
        }

        var cleared = _statistics.GetInt(MineClearCellsCount, eStatisticType.Global);
        // The threshold is inclusive: at 30, a count of 29 returns false without a request, while
        // 30 goes on to RequestReview, whose answer becomes the result.
        return cleared >= _globals.GetInt(MineDestroyedCellsForReview, DefaultCellsForReview) && _review.RequestReview();
    }
}
