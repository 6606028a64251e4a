using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Villagers.Domain;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class WorkersUIModelsService : IWorkersUIModelsService
{
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private BuildingScreenTexts _texts = null!;
    [Inject(Optional = true)] private IVillagersSystem? _villagers = null;

    public IBuildingWorkersUIModel? GetBuildingWorkerUIModel(string buildingId) =>
        Staffed(buildingId) is { } building ? new BuildingWorkersUIModel(building, _texts) : null;

    public IStopWorkingUIModel GetStopWorkingModel(string buildingId) => new StopWorkingUIModel(Staffed(buildingId));

    public IBuildingWorkersGeneralMenuUIModel GetBuildingWorkersGeneralMenuUIModel() => new BuildingWorkersGeneralMenuUIModel(_buildings, _villagers, _texts);

    public List<RelevantCurrencyData> GetResourceTypesForBuiltWorkerBuildings() =>
        _buildings.FindAll<IOutputBuildingController>(b => b.Model.IsBuilt && b is IWorkersBuildingController)
            .OrderBy(b => b.Model.StaticModel.Order)
            .SelectMany(OutputBuildingResources.Of)
            .Distinct(StringComparer.Ordinal)
            .Select(id => new RelevantCurrencyData(id, true))
            .ToList();

    public int EmployedVillagersCount => _villagers?.EmployedVillagersCount ?? 0;

    public int VillagersCount => _villagers?.VillagersCount ?? 0;

    private IWorkersBuildingController? Staffed(string buildingId) =>
        _buildings.TryFind(buildingId, out var building) ? building as IWorkersBuildingController : null;
}
