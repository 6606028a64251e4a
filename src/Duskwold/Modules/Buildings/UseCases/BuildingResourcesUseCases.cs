using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;

namespace Duskwold.Modules.Buildings.UseCases;

/// <summary>
/// The city's production and consumption as rates: per built output building, what one job pays or takes divided
/// by the seconds a job takes now, with every bonus and enabled multiplier.
/// </summary>
public sealed class BuildingResourcesUseCases : ICurrencyProductionPerSecond
{
    [Inject] private IBuildingsSystem _buildings = null!;

    public double GetProductionPerSecond(ProductionPerSecondParams query)
    {
        var total = 0d;
        foreach (var building in _buildings.GetBuildingsThatProduceResource(query.ResourceType))
        {
            var seconds = building.WorkTotalTimeUnscaled;
            if (!building.Model.IsBuilt || seconds <= 0)
                continue;
            var amount = building.Generates(query.ResourceType)
                ? building.GetOutputAmount(query.BypassWorkersRequirement)
                : building.GetSecondaryOutputAmount(query.ResourceType, query.BypassWorkersRequirement);
            total += amount / seconds;
        }
        return total;
    }

    public double GetConsumptionPerSecond(string resourceId, bool bypassWorkersRequirement)
    {
        var total = 0d;
        foreach (var converter in _buildings.GetBuildingsThatConsumesResource(resourceId))
        {
            var seconds = converter.WorkTotalTimeUnscaled;
            if (converter.Model.IsBuilt && seconds > 0)
                total += converter.GetDeltaInputAmount(resourceId, bypassWorkersRequirement) / seconds;
        }
        return total;
    }

    public double GetProductionPerMinute(ProductionPerSecondParams query) => 60 * GetProductionPerSecond(query with { BypassWorkersRequirement = true });

    public bool IsProducingResource(string resource) => _buildings.GetBuildingsThatProduceResource(resource).Any(b => b.Model.IsBuilt);

    public double GetProductionPerSecond(string currencyType) => GetProductionPerSecond(new ProductionPerSecondParams(currencyType, false));
}
