using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.ChestRewards.Domain;

namespace Duskwold.Modules.ChestRewards.Services;

/// <summary>
/// A random city resource: the next card of the deck of produced resources, as many as the city makes of it in the
/// configured minutes with every building fully staffed, at least 1.
/// </summary>
public sealed class ChestRewardsResourcesService(IBuildingResourcesUseCases buildingResourcesUseCases, IGlobalsSystem globalsSystem)
    : IChestRewardsResourcesService
{
    public (string ResourceId, double Amount) GetRandomResourceProductionPerMinute()
    {
        var resource = buildingResourcesUseCases.DrawNextProducingResourceCard();
        var perMinute = buildingResourcesUseCases.GetProductionPerMinute(new ProductionPerSecondParams(resource, true));
        var minutes = globalsSystem.GetFloat(ChestsConstants.CHEST_RESOURCE_CARD_PRODUCTION_MINUTES_ID, 1f);
        return (resource, Math.Max(1d, Math.Floor(perMinute * minutes)));
    }
}
