/*
 * Exposes saving and loading of the heroes system, handing on the save's version for the system to
 * interpret.
 */
using Duskwold.Modules.Heroes.Persistence;

namespace Duskwold.Modules.Heroes.Services;

public sealed class HeroesPersistenceService(HeroesSystem system) : IHeroesPersistenceService
{
    public HeroesSaveModel Save() => system.Save();

    public void Load(HeroesSaveModel? saveModel, int persistentModelVersion) => system.Load(saveModel, persistentModelVersion);
}
