/*
 * Picks the controller class from the runtime type of the model and has the container build it
 * around that model. The controller comes back without Initialize having been called here, and its
 * sub-controllers throw until the caller does so.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>The controller class of a model, injected.</summary>
public sealed class BuildingControllerFactory : IBuildingControllerFactory
{
    [Inject] private DiContainer _container = null!;

    /// <summary>
    /// The arms are tried from top to bottom. A wonder has no model class of its own, so it is told
    /// apart by its static type before the last arm takes the remaining plain models.
    /// </summary>
    public IBuildingController CreateBuildingController(BuildingModel model) => model switch
    {
        HouseModel house => _container.Instantiate<HouseController>(house),
        ProducerModel producer => _container.Instantiate<ProducerBuildingController>(producer),
        ConverterModel converter => _container.Instantiate<ConverterBuildingController>(converter),
        RecruitmentModel recruitment => _container.Instantiate<RecruitmentBuildingController>(recruitment),
        WorkshopModel workshop => _container.Instantiate<WorkshopBuildingController>(workshop),
        _ when model.StaticModel.Type == eBuildingType.Wonder => _container.Instantiate<WonderBuildingController>(model),
        _ => _container.Instantiate<BuildingController>(model),
    };
}
