/*
 * Checks the service that adds castle research and hero skills to the daily income, using fakes
 * with fixed levels, bonuses and assignments. A single factory builds the service over the same
 * improvements and three heroes for each test, so the expected numbers can be worked out from the
 * tables here. Flat extras are floored amounts per currency, while the two multipliers start at
 * one and add fractions. The data includes rows and heroes that must not count, so a missing
 * filter changes a result.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.DailyGenerators.Services;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.DailyGenerators;

/// <summary>What the castle's research and the heroes seated in its rooms add to the daily income.</summary>
public sealed class DailyGeneratorBonusesTests
{
    /// <summary>
    /// Castle-wide totals by bonus type and target. A pair not listed reads 0, which is why stone
    /// and Location keep a multiplier of exactly 1.
    /// </summary>
    private static readonly Dictionary<(eBonusType, string), float> CastleTotals = new()
    {
        [(eBonusType.KINGDOM_DAILY_GENERATION_BONUS, "City")] = 0.5f,
        [(eBonusType.KINGDOM_RESOURCE_GENERATION_BONUS, "gold")] = 0.25f,
    };

    private static ICastleImprovementController Improvement(int level, eBonusType type, string target, float bonus) =>
        Fake.Of<ICastleImprovementController>(("Level", level), ("BonusType", type), ("BonusTarget", target), ("CurrentBonus", bonus));

    /// <summary>
    /// The id and effect sit three fakes deep, as the controller reaches them through Model,
    /// StaticModel and Effect.
    /// </summary>
    private static IHeroSkillController Skill(string id, eHeroSkillEffect effect, string target) => Fake.Of<IHeroSkillController>(
        ("Model", Fake.Of<IHeroSkillModel>(("StaticModel", Fake.Of<IHeroSkillStaticModel>(("Id", id),
            ("Effect", Fake.Of<IHeroSkillEffectStaticModel>(("Type", effect), ("Target", target))))))));

    // Each hero produces 0.6 gold a day from each of two skills and raises gold by 0.5; the castle-task totals read 0
    // for a hero out of the castle's rooms, as the hero's skills do.
    private static IHeroController Hero(bool unlocked, eHeroAssignment assignment)
    {
        var seated = assignment == eHeroAssignment.CastleRoom;
        // GetSkillCurrentBonus answers 0.6 or 0.5 even for an idle hero, while
        // GetTotalEffectCurrentBonus answers 0. Code that sums single skills must therefore check
        // the assignment itself. Neither answer looks at IsUnlocked, so the locked hero has to be
        // left out by the caller.
        return Fake.Of<IHeroController>(
            ("Model", Fake.Of<IHeroModel>(("IsUnlocked", unlocked))),
            ("Assignment", Fake.Of<IHeroAssignmentSubController>(("AssignmentType", assignment))),
            ("Skills", Fake.Of<IHeroSkillsSubController>(
                ("UnlockedSkills", new[] { Skill("a", eHeroSkillEffect.PRODUCE_DAILY, "gold"), Skill("b", eHeroSkillEffect.PRODUCE_DAILY, "gold"),
                    Skill("c", eHeroSkillEffect.KINGDOM_RESOURCE_GENERATION_BONUS, "gold") }),
                ("GetSkillCurrentBonus", new Fake.Answer(a => (string)a[0]! == "c" ? 0.5f : 0.6f)),
                ("GetTotalEffectCurrentBonus", new Fake.Answer(a => !seated || (string)a[1]! != "gold" ? 0f
                    : (eHeroSkillEffect)a[0]! == eHeroSkillEffect.PRODUCE_DAILY ? 1.2f
                    : (eHeroSkillEffect)a[0]! == eHeroSkillEffect.KINGDOM_RESOURCE_GENERATION_BONUS ? 0.5f : 0f)))));
    }

    /// <summary>
    /// The level-0 row is worth 50 so that counting it would stand out. The wood row has a level
    /// but is a percentage bonus type, so it must not turn into a flat amount of 8.
    /// </summary>
    private static DailyGeneratorsExternalBonusesService Bonuses() => new(
        Fake.Of<ICastleImprovementsSystem>(
            ("GetTotalImprovementsValue", new Fake.Answer(a => CastleTotals.GetValueOrDefault(((eBonusType)a[0]!, (string)a[1]!)))),
            ("Improvements", new[]
            {
                Improvement(2, eBonusType.KINGDOM_DAILY_GENERATION, "gold", 3.7f),
                Improvement(0, eBonusType.KINGDOM_DAILY_GENERATION, "gold", 50f),
                Improvement(1, eBonusType.KINGDOM_DAILY_GENERATION, "stone", 4.2f),
                Improvement(1, eBonusType.KINGDOM_DAILY_GENERATION, "any", 9f),
                Improvement(3, eBonusType.KINGDOM_RESOURCE_GENERATION_BONUS, "wood", 8f),
            })),
        Fake.Of<IHeroesSystem>(("Heroes", new List<IHeroController>
        {
            Hero(true, eHeroAssignment.CastleRoom),
            Hero(true, eHeroAssignment.None),
            Hero(false, eHeroAssignment.CastleRoom),
        })));

    [Fact]
    public void Extras_count_seated_unlocked_heroes_floored_per_target_and_research_above_level_zero()
    {
        // Flooring each 0.6 by itself would give 0 and a total of 3, not 4.
        var bonuses = Bonuses();
        // the seated hero's 0.6 + 0.6 is floored as one sum (1), the research of level 2 adds floor(3.7); the level-0
        // row, the idle hero and the locked one add nothing
        Assert.Equal(1 + 3, bonuses.GetExtraGeneratedResource("gold"));
        // Research alone: floor(4.2) is 4, as no hero skill targets stone.
        Assert.Equal(4, bonuses.GetExtraGeneratedResource("stone"));
        Assert.Equal(0, bonuses.GetExtraGeneratedResource("wood"));
        // the "any" row is not a currency of its own
        Assert.Equal(new Dictionary<string, double> { ["gold"] = 4, ["stone"] = 4 }, bonuses.GetExtraGeneratedResources());
    }

    /// <summary>
    /// Gold is 1 + 0.25 from the castle + 0.5 from the one seated, unlocked hero. Counting the
    /// locked hero as well would give 2.25. The fractions are exact in binary, so the floats can be
    /// compared without a tolerance.
    /// </summary>
    [Theory]
    [InlineData("gold", 1.75f)]
    [InlineData("stone", 1f)]
    public void The_currency_multiplier_adds_the_castle_total_and_the_seated_heroes_skills_to_one(string currency, float multiplier)
    {
        Assert.Equal(multiplier, Bonuses().GetGeneratedResourceMultiplier(currency));
    }

    /// <summary>
    /// The castle total is looked up by the enum member's name, so City finds the 0.5 stored under
    /// "City" and Location finds nothing. Renaming a member would lose its bonus without an error.
    /// </summary>
    [Theory]
    [InlineData(eDailyGeneratorType.City, 1.5f)]
    [InlineData(eDailyGeneratorType.Location, 1f)]
    public void The_type_multiplier_is_one_plus_the_castle_total_for_the_type_s_name(eDailyGeneratorType type, float multiplier)
    {
        Assert.Equal(multiplier, Bonuses().GetGeneratorTypeMultiplier(type));
    }
}
