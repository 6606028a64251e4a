/*
 * Forwards saving and loading to the generators system and keeps no state, so the save section
 * needs only this narrow interface.
 */
using Duskwold.Modules.ResourceGenerators.Domain;

namespace Duskwold.Modules.ResourceGenerators.Persistence;

public sealed class ResourceGeneratorsPersistenceService(IResourceGeneratorsSystem system) : IResourceGeneratorPersistenceService
{
    public ResourceGeneratorsSaveModel Save() => system.Save();

    public void Load(ResourceGeneratorsSaveModel? saveModel) => system.Load(saveModel);
}
