/*
 * Holds a quality's base and growth numbers by tier index; the lists are kept as given and their
 * lengths are not checked.
 */
namespace Duskwold.Modules.Heroes.Domain;

public sealed class HeroAttributeQualityStaticModel(string qualityId, IReadOnlyList<float> baseValues, IReadOnlyList<float> growthValues)
    : IHeroAttributeQualityStaticModel
{
    public string QualityId { get; } = qualityId;

    public IReadOnlyList<float> BaseValues { get; } = baseValues;

    public IReadOnlyList<float> GrowthValues { get; } = growthValues;
}
