namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>A cell of the event menu's ranking overview.</summary>
public interface IRankingOverviewCellUIModel
{
    string AvatarIcon { get; }

    /// <summary>The 1-based place; the largest int when the cell has no score.</summary>
    int VisualRankingPos { get; }

    string UserName { get; }

    bool HasScored { get; }
}
