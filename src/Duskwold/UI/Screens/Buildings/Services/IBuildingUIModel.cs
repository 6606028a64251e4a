using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The building a building screen shows, read live.</summary>
public interface IBuildingUIModel
{
    string BuildingId { get; }

    eBuildingType BuildingType { get; }

    /// <summary>A staffed building has its minimum crew; false for a building that takes no workers.</summary>
    bool HasEnoughWorkers { get; }
}
