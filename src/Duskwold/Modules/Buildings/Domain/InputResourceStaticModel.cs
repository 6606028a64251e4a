namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A resource a converter consumes per cycle, before bonuses.</summary>
public sealed class InputResourceStaticModel(string resourceType, int amount)
{
    public string ResourceType { get; } = resourceType;

    public int Amount { get; } = amount;
}
