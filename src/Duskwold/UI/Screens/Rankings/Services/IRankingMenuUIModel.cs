using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>The tier menu: the player and the tier that holds the player's place.</summary>
public interface IRankingMenuUIModel
{
    IRankingPlayerUIModel RankingPlayer { get; }

    bool IsPlayerInTier { get; }

    eRankingType PlayerRankingType { get; }
}
