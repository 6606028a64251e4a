namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The workers screens' models.</summary>
public interface IWorkersUIModelsService
{
    /// <summary>The workers of a building that takes workers; null for any other id.</summary>
    IBuildingWorkersUIModel? GetBuildingWorkerUIModel(string buildingId);

    IStopWorkingUIModel GetStopWorkingModel(string buildingId);

    IBuildingWorkersGeneralMenuUIModel GetBuildingWorkersGeneralMenuUIModel();

    int EmployedVillagersCount { get; }

    int VillagersCount { get; }
}
