/*
 * Forwards the save section's calls to FreeTimedChestSystem, which owns the timestamp, so no state
 * is kept here.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.FreeTimedChest.Domain;

namespace Duskwold.Modules.FreeTimedChest.Persistence;

public sealed class FreeTimedChestPersistenceService : IFreeTimedChestPersistenceService
{
    [Inject] private IFreeTimedChestSystem _system = null!;

    public FreeTimedChestSaveModel Save() => _system.Save();

    /// <summary>
    /// A null model is passed on, and the system then leaves its timestamp as it is.
    /// </summary>
    public void Load(FreeTimedChestSaveModel? saveModel) => _system.Load(saveModel);
}
