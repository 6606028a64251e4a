/*
 * Makes the controller that runs a given building model.
 */
namespace Duskwold.Modules.Buildings.Domain;

public interface IBuildingControllerFactory
{
    IBuildingController CreateBuildingController(BuildingModel model);
}
