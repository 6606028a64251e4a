namespace Duskwold.Modules.Heroes.Domain;

/// <summary>Base and growth values of an attribute quality, one per tier index.</summary>
public interface IHeroAttributeQualityStaticModel
{
    string QualityId { get; }

    IReadOnlyList<float> BaseValues { get; }

    IReadOnlyList<float> GrowthValues { get; }
}
