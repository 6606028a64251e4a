namespace Duskwold.Modules.Villagers.Domain;

/// <summary>The city's villagers (from the houses), the employed ones, and their food upkeep.</summary>
public interface IVillagersSystem
{
    int VillagersCount { get; }

    int EmployedVillagersCount { get; }

    int UnemployedVillagersCount { get; }

    /// <summary>Seconds between two upkeep charges.</summary>
    float UpkeepTime { get; }

    IEnumerable<string> UpkeepResources { get; }

    double GetUpkeepCost(string resourceId);

    double GetUpkeepCostPerSecond(string resourceId);

    /// <summary>Recomputes the villagers, as after a load.</summary>
    void Refresh();
}
