using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>The next resource of the village's deck of produced resources, and so many minutes of its full-staffed output (at least 1).</summary>
public sealed class WitchRewardsRandomResourcesService : IWitchRewardsRandomResourcesService
{
    [Inject] private IBuildingResourcesUseCases _production = null!;
    [Inject] private IGlobalsSystem _globals = null!;

    public (string CurrencyType, double Amount) GetRandomWeightedResourceProduction()
    {
        var currency = _production.DrawNextProducingResourceCard();
        var perMinute = _production.GetProductionPerMinute(new ProductionPerSecondParams(currency, true));
        var minutes = _globals.GetFloat(WitchConstants.WITCH_RESOURCE_CARD_PRODUCTION_MINUTES_ID, 1f);
        return (currency, Math.Max(1, Math.Floor(perMinute * minutes)));
    }
}
