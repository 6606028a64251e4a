/*
 * Turns a parameter such as HERO_EPIC_COUNT into a type constant plus the text captured from it,
 * here EPIC. Classify tries exact constants and patterns from narrow to broad and returns at the
 * first hit, so moving a test can change the result for parameters that fit several. Match adapts
 * each regex to that chain by returning null on failure. The class keeps no state of its own.
 */
using System.Text.RegularExpressions;
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.Modules.LocalQuests.Services;

/// <summary>
/// Reads a goal parameter as a quest type with its target and extra, for the screens that word a quest and choose
/// where it can be advanced. The tests run in a fixed order and the first that applies decides; the patterns are
/// anchored at the end only and case-sensitive. Progress always reads the parameter itself.
/// </summary>
public static partial class QuestGoalClassifier
{
    [GeneratedRegex(@"HERO_(\w+)_COUNT$", RegexOptions.CultureInvariant)]
    private static partial Regex HeroRarityCount();

    [GeneratedRegex(@"CASTLE_(\w+)_TIER$", RegexOptions.CultureInvariant)]
    private static partial Regex CastleRoomTier();

    [GeneratedRegex(@"CASTLE_(\w+)_ADVISOR$", RegexOptions.CultureInvariant)]
    private static partial Regex CastleAdvisor();

    [GeneratedRegex(@"CASTLE_(\w+)_ADVISOR_ATTRIBUTE$", RegexOptions.CultureInvariant)]
    private static partial Regex CastleAdvisorAttribute();

    [GeneratedRegex(@"CASTLE_IMP_(\w+)_LEVEL$", RegexOptions.CultureInvariant)]
    private static partial Regex CastleImprovementLevel();

    /// <summary>
    /// Broad: it also fits CASTLE_IMP_WALL_LEVEL, with CASTLE_IMP_WALL as its target, so the castle
    /// improvement pattern has to be tried first.
    /// </summary>
    [GeneratedRegex(@"(\w+)_LEVEL$", RegexOptions.CultureInvariant)]
    private static partial Regex BuildingLevel();

    /// <summary>
    /// FARM_SUBTYPE_TIER_3_COUNT gives the target FARM and the extra 3, which stays text.
    /// </summary>
    [GeneratedRegex(@"(\w+)_SUBTYPE_TIER_(\d+)_COUNT$", RegexOptions.CultureInvariant)]
    private static partial Regex BuildingTierCount();

    /// <summary>
    /// Also fits CASTLE_HALL_TIER, so the castle room test must come before it.
    /// </summary>
    [GeneratedRegex(@"(\w+)_TIER$", RegexOptions.CultureInvariant)]
    private static partial Regex BuildingTier();

    [GeneratedRegex(@"COLLECT_(\w+)$", RegexOptions.CultureInvariant)]
    private static partial Regex Collect();

    [GeneratedRegex(@"(\w+)_WORKERS$", RegexOptions.CultureInvariant)]
    private static partial Regex Workers();

    /// <summary>
    /// The parameter must not be null, as the regex match throws on it.
    /// </summary>
    public static (string Type, string Target, string Extra) Classify(string parameter)
    {
        if (parameter == QuestsConstants.REACH_MINE_LEVEL_TYPE)
            return (QuestsConstants.REACH_MINE_LEVEL_TYPE, "", "");
        if (Match(HeroRarityCount(), parameter) is { } rarity)
            return (QuestsConstants.HERO_RARITY_COUNT_TYPE, rarity.Groups[1].Value, "");
        if (Match(CastleRoomTier(), parameter) is { } roomTier)
            return (QuestsConstants.QUEST_CASTLE_ROOM_TIER_TYPE, roomTier.Groups[1].Value, "");
        // This test and the next cannot both apply, since one needs the text to end in _ADVISOR
        // and the other in _ATTRIBUTE.
        if (Match(CastleAdvisor(), parameter) is { } advisor)
            return (QuestsConstants.QUEST_CASTLE_ROOM_ADVISOR_TYPE, advisor.Groups[1].Value, "");
        if (Match(CastleAdvisorAttribute(), parameter) is { } attribute)
            return (QuestsConstants.QUEST_CASTLE_ROOM_ADVISOR_ATTRIBUTE_TYPE, attribute.Groups[1].Value, "");
        if (Match(CastleImprovementLevel(), parameter) is { } improvement)
            return (QuestsConstants.QUEST_CASTLE_ROOM_IMPROVEMENT_LEVEL_TYPE, improvement.Groups[1].Value, "");
        if (Match(BuildingLevel(), parameter) is { } level)
            return (QuestsConstants.QUEST_BUILDING_LEVEL_TYPE, level.Groups[1].Value, "");
        if (Match(BuildingTierCount(), parameter) is { } tierCount)
            return (QuestsConstants.QUEST_BUILDING_TIER_COUNT_TYPE, tierCount.Groups[1].Value, tierCount.Groups[2].Value);
        if (Match(BuildingTier(), parameter) is { } tier)
            return (QuestsConstants.QUEST_BUILDING_TIER_TYPE, tier.Groups[1].Value, "");
        // Both exact collect types are compared before the general collect pattern, which would
        // otherwise claim any of them that it fits.
        if (parameter == QuestsConstants.COLLECT_MY_JEWEL_TYPE)
            return (QuestsConstants.COLLECT_MY_JEWEL_TYPE, "", "");
        if (parameter == QuestsConstants.COLLECT_PURPLE_SCALE_TYPE)
            return (QuestsConstants.COLLECT_PURPLE_SCALE_TYPE, "", "");
        // The only target that is lowercased: COLLECT_WOOD gives wood. COLLECT_WOOD_LEVEL does not
        // get this far, as the level test above takes it.
        if (Match(Collect(), parameter) is { } collect)
            return (QuestsConstants.QUEST_COLLECT_TYPE, collect.Groups[1].Value.ToLowerInvariant(), "");
        if (Match(Workers(), parameter) is { } workers)
            return (QuestsConstants.QUEST_BUILDING_WORKERS_TYPE, workers.Groups[1].Value, "");
        // A parameter that fits no test becomes the type itself, with no target or extra.
        return (parameter, "", "");
    }

    /// <summary>
    /// Regex.Match returns an unsuccessful match rather than null, so this turns failure into null
    /// for the pattern tests above.
    /// </summary>
    private static Match? Match(Regex pattern, string parameter) => pattern.Match(parameter) is { Success: true } match ? match : null;
}
