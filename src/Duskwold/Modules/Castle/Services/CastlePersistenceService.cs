/*
 * Connects the save section to CastleSystem, whose methods build the saved record and restore the
 * castle from it.
 */
using Duskwold.Modules.Castle.Persistence;

namespace Duskwold.Modules.Castle.Services;

public sealed class CastlePersistenceService(CastleSystem system) : ICastlePersistenceService
{
    public CastleSaveModel Save() => system.GeneratePersistentModel();

    public void Load(CastleSaveModel? saveModel) => system.LoadPersistentModel(saveModel);
}
