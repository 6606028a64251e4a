namespace Duskwold.Modules.ResourceGenerators.Persistence;

/// <summary>How the save document reads and restores the resource generators.</summary>
public interface IResourceGeneratorPersistenceService
{
    ResourceGeneratorsSaveModel Save();

    void Load(ResourceGeneratorsSaveModel? saveModel);
}
