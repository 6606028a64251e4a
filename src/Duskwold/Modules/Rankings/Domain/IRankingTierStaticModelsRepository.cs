namespace Duskwold.Modules.Rankings.Domain;

/// <summary>The ranking tiers of every event, in the table's order.</summary>
public interface IRankingTierStaticModelsRepository
{
    IRankingTierStaticModel? GetRankingTierStaticModel(string id);

    /// <summary>The tiers of the ids that exist, in order; an unknown id is logged and skipped.</summary>
    IReadOnlyList<IRankingTierStaticModel> GetRankingTierStaticModels(IEnumerable<string> ids);

    IReadOnlyList<IRankingTierStaticModel> GetAllRankingTiers();
}
