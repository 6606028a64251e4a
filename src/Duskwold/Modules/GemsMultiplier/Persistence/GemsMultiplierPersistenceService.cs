/*
 * Gives the save section a narrow view of the multiplier, only saving and loading, and forwards
 * both to the service unchanged.
 */
using Duskwold.Modules.GemsMultiplier.Domain;

namespace Duskwold.Modules.GemsMultiplier.Persistence;

public sealed class GemsMultiplierPersistenceService(IGemsMultiplierService service) : IGemsMultiplierPersistenceService
{
    public GemsMultiplierSaveModel Save() => service.Save();

    public void Load(GemsMultiplierSaveModel? saveModel) => service.Load(saveModel);
}
