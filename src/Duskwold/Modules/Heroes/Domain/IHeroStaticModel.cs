/*
 * Contract for a hero's fixed data, kept apart from the progress that changes in play.
 */
using Duskwold.Modules.Collections.Domain;

namespace Duskwold.Modules.Heroes.Domain;

/// <summary>A hero's configuration: rarity, tiers, level-up costs and skills.</summary>
public interface IHeroStaticModel
{
    string Id { get; }

    int MaxTier { get; }

    int MaxLevel { get; }

    eCollectionCardRarity Rarity { get; }

    string LocalizationKey { get; }

    IReadOnlyDictionary<string, IResourceCostStaticModel> LevelUpCosts { get; }

    IReadOnlyList<IHeroTierStaticModel> Tiers { get; }

    IReadOnlyList<IHeroSkillStaticModel> Skills { get; }

    int Order { get; }

    /// <summary>
    /// Can return null, so callers must handle a tier without configuration, as the attribute code
    /// does by falling back to 0.
    /// </summary>
    IHeroTierStaticModel? GetTierStaticSafe(int tier);
}
