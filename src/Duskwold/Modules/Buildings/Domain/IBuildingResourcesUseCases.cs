namespace Duskwold.Modules.Buildings.Domain;

/// <summary>The city's produced resources: the deck they are drawn from and how much of one the buildings make.</summary>
public interface IBuildingResourcesUseCases
{
    /// <summary>Prepares the deck of resource types once the improvements and quests are loaded.</summary>
    void PrepareResourceDeck();

    /// <summary>The next resource of the deck of produced resources; "wood" (after an error line) when the deck is empty.</summary>
    string DrawNextProducingResourceCard();

    /// <summary>A minute's production of the built buildings, as if every one had its workers.</summary>
    double GetProductionPerMinute(ProductionPerSecondParams query);
}
