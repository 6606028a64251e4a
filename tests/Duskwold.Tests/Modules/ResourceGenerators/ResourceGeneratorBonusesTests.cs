/*
 * Checks how the bonuses service combines three sources into the numbers the generators use.
 * Bonuses builds the service over fakes: fixed manager values, a table of castle totals, and one
 * unlocked and one locked hero. The castle and hero values are mostly fractions, picked so that
 * rounding each part and rounding the sum give different results. Each test builds its own service
 * and asks for one or two of the numbers.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.CastleRoomBonuses.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.ResourceGenerators.Services;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.ResourceGenerators;

/// <summary>The generators' bonuses from the managers, the castle's totals and the seated heroes' capacity skills.</summary>
public sealed class ResourceGeneratorBonusesTests
{
    /// <summary>
    /// Keyed by bonus type and target, where "any" applies beside a resource's own entry; a missing
    /// pair reads as 0.
    /// </summary>
    private static readonly Dictionary<(eBonusType, string), float> CastleTotals = new()
    {
        [(eBonusType.KINGDOM_TIMED_GENERATION_CAPACITY_FLAT_BONUS, "pickaxe")] = 2.9f,
        [(eBonusType.KINGDOM_TIMED_GENERATION_CAPACITY_FLAT_BONUS, "any")] = 1.5f,
        [(eBonusType.KINGDOM_TIMED_GENERATION, "pickaxe")] = 1.9f,
        [(eBonusType.KINGDOM_TIMED_GENERATION, "any")] = 0.5f,
        [(eBonusType.KINGDOM_RESOURCE_GENERATION_BONUS, "pickaxe")] = 0.25f,
        [(eBonusType.KINGDOM_RESOURCE_GENERATION_BONUS, "any")] = 9f,
        [(eBonusType.KINGDOM_TIMED_GENERATION_SPEED_BONUS, "pickaxe")] = 0.5f,
        [(eBonusType.KINGDOM_TIMED_GENERATION_SPEED_BONUS, "any")] = 0.25f,
    };

    /// <summary>
    /// Answers only for the resource capacity effect with the castle task, and 0 otherwise, so
    /// asking for the wrong effect or task would lower the expected sum.
    /// </summary>
    private static IHeroController Hero(bool unlocked, float anyCapacity, float pickaxeCapacity) => Fake.Of<IHeroController>(
        ("Model", Fake.Of<IHeroModel>(("IsUnlocked", unlocked))),
        ("Skills", Fake.Of<IHeroSkillsSubController>(("GetTotalEffectCurrentBonus", new Fake.Answer(a =>
            (eHeroSkillEffect)a[0]! != eHeroSkillEffect.RESOURCE_CAPACITY || (eHeroTask)a[2]! != eHeroTask.castle ? 0f
            : (string)a[1]! == "any" ? anyCapacity
            : (string)a[1]! == "pickaxe" ? pickaxeCapacity : 0f)))));

    /// <summary>
    /// The locked hero's 5 and 5 are large, so counting that hero by mistake would lift the flat
    /// capacity from 6 to 16.
    /// </summary>
    private static ResourceGeneratorExternalBonusesService Bonuses() => new(
        Fake.Of<IManagersBonusService>(
            ("GetMonsterEyeCapacityMultiplier", 2f), ("GetPickaxesCapacityMultiplier", 1.5f),
            ("GetMonsterEyeProducedExtraAmount", 4), ("GetPickaxeProducedExtraAmount", 2)),
        Fake.Of<ICastleRoomBonusesService>(("GetTotalBonus", new Fake.Answer(a => CastleTotals.GetValueOrDefault(((eBonusType)a[0]!, (string)a[1]!))))),
        Fake.Of<IHeroesSystem>(("Heroes", new List<IHeroController> { Hero(true, 1.7f, 2.6f), Hero(false, 5f, 5f) })));

    [Fact]
    public void The_flat_capacity_cuts_each_castle_total_and_each_unlocked_hero_s_skill_to_a_whole_number_before_adding()
    {
        // 2 + 1 from the castle for the pickaxe and for any, 1 + 2 from the unlocked hero; the locked one counts nothing
        Assert.Equal(6, Bonuses().GetMaxAmountFlatBonus("pickaxe"));
    }

    /// <summary>
    /// The sums are managers, own castle total, then "any". For the pickaxe 1.9 is cut to 1 and 0.5
    /// to 0, giving 3, where cutting their sum of 2.4 would give 4. The monster eye has no castle
    /// total of its own, and wood, which no manager serves, keeps the neutral 1 and 0.
    /// </summary>
    [Theory]
    [InlineData("pickaxe", 1.5f, 2 + 1 + 0)]
    [InlineData("monster_eye", 2f, 4 + 0 + 0)]
    [InlineData("wood", 1f, 0)]
    public void The_managers_raise_only_their_own_generators_and_the_castle_s_extra_batch_is_floored_per_target(string resource, float capacity, int extra)
    {
        var bonuses = Bonuses();
        Assert.Equal(capacity, bonuses.GetMaxAmountMultiplier(resource));
        Assert.Equal(extra, bonuses.GetProducedExtraAmount(resource));
    }

    [Fact]
    public void The_batch_multiplier_reads_only_the_resource_s_own_total_and_the_speed_adds_its_own_and_any()
    {
        var bonuses = Bonuses();
        // 1 + 0.25; taking in the 9 under "any" would give 10.25.
        Assert.Equal(1.25f, bonuses.GetProducedAmountMultiplier("pickaxe"));
        // 1 + 0.5 + 0.25. Halves and quarters are exact in a float, so equality needs no
        // tolerance.
        Assert.Equal(1.75f, bonuses.GetSpeedMultiplier("pickaxe"));
    }
}
