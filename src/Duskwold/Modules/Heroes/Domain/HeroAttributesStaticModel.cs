/*
 * Keeps a hero's attributes as an ordered list of pairs, so they can be shown in order, and finds
 * one by walking it.
 */
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Heroes.Domain;

public sealed class HeroAttributesStaticModel(IReadOnlyList<KeyValuePair<eHeroAttribute, IHeroAttributeStaticModel>> attributes)
    : IHeroAttributesStaticModel
{
    public IReadOnlyList<KeyValuePair<eHeroAttribute, IHeroAttributeStaticModel>> Attributes { get; } = attributes;

    /// <summary>
    /// The first match wins if a key is repeated. A missing attribute is logged and gives null,
    /// which callers must handle.
    /// </summary>
    public IHeroAttributeStaticModel? GetAttribute(eHeroAttribute attribute)
    {
        foreach (var (key, value) in Attributes)
        {
            if (key == attribute)
            {
                return value;
            }
        }
        FrameworkLog.Error($"#HEROES# Not found attribute {attribute}");
        return null;
    }
}
