/*
 * Turns a building's worker slots into the counts, flags and ready-made strings of a workers
 * widget. Nothing is cached and no change is signalled here, so a view has to read the properties
 * again after workers are assigned or freed.
 */
using System.Globalization;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The workers model over a building that takes workers; every member reads the building now.</summary>
public sealed class BuildingWorkersUIModel(IWorkersBuildingController building, BuildingScreenTexts texts) : IBuildingWorkersUIModel
{
    /// <summary>A worker figure; an empty slot shows the same figure greyed by the widget.</summary>
    public const string WorkerSprite = ScreenIconNames.Worker;

    private IBuildingWorkersSubController Workers => building.Workers;

    public string BuildingId => building.StaticModel.Id;

    public string BuildingName => texts.BuildingName(building.Model.StaticModel);

    public string BuildingSprite => BuildingScreenTexts.BuildingIcon(building.Model.StaticModel);

    public bool CanAssignWorkers => Workers.CanAssignWorker(out _);

    public bool CanFreeWorkers => Workers.CanFreeWorker();

    /// <summary>
    /// Assigned slots over total slots: 2 of 5 reads "2/5".
    /// </summary>
    public string AssignedWorkersFormatted => string.Create(CultureInfo.InvariantCulture, $"{Workers.AssignedWorkerSlotsCount}/{Workers.TotalWorkerSlotsCount}");

    /// <summary>
    /// The same test as HasEnoughWorkers, so a building with some workers but too few is not
    /// active.
    /// </summary>
    public bool IsActive => Workers.HasEnoughWorkers;

    public string ActiveWorkerSprite => WorkerSprite;

    public string InactiveWorkerSprite => WorkerSprite;

    /// <summary>
    /// CurrentBonus is a fraction: 0.25 reads "+25%". Math.Round takes a half to the even number,
    /// so 0.125 reads "+12%".
    /// </summary>
    public string MultiplierFormatted => "+" + Math.Round(Workers.CurrentBonus * 100f).ToString(CultureInfo.InvariantCulture) + "%";

    public int BuildingMaxWorkers => Workers.TotalWorkerSlotsCount;

    public int BuildingCurrentWorkers => Workers.AssignedWorkerSlotsCount;

    public int BuildingMinNeededWorkers => Workers.MinRequiredWorkersCount;

    public bool HasEnoughWorkers => Workers.HasEnoughWorkers;
}
