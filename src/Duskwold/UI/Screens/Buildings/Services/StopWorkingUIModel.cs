using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The toggle shows for a built building with worker slots that is not a workshop; it can be pressed while
/// the building has its minimum of workers.</summary>
public sealed class StopWorkingUIModel(IWorkersBuildingController? building) : IStopWorkingUIModel
{
    public bool ShouldShow => building is { Model.IsBuilt: true } b && b.StaticModel.Type != eBuildingType.Workshop
        && b.Workers.TotalWorkerSlotsCount > 0;

    public string BuildingId => building?.StaticModel.Id ?? BuildingsUIModelsService.Unknown;

    public StopWorkingState State => building is { Workers.HasEnoughWorkers: true }
        ? StopWorkingState.Enabled
        : StopWorkingState.Disabled;
}
