/*
 * Holds one hero's changing state and derives its caps and prices from the static tables. Tier
 * drives most of it: the row of tier t sits at index t - 1 of Tiers, so index Tier is the row of
 * the next tier. Tier, Level, Fragments and the resting times are set without checks, so whoever
 * sets them keeps them in range; only health is clamped.
 */
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Modules.Heroes.Services;

/// <summary>A hero's state; tier 0 means the player does not own it yet.</summary>
public sealed class HeroModel(IHeroStaticModel staticModel) : IHeroModel
{
    public int Tier { get; set; }

    public int Level { get; set; }

    public float HealthPercentage { get; private set; } = 1f;

    public int Fragments { get; set; }

    public float RemainingRestingTime { get; set; }

    public float TotalRestingTime { get; set; }

    public IHeroStaticModel StaticModel { get; } = staticModel;

    /// <summary>
    /// A hero not owned yet has no tier row, so its cap is 0 and IsCurrentMaxLevel is true for it
    /// even at level 0.
    /// </summary>
    public int CurrentMaxLevel => TierStaticModel?.MaxLevel ?? 0;

    public IHeroTierStaticModel? TierStaticModel => Tier < 1 ? null : StaticModel.GetTierStaticSafe(Tier);

    public bool IsUnlocked => Tier > 0;

    public bool IsResting => RemainingRestingTime > 0;

    public bool IsHealing => HealthPercentage < 1f;

    /// <summary>
    /// Scales the full resting time by the missing health: a total of 100 at health 0.25 leaves 75.
    /// </summary>
    public float RemainingHealingTime => TotalRestingTime * (1f - HealthPercentage);

    public bool IsCurrentMaxLevel => Level >= CurrentMaxLevel;

    public bool IsMaxTier => Tier >= StaticModel.MaxTier;

    public bool IsMaxLevelAndTier => IsMaxTier && Level >= StaticModel.MaxLevel;

    public void SetHealth(float health) => HealthPercentage = Math.Clamp(health, 0f, 1f);

    public void AddHealth(float delta) => SetHealth(HealthPercentage + delta);

    /// <summary>The fragments still useful: every requirement from the current tier's own to the last.</summary>
    public int GetCurrentMaxFragments()
    {
        if (IsMaxLevelAndTier)
        {
            return 0;
        }
        var sum = 0;
        // Tier 3 sums from index 2, its own row; Math.Max keeps tier 0 from starting at -1.
        for (var i = Math.Max(0, Tier - 1); i < StaticModel.Tiers.Count; i++)
        {
            sum += StaticModel.Tiers[i].RequiredFragments;
        }
        return sum;
    }

    public int NextTierFragmentsCost => IsMaxTier ? 0 : StaticModel.Tiers[Tier].RequiredFragments;

    public IReadOnlyDictionary<string, double> NextTierCosts => IsMaxTier ? Empty : StaticModel.Tiers[Tier].UpgradeCosts;

    /// <summary>
    /// Empty only at the last level of the last tier. A hero at its current tier's cap still gets a
    /// price here, so that cap has to be checked separately.
    /// </summary>
    public IReadOnlyDictionary<string, double> NextLevelCosts => IsMaxLevelAndTier ? Empty : LevelUpCosts(Level + 1);

    /// <summary>The price of reaching level L: floor of each curve at L − 1, so the step from 1 to 2 costs the base.</summary>
    public IReadOnlyDictionary<string, double> LevelUpCosts(int level)
    {
        if (level < 1)
        {
            return Empty;
        }
        var costs = new Dictionary<string, double>();
        foreach (var (currency, cost) in StaticModel.LevelUpCosts)
        {
            costs[currency] = Math.Floor(cost.Evaluate(level - 1));
        }
        return costs;
    }

    private static readonly IReadOnlyDictionary<string, double> Empty = new Dictionary<string, double>();
}
