namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>The event menu's overview: the top three and the player's own cell.</summary>
public interface IRankingOverviewUIModel
{
    IReadOnlyList<IRankingOverviewCellUIModel> RankingCells { get; }

    IRankingOverviewCellUIModel OwnRankingCell { get; }
}
