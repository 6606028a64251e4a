namespace Duskwold.Modules.ResourceGenerators.Persistence;

/// <summary>The save document's "resourceGenerators" member: each generator's batch timer.</summary>
public class ResourceGeneratorsSaveModel
{
    public List<ResourceGeneratorSaveModel> resourceGenerators = [];
}
