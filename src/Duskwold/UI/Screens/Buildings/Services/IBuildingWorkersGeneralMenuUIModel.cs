namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The village's workers: every built building that takes workers, the totals and the upkeep.</summary>
public interface IBuildingWorkersGeneralMenuUIModel
{
    /// <summary>A new list on every read, by the buildings' order.</summary>
    IReadOnlyList<IBuildingWorkersUIModel> BuildingModels { get; }

    string TotalWorkersFormatted { get; }

    string ActiveWorkersFormatted { get; }

    string InactiveWorkersFormatted { get; }

    /// <summary>What the villagers eat a minute, per resource.</summary>
    IReadOnlyList<(string ResourceId, string AmountFormatted)> UpkeepCosts { get; }
}
