using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Rankings.Services;

/// <summary>The ranking tiers of the configuration ("rotatingEventsSoloRewards"), in the table's order.</summary>
public sealed class RankingTierStaticModelsRepository : IRankingTierStaticModelsRepository
{
    public const string MissingTierLog = "#RANKINGS# No ranking tier with id ";

    [Inject] private DuskwoldGameStaticModel _configuration = null!;
    [Inject] private Log _log = null!;

    public IRankingTierStaticModel? GetRankingTierStaticModel(string id) =>
        _configuration.rotatingEventsSoloRewards?.GetValueOrDefault(id) is { } row ? new RankingTierStaticModel(row) : null;

    public IReadOnlyList<IRankingTierStaticModel> GetRankingTierStaticModels(IEnumerable<string> ids)
    {
        var tiers = new List<IRankingTierStaticModel>();
        foreach (var id in ids)
        {
            if (GetRankingTierStaticModel(id) is { } tier)
            {
                tiers.Add(tier);
            }
            else
            {
                _log.Error(MissingTierLog + id);
            }
        }
        return tiers;
    }

    public IReadOnlyList<IRankingTierStaticModel> GetAllRankingTiers() =>
        _configuration.rotatingEventsSoloRewards?.Values.Select(row => (IRankingTierStaticModel)new RankingTierStaticModel(row)).ToList() ?? [];
}
