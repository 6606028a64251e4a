using System.Globalization;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Villagers.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class BuildingWorkersGeneralMenuUIModel(IBuildingsSystem buildings, IVillagersSystem? villagers, BuildingScreenTexts texts)
    : IBuildingWorkersGeneralMenuUIModel
{
    public IReadOnlyList<IBuildingWorkersUIModel> BuildingModels => buildings.FindAll<IWorkersBuildingController>(b => b.Model.IsBuilt && b.Workers.TotalWorkerSlotsCount > 0)
        .OrderBy(b => b.Model.StaticModel.Order)
        .Select(b => (IBuildingWorkersUIModel)new BuildingWorkersUIModel(b, texts))
        .ToList();

    public string TotalWorkersFormatted => Count(villagers?.VillagersCount ?? 0);

    public string ActiveWorkersFormatted => Count(villagers?.EmployedVillagersCount ?? 0);

    public string InactiveWorkersFormatted => Count(villagers?.UnemployedVillagersCount ?? 0);

    /// <summary>
    /// What the villagers eat a minute, per resource, as "-N/min": short from a thousand on ("-1.5 k/min"); a part of
    /// a unit counts as a whole one, so an upkeep never reads as nothing.
    /// </summary>
    public IReadOnlyList<(string ResourceId, string AmountFormatted)> UpkeepCosts => villagers == null
        ? []
        : villagers.UpkeepResources.Select(id => (id, "-" + texts.Amount(Math.Ceiling(villagers.GetUpkeepCostPerSecond(id) * 60d), precision: 1) + "/min")).ToList();

    private static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);
}
