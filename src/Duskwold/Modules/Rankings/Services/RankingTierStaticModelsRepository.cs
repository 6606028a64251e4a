/*
 * Looks tiers up in the injected configuration table and wraps the rows anew on each call.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Rankings.Services;

/// <summary>The ranking tiers of the configuration ("rotatingEventsSoloRewards"), in the table's order.</summary>
public sealed class RankingTierStaticModelsRepository : IRankingTierStaticModelsRepository
{
    [Inject] private DuskwoldGameStaticModel _configuration = null!;

    /// <summary>
    /// Null when the table is missing or holds no such id.
    /// </summary>
    public IRankingTierStaticModel? GetRankingTierStaticModel(string id) =>
        _configuration.rotatingEventsSoloRewards?.GetValueOrDefault(id) is { } row ? new RankingTierStaticModel(row) : null;

    /// <summary>
    /// RankingsService takes the first match, so row order decides between overlapping tiers.
    /// </summary>
    public IReadOnlyList<IRankingTierStaticModel> GetAllRankingTiers() =>
        _configuration.rotatingEventsSoloRewards?.Values.Select(row => (IRankingTierStaticModel)new RankingTierStaticModel(row)).ToList() ?? [];
}
