using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Heroes.Domain;

/// <summary>The five attributes of a hero at one tier, in attribute order.</summary>
public interface IHeroAttributesStaticModel
{
    IReadOnlyList<KeyValuePair<eHeroAttribute, IHeroAttributeStaticModel>> Attributes { get; }

    IHeroAttributeStaticModel? GetAttribute(eHeroAttribute attribute);
}
