using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Decks.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;

namespace Duskwold.Modules.Buildings.UseCases;

/// <summary>
/// The city's production and consumption as rates: per built output building, what one job pays or takes divided
/// by the seconds a job takes now, with every bonus and enabled multiplier. A building whose cycle takes no time
/// counts 0 rather than an infinite rate. It also keeps the deck of the resources the city produces, from which
/// rewards draw a resource.
/// </summary>
public sealed class BuildingResourcesUseCases : ICurrencyProductionPerSecond, IBuildingResourcesUseCases, IBuildingProductionRates
{
    public const string RESOURCE_DECK_ID = "RESOURCE_TYPE_DECK2";
    public const string FallbackResource = "wood";

    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private Log _log = null!;
    [Inject(Optional = true)] private IDeckSystem? _decks = null;
    [Inject(Optional = true)] private IVillagersSystem? _villagers = null;

    public double GetProductionPerSecond(ProductionPerSecondParams query)
    {
        // the header asks for every currency each frame: a loop makes no closure
        var total = 0d;
        var producers = _buildings.GetBuildingsThatProduceResource(query.ResourceType);
        for (var i = 0; i < producers.Count; i++)
            total += GetBuildingProductionPerSecond(producers[i], query.ResourceType, query.BypassWorkersRequirement);
        return total;
    }

    public double GetBuildingProductionPerSecond(IOutputBuildingController building, string resource, bool bypassWorkersRequirement)
    {
        var seconds = building.WorkTotalTimeUnscaled;
        if (!building.Model.IsBuilt || !(seconds > 0))
            return 0;
        var amount = building.Generates(resource) ? building.GetOutputAmount(bypassWorkersRequirement)
            : building.GeneratesSecondary(resource) ? building.GetSecondaryOutputAmount(resource, bypassWorkersRequirement)
            : 0;
        return amount / seconds;
    }

    /// <summary>Production less the villagers' upkeep and the converters' consumption of the resource, per second.</summary>
    public double GetDeltaProductionPerSecond(ProductionPerSecondParams query)
    {
        var delta = GetProductionPerSecond(query);
        if (_villagers != null)
            delta -= _villagers.GetUpkeepCostPerSecond(query.ResourceType);
        return delta - GetConsumptionPerSecond(query.ResourceType, query.BypassWorkersRequirement);
    }

    public double GetNetProductionPerMinute(string currencyType) =>
        // rates a second times 60 land a hair off whole numbers (39 shown as 38.999…, which the short form cuts down)
        Math.Round(GetDeltaProductionPerSecond(new ProductionPerSecondParams(currencyType, false)) * 60d, 6);

    public bool TryGetAccumulatedWorkTime(IOutputBuildingController building, out float totalTime)
    {
        totalTime = building.Model.IsBuilt ? building.WorkTotalTimeUnscaled : 0;
        return building.Model.IsBuilt;
    }

    /// <summary>One card per distinct primary output of the built producers and converters, in the city's order.</summary>
    public void PrepareResourceDeck()
    {
        var produced = _buildings.FindAll<IOutputBuildingController>(b => b.Model.IsBuilt).Select(b => b.GetOutputResourceId()).Distinct();
        _decks?.PrepareCustomDeck(new CustomDeckPrepareInfo(RESOURCE_DECK_ID, [.. produced.Select(id => new CustomDeckCardInfo(id, 1))]));
    }

    public string DrawNextProducingResourceCard()
    {
        var card = _decks?.DrawCard(RESOURCE_DECK_ID);
        if (!string.IsNullOrEmpty(card))
            return card;
        _log.Error("RESOURCE_TYPE_DECK is empty! that could mean that the player does not have any built output building");
        return FallbackResource;
    }

    public double GetConsumptionPerSecond(string resourceId, bool bypassWorkersRequirement)
    {
        var total = 0d;
        var converters = _buildings.GetBuildingsThatConsumesResource(resourceId);
        for (var i = 0; i < converters.Count; i++)
        {
            var converter = converters[i];
            var seconds = converter.WorkTotalTimeUnscaled;
            if (seconds > 0)
                total += converter.GetDeltaInputAmount(resourceId, bypassWorkersRequirement) / seconds;
        }
        return total;
    }

    public double GetProductionPerMinute(ProductionPerSecondParams query) => 60 * GetProductionPerSecond(query);

    public bool IsProducingResource(string resource) => _buildings.GetBuildingsThatProduceResource(resource).Any(b => b.Model.IsBuilt);

    public double GetProductionPerSecond(string currencyType) => GetProductionPerSecond(new ProductionPerSecondParams(currencyType, true));
}
