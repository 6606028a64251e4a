namespace Duskwold.Modules.Buildings.Domain;

/// <summary>What other modules ask of the city's production: the deck of produced resources and a resource's output a minute.</summary>
public interface IBuildingResourcesUseCases
{
    /// <summary>Prepares the deck of resource types once the improvements and quests are loaded.</summary>
    void PrepareResourceDeck();

    /// <summary>The next resource of the deck of produced resources; "wood" (after an error line) when the deck is empty.</summary>
    string DrawNextProducingResourceCard();

    /// <summary>The city's output of a resource per minute over its built producers, every one fully staffed.</summary>
    double GetProductionPerMinute(ProductionPerSecondParams query);
}
