using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>Read live from the rankings: the player's tier is the current event's tier of the player's place.</summary>
public sealed class RankingMenuUIModel(IRankingUIModelsService service) : IRankingMenuUIModel
{
    public IRankingPlayerUIModel RankingPlayer => service.GetRankingPlayerUIModel();

    public bool IsPlayerInTier => service.CurrentTier != null;

    public eRankingType PlayerRankingType => service.CurrentTier?.RankingType ?? eRankingType.UNDEFINED;
}
