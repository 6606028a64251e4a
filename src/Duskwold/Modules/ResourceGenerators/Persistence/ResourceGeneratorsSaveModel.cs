namespace Duskwold.Modules.ResourceGenerators.Persistence;

/// <summary>The save document's part for the resource generators; its members belong to that module.</summary>
public class ResourceGeneratorsSaveModel
{
}
