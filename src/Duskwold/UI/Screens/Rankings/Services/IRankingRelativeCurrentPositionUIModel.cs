namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>The position panel of the relative ranking: the player's place, its tier's medal and prizes.</summary>
public interface IRankingRelativeCurrentPositionUIModel
{
    string MedalIcon { get; }

    int Position { get; }

    int VisualPosition { get; }

    eRankingRelativeState State { get; }

    IReadOnlyList<IRankingTierRewardUIModel> Rewards { get; }
}
