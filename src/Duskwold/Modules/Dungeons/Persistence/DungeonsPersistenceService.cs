/*
 * Passes the save document's calls straight on to the dungeons system, which builds and restores
 * the records itself.
 */
using Duskwold.Modules.Dungeons.Services;

namespace Duskwold.Modules.Dungeons.Persistence;

/// <summary>The save document's way to the runs.</summary>
public sealed class DungeonsPersistenceService(DungeonsSystem system) : IDungeonsPersistenceService
{
    public DungeonsSystemSaveModel Save() => system.Save();

    public void Load(DungeonsSystemSaveModel? saveModel) => system.Load(saveModel);
}
