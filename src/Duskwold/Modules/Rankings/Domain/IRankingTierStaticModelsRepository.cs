namespace Duskwold.Modules.Rankings.Domain;

/// <summary>The ranking tiers of every event, in the table's order.</summary>
public interface IRankingTierStaticModelsRepository
{
    IRankingTierStaticModel? GetRankingTierStaticModel(string id);

    IReadOnlyList<IRankingTierStaticModel> GetAllRankingTiers();
}
