/*
 * Makes a building's model from its id, or null.
 */
namespace Duskwold.Modules.Buildings.Domain;

public interface IBuildingModelFactory
{
    BuildingModel? CreateBuildingModel(string id);
}
