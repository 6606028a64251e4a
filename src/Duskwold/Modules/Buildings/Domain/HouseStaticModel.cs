namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A house: one villager per level.</summary>
public sealed class HouseStaticModel : BuildingStaticModel
{
    /// <summary>
    /// A negative level counts as no villagers.
    /// </summary>
    public int GetPopulationForLevel(int level) => Math.Max(0, level);

    /// <summary>
    /// Counts the levels of all tiers up to this one; an index past the end uses the last tier.
    /// </summary>
    public int GetMaxPopulationForTierIndex(int tierIndex) =>
        tierIndex < 0 || Tiers.Count == 0 ? 0 : Tiers[Math.Min(tierIndex, Tiers.Count - 1)].AccumulatedLevels;

    /// <summary>
    /// Counts this tier alone, and a negative index reads the first tier instead of giving 0.
    /// </summary>
    public int GetMaxLocalPopulationForTierIndex(int tierIndex) =>
        Tiers.Count == 0 ? 0 : Tiers[Math.Clamp(tierIndex, 0, Tiers.Count - 1)].Levels;
}
