/*
 * Passes the save section's reads and restores straight to the chest path service, which owns the
 * positions, and keeps no state itself.
 */
using Duskwold.Modules.ChestPaths.Domain;

namespace Duskwold.Modules.ChestPaths.Persistence;

public sealed class ChestPathPersistenceService(IChestPathsService chestPathsService) : IChestPathPersistenceService
{
    public ChestPathsSaveModel Save() => chestPathsService.Save();

    public void Load(ChestPathsSaveModel? saveModel) => chestPathsService.Load(saveModel);
}
