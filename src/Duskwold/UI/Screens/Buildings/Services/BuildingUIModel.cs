/*
 * Wraps a live building controller and reads its id, type and staffing on each access; a building
 * that takes no workers reports false for staffing.
 */
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class BuildingUIModel(IBuildingController building) : IBuildingUIModel
{
    public string BuildingId => building.StaticModel.Id;

    public eBuildingType BuildingType => building.StaticModel.Type;

    public bool HasEnoughWorkers => building is IWorkersBuildingController staffed && staffed.Workers.HasEnoughWorkers;
}
