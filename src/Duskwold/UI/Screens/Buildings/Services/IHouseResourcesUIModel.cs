namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>How many villagers live in a house against its room at the current tier.</summary>
public interface IHouseResourcesUIModel
{
    bool IsBuilt { get; }

    int Population { get; }

    int MaxTierPopulation { get; }

    /// <summary>The room the next tier gives; 0 at the last tier.</summary>
    int NextTierMaxLocalPopulation { get; }
}
