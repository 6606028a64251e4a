/*
 * Passes saving and loading of the villages straight to PrestigeSystem, which owns the chapters,
 * so the save section depends only on an interface and this class keeps no state.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.PrestigeVillages.Services;

namespace Duskwold.Modules.PrestigeVillages.Persistence;

public sealed class PrestigeVillagesPersistenceService : IPrestigeVillagesPersistenceService
{
    [Inject] private PrestigeSystem _system = null!;

    public PrestigeVillagesSaveModel Save() => _system.GeneratePersistentModel();

    public void Load(PrestigeVillagesSaveModel? saveModel, bool shouldRecalculateEnvironment) => _system.LoadPersistentModel(saveModel, shouldRecalculateEnvironment);
}
