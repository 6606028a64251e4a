/*
 * Holds one hero's fixed configuration and derives its tier and level caps from the last tier
 * entry. Tiers must therefore be in ascending order without gaps, since GetTierStaticSafe also
 * turns a tier number straight into a list position.
 */
using Duskwold.Framework;
using Duskwold.Modules.Collections.Domain;

namespace Duskwold.Modules.Heroes.Domain;

public sealed class HeroStaticModel(string id, eCollectionCardRarity rarity, string localizationKey, int order,
    IReadOnlyDictionary<string, IResourceCostStaticModel> levelUpCosts, IReadOnlyList<IHeroTierStaticModel> tiers,
    IReadOnlyList<IHeroSkillStaticModel> skills) : IHeroStaticModel
{
    public string Id { get; } = id;

    /// <summary>
    /// Reads the last entry's own tier number, not the count of entries.
    /// </summary>
    public int MaxTier => Tiers.Count == 0 ? 0 : Tiers[^1].Tier;

    public int MaxLevel => Tiers.Count == 0 ? 0 : Tiers[^1].MaxLevel;

    public eCollectionCardRarity Rarity { get; } = rarity;

    public string LocalizationKey { get; } = localizationKey;

    public IReadOnlyDictionary<string, IResourceCostStaticModel> LevelUpCosts { get; } = levelUpCosts;

    public IReadOnlyList<IHeroTierStaticModel> Tiers { get; } = tiers;

    public IReadOnlyList<IHeroSkillStaticModel> Skills { get; } = skills;

    public int Order { get; } = order;

    /// <summary>Out-of-range tiers answer the first or last tier, with a log; a hero without tiers answers null.</summary>
    public IHeroTierStaticModel? GetTierStaticSafe(int tier)
    {
        // Must come before the fallbacks below, which index the first and last entries and would
        // throw on an empty list.
        if (Tiers.Count == 0)
        {
            return null;
        }
        // Tiers count from 1. With three entries, tier 1 gives index 0, tier 0 gives -1 and falls
        // back to the first, and tier 5 gives 4 and falls back to the last.
        var index = HeroTierStaticModel.TierToTierIndex(tier);
        if (index < 0)
        {
            FrameworkLog.Error($"#HEROES# tier index {index} lower than 0, returning first tier");
            return Tiers[0];
        }
        if (index >= Tiers.Count)
        {
            FrameworkLog.Error($"#HEROES# tier index {index} higher than {Tiers.Count - 1}, returning last tier");
            return Tiers[^1];
        }
        return Tiers[index];
    }
}
