/*
 * Forwards saving and loading to the buildings system, which builds and applies the records; a
 * null model is passed on as it is.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.Persistence;

public sealed class BuildingsPersistenceService : IBuildingsPersistenceService
{
    [Inject] private IBuildingsSystem _buildings = null!;

    public BuildingsSaveModel Save() => _buildings.GeneratePersistentModel();

    public void Load(BuildingsSaveModel? saveModel) => _buildings.LoadPersistentModel(saveModel);
}
