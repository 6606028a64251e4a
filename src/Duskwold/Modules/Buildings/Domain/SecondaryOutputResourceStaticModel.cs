namespace Duskwold.Modules.Buildings.Domain;

/// <summary>An extra output, paid as a share of the primary amount.</summary>
public sealed class SecondaryOutputResourceStaticModel(string resourceType, float generationRatio)
{
    public string ResourceType { get; } = resourceType;

    public float GenerationRatio { get; } = generationRatio;
}
