/*
 * Answers questions about a building's level, tier and next step from one stored number, the raw
 * level. The static model translates that number into tiers and local levels, so nothing here can
 * go stale when it changes. Costs take one of two paths: a raw level that opens a tier is paid
 * with the tier's build costs, any other with its level-up costs.
 */
namespace Duskwold.Modules.Buildings.Domain;

/// <summary>The runtime state of one building: its raw level; everything else is derived from it on each read.</summary>
public class BuildingModel(BuildingStaticModel staticModel)
{
    public BuildingStaticModel StaticModel { get; } = staticModel;

    /// <summary>
    /// Starts at the configured level and is set without a range check; 0 or less means not built.
    /// </summary>
    public int RawLevel { get; set; } = staticModel.InitialLevel;

    public int Level => StaticModel.GetLevelFromRawLevel(RawLevel);

    public int LocalLevel => StaticModel.GetLocalLevel(RawLevel, out _);

    public bool IsBuilt => RawLevel > 0;

    /// <summary>
    /// Both tests are needed, since the last level of an earlier tier still has a tier after it.
    /// </summary>
    public bool IsMaxed => StaticModel.IsLastTier(RawLevel, out _) && StaticModel.IsLastLevelOfTier(RawLevel, out _);

    /// <summary>
    /// Comes out as 0 unless the next raw level opens a tier.
    /// </summary>
    public int NextLevelRequiredPopulation => GetRequiredPopulationByLevel(RawLevel + 1);

    public bool IsFirstLevelOfTier => StaticModel.IsFirstLevelOfTier(RawLevel, out _);

    public bool IsLastLevelOfTier => StaticModel.IsLastLevelOfTier(RawLevel, out _);

    public bool IsLastTier => StaticModel.IsLastTier(RawLevel, out _);

    public float TierProgress => StaticModel.GetTierProgressByRawLevel(RawLevel);

    public int CurrentTierIndex => StaticModel.GetTierIndexByRawLevel(RawLevel);

    public float CityProgress => StaticModel.GetCityProgressByRawLevel(RawLevel);

    /// <summary>The configured costs of the next step; empty when maxed.</summary>
    public IEnumerable<KeyValuePair<string, double>> NextLevelCosts => IsMaxed ? [] : GetCostsByLevel(RawLevel + 1);

    public IEnumerable<string> NextLevelResources => IsMaxed ? [] : GetResourcesByLevel(RawLevel + 1);

    public IEnumerable<KeyValuePair<string, double>> GetCostsByLevel(int rawLevel)
    {
        if (StaticModel.IsFirstLevelOfTier(rawLevel, out var tierIndex))
            return GetBuildCosts(tierIndex);
        return GetLevelUpCosts(rawLevel, tierIndex);
    }

    /// <summary>
    /// Lists the resource types without evaluating the curves, so a resource whose cost rounds down
    /// to 0 is still named.
    /// </summary>
    public IEnumerable<string> GetResourcesByLevel(int rawLevel)
    {
        var first = StaticModel.IsFirstLevelOfTier(rawLevel, out var tierIndex);
        var tier = TierAt(tierIndex);
        if (tier == null)
            return [];
        return (first ? tier.BuildCosts : tier.LevelUpCosts).Select(c => c.ResourceType).ToList();
    }

    public int GetRequiredPopulationByLevel(int rawLevel)
    {
        if (!StaticModel.IsFirstLevelOfTier(rawLevel, out var tierIndex))
            return 0;
        return TierAt(tierIndex)?.BuildRequiredPopulation ?? 0;
    }

    public IEnumerable<KeyValuePair<string, double>> GetBuildCosts(int tierIndex)
    {
        var tier = TierAt(tierIndex);
        if (tier == null)
            return [];
        // Build curves are evaluated at 1 whatever the tier, and fractions are dropped: 12.9
        // becomes 12.
        return tier.BuildCosts.Select(c => new KeyValuePair<string, double>(c.ResourceType, Math.Floor(c.Evaluate(1)))).ToList();
    }

    /// <summary>Level-up costs of reaching <paramref name="rawLevel"/>: the curves at the local level of the raw level before it.</summary>
    public IEnumerable<KeyValuePair<string, double>> GetLevelUpCosts(int rawLevel, int tierIndex)
    {
        var tier = TierAt(tierIndex);
        if (tier == null)
            return [];
        // Takes the level being left, not the one being reached: for raw level 7 the curves get
        // the local level of raw level 6.
        var local = StaticModel.GetLocalLevel(rawLevel - 1, out _);
        return tier.LevelUpCosts.Select(c => new KeyValuePair<string, double>(c.ResourceType, Math.Floor(c.Evaluate(local)))).ToList();
    }

    /// <summary>
    /// An index outside the tier list gives null instead of throwing; callers turn that into no
    /// costs, no resources or a population of 0.
    /// </summary>
    private BuildingTierStaticModel? TierAt(int tierIndex) =>
        tierIndex >= 0 && tierIndex < StaticModel.Tiers.Count ? StaticModel.Tiers[tierIndex] : null;
}
