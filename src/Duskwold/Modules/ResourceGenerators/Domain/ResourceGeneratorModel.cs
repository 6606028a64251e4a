namespace Duskwold.Modules.ResourceGenerators.Domain;

/// <summary>A generator's state: the generator seconds left until its next batch.</summary>
public sealed class ResourceGeneratorModel(IResourceGeneratorStaticModel staticModel) : IResourceGeneratorModel
{
    public IResourceGeneratorStaticModel StaticModel { get; } = staticModel;

    public float RemainingTime { get; set; }
}
