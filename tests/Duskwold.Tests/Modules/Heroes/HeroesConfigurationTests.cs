/*
 * Checks how rows of the configuration table become static hero models, mainly where rows are
 * uneven, repeated or misspelt. The rows are changed in the callback given to HeroesWorld, before
 * it builds the models; the tests then read the result through FindStaticModel and look for
 * warnings in world.Lines. Such data is cut, defaulted or left out instead of stopping the load.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Tests.Modules.Heroes;

public sealed class HeroesConfigurationTests
{
    [Fact]
    public void A_hero_gets_tiers_from_its_rarity_cut_to_the_shorter_list()
    {
        // Only max_level gets a fourth entry, so no tier 4 is built and the maximum level stays
        // 30, not 40.
        using var world = new HeroesWorld(table => table.heroRarities!["Common"].max_level.Add(40));
        var hero = world.System.FindStaticModel("WARRIOR")!;
        Assert.Equal(3, hero.MaxTier);
        Assert.Equal(30, hero.MaxLevel);
        Assert.Equal([10, 20, 50], hero.Tiers.Select(t => t.RequiredFragments));
        Assert.Equal(1000, hero.Tiers[1].UpgradeCosts["gold"]);
    }

    [Fact]
    public void A_lower_case_rarity_reads_as_common_with_a_log_and_a_missing_rarity_row_leaves_the_hero_out()
    {
        using var world = new HeroesWorld(table =>
        {
            // Case matters in the rarity: common falls back to Common. Epic is a valid name
            // without a row in this table, so WIZARD is dropped while ROGUE stays.
            HeroesWorld.AddHero(table, "ROGUE", "common", 2);
            HeroesWorld.AddHero(table, "WIZARD", "Epic", 3);
        });
        Assert.Equal(eCollectionCardRarity.Common, world.System.FindStaticModel("ROGUE")!.Rarity);
        Assert.Contains(world.Lines, line => line.Contains("#HEROES# Rarity of type common not valid"));
        Assert.Null(world.System.Find("WIZARD"));
        Assert.Contains(world.Lines, line => line.Contains("could not find rarity definition for rarity = Epic"));
        Assert.Equal(["WARRIOR", "ROGUE"], world.System.Heroes.Select(h => h.Id));
    }

    [Fact]
    public void A_repeated_tier_cost_keeps_the_first_and_a_repeated_skill_cost_sums()
    {
        using var world = new HeroesWorld(table =>
        {
            // Index 1 is the second tier, and below it the second skill level. The tier keeps
            // 1000, not 1007, while the skill adds 5 + 6 = 11.
            table.heroRarities!["Common"].cost_currencies[1] = ["gold", "gold"];
            table.heroRarities["Common"].cost_amounts[1] = [1000, 7];
            var skill = HeroesWorld.Skill("MIGHT", "WARRIOR", eHeroSkillEffect.POWERUP, "Strength", "any", [1, 2], [1, 1]);
            skill.level_up_currencies[1] = ["gold", "gold"];
            skill.level_up_amounts[1] = [5, 6];
            table.heroSkills!["MIGHT"] = skill;
        });
        var hero = world.System.FindStaticModel("WARRIOR")!;
        Assert.Equal(1000, hero.Tiers[1].UpgradeCosts["gold"]);
        Assert.Contains("duplicated resource cost with id = gold, skipping", world.Lines);
        Assert.Equal(11, hero.Skills[0].Levels[1].Costs["gold"]);
    }

    [Fact]
    public void A_skill_keeps_the_levels_all_its_lists_have_and_an_unknown_task_reads_as_any_with_a_log()
    {
        using var world = new HeroesWorld(table =>
        {
            // The smallest count wins: levels says 5, there are 3 bonuses and required_rank is cut
            // to 2, so two levels remain.
            var skill = HeroesWorld.Skill("MIGHT", "WARRIOR", eHeroSkillEffect.POWERUP, "Strength", "Castle", [0.1f, 0.2f, 0.3f], [1, 2, 3]);
            skill.levels = 5;
            skill.required_rank.RemoveAt(2);
            table.heroSkills!["MIGHT"] = skill;
        });
        var skill = world.System.FindStaticModel("WARRIOR")!.Skills[0];
        Assert.Equal([0.1f, 0.2f], skill.Levels.Select(l => l.Bonus));
        Assert.Equal(2, skill.MaxLevel);
        Assert.Equal(eHeroTask.any, skill.Effect.Task);
        Assert.Contains("could not parse Castle as eHeroTask", world.Lines);
    }

    [Theory]
    [InlineData("currency", "ruby")]
    [InlineData("reward", "jewel")]
    public void Only_a_currency_target_is_turned_into_the_players_jewel(string targetType, string expected)
    {
        using var world = new HeroesWorld(table =>
        {
            var skill = HeroesWorld.Skill("GEMS", "WARRIOR", eHeroSkillEffect.PRODUCE_DAILY, "jewel", "castle", [1], [1]);
            skill.target_type = targetType;
            table.heroSkills!["GEMS"] = skill;
        });
        Assert.Equal(expected, world.System.FindStaticModel("WARRIOR")!.Skills[0].Effect.Target);
    }

    [Fact]
    public void Out_of_range_tiers_answer_the_first_or_last_tier_with_a_log()
    {
        using var world = new HeroesWorld();
        var hero = world.System.FindStaticModel("WARRIOR")!;
        // The log shows the index, one less than the tier asked for: 0 becomes -1 and gives tier
        // 1, 4 becomes 3 and gives tier 3.
        Assert.Equal(1, hero.GetTierStaticSafe(0)!.Tier);
        Assert.Contains(world.Lines, line => line.Contains("tier index -1 lower than 0"));
        Assert.Equal(3, hero.GetTierStaticSafe(4)!.Tier);
        Assert.Contains(world.Lines, line => line.Contains("tier index 3 higher than 2"));
    }

    /// <summary>
    /// Growth counts the levels above 1: tier 3, level 10 gives 4 + 2 * 9 = 22, while level 0 takes
    /// nothing off tier 2's 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2f)]
    [InlineData(3, 10, 4f + 2f * 9)]
    [InlineData(2, 0, 3f)]
    public void Attribute_values_use_the_tier_quality_and_the_growth_steps(int tier, int level, float expected)
    {
        using var world = new HeroesWorld();
        // The attribute is taken from the first tier's row, yet the tier passed to GetCurrentValue
        // decides the quality.
        var attribute = world.System.FindStaticModel("WARRIOR")!.Tiers[0].Attributes.GetAttribute(eHeroAttribute.Wits)!;
        Assert.Equal(expected, attribute.GetCurrentValue(tier, level));
    }
}
