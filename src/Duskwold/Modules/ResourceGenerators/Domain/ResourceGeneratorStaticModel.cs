/*
 * Holds one generator's configuration as an immutable record compared by value.
 */
namespace Duskwold.Modules.ResourceGenerators.Domain;

public sealed record ResourceGeneratorStaticModel(string ResourceId, int GeneratedAmount, float TimeToGenerate, int BaseLimit)
    : IResourceGeneratorStaticModel;
