/*
 * Turns a raw level into a tier, a level within the tier, a level count and progress fractions.
 * GetTierStaticModelByRawLevel does the lookup that the other raw-level methods build on, directly
 * or through GetTierIndexByRawLevel. It scans Tiers in order, so the list must ascend by
 * AccumulatedRawLevels, and each tier's number must be its index plus one. Nothing here changes
 * after construction, so calls may come in any order.
 */
using Duskwold.Engine;

namespace Duskwold.Modules.Buildings.Domain;

/// <summary>
/// The read-only configuration of one building and the arithmetic of its raw level: 0 is unbuilt, each tier has its
/// levels plus one raw levels (the first being its build step), and the level counts level-ups only.
/// </summary>
public class BuildingStaticModel : IBuildingStaticModel
{
    public string Id { get; init; } = "";

    public string LocalizationKey { get; init; } = "";

    public string UniqueLocalizationKey { get; init; } = "";

    public eBuildingType Type { get; init; }

    public string Subtype { get; init; } = "";

    public float ActionTime { get; init; }

    /// <summary>Raw level at creation and the lowest a save may set.</summary>
    public int InitialLevel { get; init; }

    public int Order { get; init; }

    public string ResourcesCategory { get; init; } = "";

    public IReadOnlyList<BuildingTierStaticModel> Tiers { get; init; } = [];

    /// <summary>Where a building without tiers is reported; set by the repository.</summary>
    public Log? Log { get; init; }

    /// <summary>
    /// The list's last tier sets the ceiling, since its accumulated count includes the raw levels
    /// of the tiers before it.
    /// </summary>
    public int MaxRawLevel => Tiers.Count == 0 ? 0 : Tiers[^1].AccumulatedRawLevels;

    public BuildingTierStaticModel? GetTierStaticModelByRawLevel(int rawLevel)
    {
        if (Tiers.Count == 0)
        {
            Log?.Error("#BUILDINGS# building with id = " + Id + " does not have tiers configured");
            return null;
        }
        for (var i = 0; i < Tiers.Count; i++)
        {
            // The first tier whose end reaches the raw level wins. With tiers of 5 and 10 raw
            // levels the ends are 5 and 15, so raw 5 gives the first tier and raw 6 the second.
            if (Tiers[i].AccumulatedRawLevels >= rawLevel)
                return Tiers[i];
        }
        // A raw level past the maximum falls into the last tier.
        return Tiers[^1];
    }

    /// <summary>
    /// Gives -1 both for an unbuilt building and for one without tiers, so callers must check
    /// before indexing Tiers.
    /// </summary>
    public int GetTierIndexByRawLevel(int rawLevel)
    {
        if (rawLevel <= 0)
            return -1;
        var tier = GetTierStaticModelByRawLevel(rawLevel);
        return tier == null ? -1 : tier.Tier - 1;
    }

    public int GetLocalLevel(int rawLevel, out int tierIndex)
    {
        if (rawLevel <= 0)
        {
            tierIndex = -1;
            return 0;
        }
        tierIndex = GetTierIndexByRawLevel(rawLevel);
        // The first tier has nothing before it to subtract; without tiers the raw level also comes
        // back unchanged, with index -1.
        if (tierIndex <= 0)
            return rawLevel;
        return rawLevel - Tiers[tierIndex - 1].AccumulatedRawLevels;
    }

    /// <summary>
    /// Unbuilt counts as both first and last level, and reports tier 0 rather than the -1 of
    /// GetTierIndexByRawLevel.
    /// </summary>
    public bool IsFirstLevelOfTier(int rawLevel, out int tierIndex)
    {
        if (rawLevel <= 0)
        {
            tierIndex = 0;
            return true;
        }
        var tier = GetTierStaticModelByRawLevel(rawLevel);
        tierIndex = tier == null ? -1 : tier.Tier - 1;
        // With ends 5 and 15, the second tier starts at 15 - 10 + 1 = 6.
        return tier != null && rawLevel == tier.AccumulatedRawLevels - tier.RawLevels + 1;
    }

    public bool IsLastLevelOfTier(int rawLevel, out int tierIndex)
    {
        if (rawLevel <= 0)
        {
            tierIndex = 0;
            return true;
        }
        var tier = GetTierStaticModelByRawLevel(rawLevel);
        tierIndex = tier == null ? -1 : tier.Tier - 1;
        return tier != null && rawLevel == tier.AccumulatedRawLevels;
    }

    public bool IsLastTier(int rawLevel, out int tierIndex)
    {
        if (rawLevel <= 0)
        {
            tierIndex = 0;
            return Tiers.Count == 0;
        }
        tierIndex = GetTierIndexByRawLevel(rawLevel);
        // Without tiers the index is -1, and -1 + 1 equals the count of 0, so the answer is true,
        // as it is for raw level 0.
        return tierIndex + 1 == Tiers.Count;
    }

    public int GetLevelFromRawLevel(int rawLevel)
    {
        if (rawLevel < 1)
            return 0;
        var tierIndex = GetTierIndexByRawLevel(rawLevel);
        // Takes off one build step per tier reached. In the 5 and 10 example, raw 5 is level 4 and
        // raw 6 is still 5 - 1 = 4, because building the second tier adds no level.
        return tierIndex < 0 ? 0 : rawLevel - tierIndex - 1;
    }

    public float GetTierProgressByRawLevel(int rawLevel)
    {
        if (rawLevel <= 0)
            return 0f;
        var local = GetLocalLevel(rawLevel, out var tierIndex);
        if (tierIndex < 0)
            return 0f;
        var rawLevels = Tiers[tierIndex].RawLevels;
        // A tier with only its build step would divide by zero below.
        if (rawLevels == 1)
            return 0f;
        // Runs from 0 at the build step to 1 at the tier's last level: raw 8 in the example is
        // local 3, so 2 / 9, about 0.22. The clamp holds raw levels past the maximum at 1.
        return Math.Clamp((local - 1) / (float)(rawLevels - 1), 0f, 1f);
    }

    public float GetCityProgressByRawLevel(int rawLevel)
    {
        if (rawLevel < 1)
            return 0f;
        var tierIndex = GetTierIndexByRawLevel(rawLevel);
        return tierIndex < 0 ? 0f : Tiers[tierIndex].ExpectedCityProgress;
    }

    /// <summary>The last tier, from the first, whose expected progress is at most <paramref name="progress"/>.</summary>
    public bool GetTierByProgress(float progress, out int tierIndex)
    {
        tierIndex = 0;
        var found = false;
        for (var i = 0; i < Tiers.Count; i++)
        {
            // Stops at the first tier above the progress, so the expected values must ascend. If
            // that is the first tier, the result is false and the index stays 0.
            if (Tiers[i].ExpectedCityProgress > progress)
                break;
            tierIndex = i;
            found = true;
        }
        return found;
    }
}
