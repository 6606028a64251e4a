/*
 * Supplies the models and figures for the worker screens: one building's workers, its stop toggle,
 * the general menu, and the resources to show beside them. Single-building worker models go
 * through Staffed, while the resource lists look for output buildings and share the Resources
 * iterator.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class WorkersUIModelsService : IWorkersUIModelsService
{
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private BuildingScreenTexts _texts = null!;
    /// <summary>
    /// Optional: without a villagers system both villager counts read 0, and the general menu model
    /// receives null.
    /// </summary>
    [Inject(Optional = true)] private IVillagersSystem? _villagers = null;

    public IBuildingWorkersUIModel? GetBuildingWorkerUIModel(string buildingId) =>
        Staffed(buildingId) is { } building ? new BuildingWorkersUIModel(building, _texts) : null;

    /// <summary>
    /// Never null, unlike GetBuildingWorkerUIModel: for an id without a worker building the model
    /// wraps null, and its toggle stays hidden and Disabled.
    /// </summary>
    public IStopWorkingUIModel GetStopWorkingModel(string buildingId) => new StopWorkingUIModel(Staffed(buildingId));

    public IBuildingWorkersGeneralMenuUIModel GetBuildingWorkersGeneralMenuUIModel() => new BuildingWorkersGeneralMenuUIModel(_buildings, _villagers, _texts);

    /// <summary>
    /// An unknown id, or a building that isn't an output building, gives an empty list; the spread
    /// runs the lazy iterator to its end here.
    /// </summary>
    public IReadOnlyList<RelevantCurrencyData> GetResourceTypesForBuiltWorkerBuilding(string buildingId) =>
        _buildings.TryFind(buildingId, out var building) && building is IOutputBuildingController output ? [.. Resources(output)] : [];

    /// <summary>
    /// Each currency is kept once, at its first appearance: buildings yielding wood, then wood and
    /// stone, give wood, stone. Ids are compared ordinally, so case matters.
    /// </summary>
    public List<RelevantCurrencyData> GetResourceTypesForBuiltWorkerBuildings() =>
        _buildings.FindAll<IOutputBuildingController>(b => b.Model.IsBuilt)
            .SelectMany(Resources)
            .DistinctBy(currency => currency.CurrencyType, StringComparer.Ordinal)
            .ToList();

    public int EmployedVillagersCount => _villagers?.EmployedVillagersCount ?? 0;

    public int VillagersCount => _villagers?.VillagersCount ?? 0;

    /// <summary>One building's bar: the output, a converter's inputs, then the secondary outputs, each with its production shown.</summary>
    private static IEnumerable<RelevantCurrencyData> Resources(IOutputBuildingController building)
    {
        // The yield order is the display order, and it also decides which entry DistinctBy keeps.
        yield return new RelevantCurrencyData(building.GetOutputResourceId(), ShowDelta: true);
        if (building is IConverterBuildingController converter)
        {
            foreach (var input in converter.GetInputResourceIds())
            {
                yield return new RelevantCurrencyData(input, ShowDelta: true);
            }
        }
        foreach (var secondary in building.GetSecondaryOutputResourceIds())
        {
            yield return new RelevantCurrencyData(secondary, ShowDelta: true);
        }
    }

    /// <summary>
    /// Null both when the id isn't found and when the building takes no workers, so callers need a
    /// single null check.
    /// </summary>
    private IWorkersBuildingController? Staffed(string buildingId) =>
        _buildings.TryFind(buildingId, out var building) ? building as IWorkersBuildingController : null;
}
