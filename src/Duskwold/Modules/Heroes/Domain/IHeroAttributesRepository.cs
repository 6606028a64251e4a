namespace Duskwold.Modules.Heroes.Domain;

/// <summary>The attribute qualities by quality id.</summary>
public interface IHeroAttributesRepository
{
    IEnumerable<IHeroAttributeQualityStaticModel> StaticModels { get; }

    IHeroAttributeQualityStaticModel? Find(string? id);
}
