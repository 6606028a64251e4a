namespace Duskwold.Modules.Villagers.Domain;

/// <summary>Where the villagers come from: the houses' villagers and the workers assigned in worker buildings.</summary>
public interface IVillagersPopulationSource
{
    int Population { get; }

    int EmployedVillagersCount { get; }
}

/// <summary>The castle's and heroes' reduction of a resource's upkeep, as a multiplier in [0, 1].</summary>
public interface IVillagersExternalBonusesService
{
    float GetUpkeepReductionMultiplier(string resource);
}

public interface IVillagersEventsListener
{
    void OnPopulationIncreased(int population);

    void OnResourcesConsumed(IReadOnlyList<(string Resource, double Amount)> resources);
}

public interface IVillagersDataService
{
    int Population { get; }

    int EmployedVillagersCount { get; }

    UpkeepCostsStaticModel CurrentUpkeepCosts { get; }
}
