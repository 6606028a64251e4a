using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.CastleImprovements.Services;

/// <summary>
/// Turns old improvement levels into the resources they cost under the old cost curve: for each resource of the
/// improvement's row, the sum over levels 1 … level of floor(base × (1 + growth)^(level − 1)). Rows pair their
/// three lists by position up to the shortest; an improvement without a row, or a level below 1, gives nothing.
/// </summary>
public sealed class CastleImprovementsCompensationService(DuskwoldGameStaticModel configuration, IJewelsService jewels)
    : ICastleImprovementsCompensationService
{
    private Dictionary<string, double>? _compensatedResources;

    public void Initialize() => _compensatedResources = new Dictionary<string, double>();

    public void Dispose()
    {
        _compensatedResources?.Clear();
        _compensatedResources = null;
    }

    public void PrepareCompensationForImprovements(IEnumerable<ImprovementCompensationData> improvementsToCompensate)
    {
        if (_compensatedResources == null)
        {
            return;
        }
        foreach (var (id, level) in improvementsToCompensate)
        {
            if (level < 1 || !configuration.castleImprovementCompensations.TryGetValue(id, out var row))
            {
                continue;
            }
            var count = Math.Min(row.levelup_resources.Count, Math.Min(row.levelup_base_costs.Count, row.levelup_growths.Count));
            for (var i = 0; i < count; i++)
            {
                var curve = new ExponentialValue { baseValue = row.levelup_base_costs[i], growth = row.levelup_growths[i] };
                double amount = 0;
                for (var l = 1; l <= level; l++)
                {
                    amount += Math.Floor(curve.CalculateValueForLevel(l));
                }
                if (amount <= 0)
                {
                    continue;
                }
                var resource = jewels.TransformJewel(row.levelup_resources[i]);
                _compensatedResources[resource] = _compensatedResources.GetValueOrDefault(resource) + amount;
            }
        }
    }

    public Dictionary<string, double> GetAndClearCompensatedResources()
    {
        if (_compensatedResources == null)
        {
            return new Dictionary<string, double>();
        }
        var copy = new Dictionary<string, double>(_compensatedResources);
        _compensatedResources.Clear();
        return copy;
    }
}
