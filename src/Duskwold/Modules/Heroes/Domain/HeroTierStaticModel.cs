/*
 * Holds one tier of a hero: its level cap, upgrade costs, required fragments and attributes.
 */
namespace Duskwold.Modules.Heroes.Domain;

public sealed class HeroTierStaticModel(string heroId, int tier, int maxLevel, IReadOnlyDictionary<string, double> upgradeCosts,
    IHeroAttributesStaticModel attributes, int requiredFragments) : IHeroTierStaticModel
{
    public string HeroId { get; } = heroId;

    public int Tier { get; } = tier;

    public int MaxLevel { get; } = maxLevel;

    public IReadOnlyDictionary<string, double> UpgradeCosts { get; } = upgradeCosts;

    public IHeroAttributesStaticModel Attributes { get; } = attributes;

    public int RequiredFragments { get; } = requiredFragments;

    /// <summary>
    /// Tier 1 is index 0. The range is not checked: tier 0 gives -1, which HeroStaticModel catches
    /// before it indexes.
    /// </summary>
    public static int TierToTierIndex(int tier) => tier - 1;
}
