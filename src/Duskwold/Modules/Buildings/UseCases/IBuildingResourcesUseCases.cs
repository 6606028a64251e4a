using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.UseCases;

public interface IBuildingResourcesUseCases
{
    /// <summary>Prepares the deck of resource types once the improvements and quests are loaded.</summary>
    void PrepareResourceDeck();

    /// <summary>The next resource of the deck of produced resources; "wood" (after an error line) when the deck is empty.</summary>
    string DrawNextProducingResourceCard();

    /// <summary>A minute of the city's production of the resource, counting the buildings without their workers too.</summary>
    double GetProductionPerMinute(ProductionPerSecondParams query);
}
