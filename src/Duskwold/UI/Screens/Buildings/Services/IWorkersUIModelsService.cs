using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The workers screens' models.</summary>
public interface IWorkersUIModelsService
{
    /// <summary>The workers of a building that takes workers; null for any other id.</summary>
    IBuildingWorkersUIModel? GetBuildingWorkerUIModel(string buildingId);

    IStopWorkingUIModel GetStopWorkingModel(string buildingId);

    IBuildingWorkersGeneralMenuUIModel GetBuildingWorkersGeneralMenuUIModel();

    /// <summary>
    /// What the bar shows over a building's workers, with its production: a producer's or converter's output, a
    /// converter's inputs, then its secondary outputs (a currency named twice is listed twice); empty for any other id.
    /// </summary>
    IReadOnlyList<RelevantCurrencyData> GetResourceTypesForBuiltWorkerBuilding(string buildingId);

    /// <summary>
    /// What the workers overview's currency bar shows: what every built producer and converter moves, each building
    /// as <see cref="GetResourceTypesForBuiltWorkerBuilding"/> lists it, in the city's order of buildings; a currency
    /// already listed is not listed again.
    /// </summary>
    List<RelevantCurrencyData> GetResourceTypesForBuiltWorkerBuildings();

    int EmployedVillagersCount { get; }

    int VillagersCount { get; }
}
