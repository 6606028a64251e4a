namespace Duskwold.Modules.ResourceGenerators.Domain;

/// <summary>One configured generator: which currency it fills, by how much per batch, how fast and up to what.</summary>
public interface IResourceGeneratorStaticModel
{
    string ResourceId { get; }

    int GeneratedAmount { get; }

    /// <summary>Generator seconds per batch.</summary>
    float TimeToGenerate { get; }

    int BaseLimit { get; }
}
