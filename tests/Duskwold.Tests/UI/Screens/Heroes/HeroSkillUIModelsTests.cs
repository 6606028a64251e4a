/*
 * Checks the rich text and states that the skill models service builds for the hero WARRIOR.
 * Skills sets up a hero world whose table holds SKILL, shaped by its arguments, beside the fixed
 * battle skills CLEAVE and AXE, and resolves the service from a container built over that world.
 * The service reads the world as it stands at each call, so a test can unlock the hero, add gold
 * or level a skill and then ask again. Each test disposes the world it receives. RefinedCity
 * supplies buildings for the text that lists what a category makes.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.TestSupport;
using Duskwold.Tests.Modules.Buildings;
using Duskwold.Tests.Modules.Heroes;
using Duskwold.UI.Screens.Heroes.Services;

namespace Duskwold.Tests.UI.Screens.Heroes;

/// <summary>A skill's description, level-up state and battle rows, over the real roster and the game's skill texts.</summary>
public sealed class HeroSkillUIModelsTests
{
    /// <summary>
    /// Loaded on first use, then the same dictionary goes into the table of each world built here.
    /// A test that changed a row would change it for the others too.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Duskwold.Server.Configuration.BattleSkillGameStaticModel>> ShippedCombatSkills =
        new(() => Duskwold.Tests.Content.ContentSet.Load().Model.combatSkills!);

    /// <summary>
    /// The caller owns the returned world and must dispose it. The hero starts locked: a test that
    /// needs a levelled skill calls Unlocked on the world first.
    /// </summary>
    private static (HeroesWorld World, IHeroSkillUIModelsService Skills) Skills(eHeroSkillEffect effect, float[] values, string targetType = "", string target = "any",
        string text = "CLERIC_BLESSING", IBuildingsSystem? buildings = null)
    {
        var world = new HeroesWorld(t =>
        {
            // One level per value: the first is free and each later one costs 100, so [0.1, 0.2,
            // 0.3] gets costs [0, 100, 100]. The free first level is why unlocking the hero alone
            // brings SKILL to level 1.
            var row = HeroesWorld.Skill("SKILL", "WARRIOR", effect, target, "castle", values, values.Select(_ => 1).ToArray(), values.Select((_, i) => i == 0 ? 0d : 100d).ToArray());
            (row.localization, row.target_type) = (text, targetType);
            t.heroSkills!["SKILL"] = row;
            t.heroSkills["CLEAVE"] = HeroesWorld.Skill("CLEAVE", "WARRIOR", eHeroSkillEffect.BATTLE_SKILL, "CLEAVE", "battle", [1, 2, 3], [1, 1, 1], [0, 100, 100]);
            // The first level costs 50, unlike CLEAVE's 0, so unlocking the hero leaves this skill
            // locked.
            t.heroSkills["AXE"] = HeroesWorld.Skill("AXE", "WARRIOR", eHeroSkillEffect.BATTLE_SKILL, "AXE", "battle", [1, 2], [1, 1], [50, 100]);
            t.heroSkills["CLEAVE"].localization = "CLEAVE";
            t.combatSkills = ShippedCombatSkills.Value;
        });
        var container = new DiContainer(world.Container, "hero skill models test");
        container.BindInstance(GameTexts.Load()).AsSingle();
        // Bound only when a city is given, and before the service is resolved; without it the
        // service still resolves and a category falls back to its own glyph.
        if (buildings != null) container.BindInstance(buildings).AsSingle();
        HeroScreensSupport.BindOffScreen(container);
        container.Bind<HeroTexts>().AsSingle();
        container.Bind<IHeroesUIModelsService>().To<HeroesUIModelsService>().AsSingle();
        container.Bind<IHeroSkillUIModelsService>().To<HeroSkillUIModelsService>().AsSingle();
        return (world, container.Resolve<IHeroSkillUIModelsService>());
    }

    /// <summary>
    /// The exact markup expected around one figure. The sign belongs to the value passed in, so it
    /// sits inside the style tags.
    /// </summary>
    private static string Bonus(string style, string value) => "<style=\"" + style + "\"><cspace=-1>" + value + "</cspace></style>";

    /// <summary>
    /// Formats by the current culture, so the expected text follows the machine's percent pattern.
    /// Rounding to whole percents also hides the gap between the float 0.1f in the table and the
    /// double 0.1 here.
    /// </summary>
    private static string Percent(double value) => string.Format(CultureInfo.CurrentCulture, "{0:P0}", value);

    [Fact]
    public void A_locked_skill_shows_its_first_level_a_levelled_one_the_next_beside_and_a_maxed_one_only_its_own()
    {
        // The first description is read before the hero is unlocked, which is what makes it the
        // locked case.
        var (world, skills) = Skills(eHeroSkillEffect.REST_SPEED_BONUS, [0.1f, 0.2f, 0.3f]);
        using var _ = world;
        // "Every hero rests {bonus} faster."
        var positive = HeroSkillUIModelsService.PositiveStyle;
        Assert.Equal("Every hero rests " + Bonus(positive, "+" + Percent(0.1)) + " faster.", skills.GetSkillDescriptionLocalized("WARRIOR", "SKILL"));

        var skill = world.Unlocked().Skills.GetSkill("SKILL")!;
        Assert.Equal(1, skill.Model.Level);
        Assert.Equal("Every hero rests " + Bonus(positive, "+" + Percent(0.1)) + "<sprite name=\"arrow_right\">" + Bonus(positive, "+" + Percent(0.2)) + " faster.",
            skills.GetSkillDescriptionLocalized("WARRIOR", "SKILL"));

        // Two steps at 100 gold each need 200, so 1000 leaves price out of the test. The two calls
        // take the skill from level 1 to 3, the last of its three values.
        world.Currencies.Add("gold", 1000);
        skill.TryLevelUp(1);
        skill.TryLevelUp(1);
        Assert.True(skill.Model.IsMaxed);
        Assert.Equal("Every hero rests " + Bonus(positive, "+" + Percent(0.3)) + " faster.", skills.GetSkillDescriptionLocalized("WARRIOR", "SKILL"));
        Assert.Equal(HeroSkillLevelUpUIModel.eState.Maxed, skills.GetSKillLevelUpModel("WARRIOR", "SKILL")!.State);
        Assert.Empty(skills.GetSKillLevelUpModel("WARRIOR", "SKILL")!.NextLevelCosts);
    }

    [Fact]
    public void An_upkeep_reduction_reads_minus_by_its_size_in_the_negative_style_never_a_double_minus()
    {
        // The sentence still speaks of resting because it comes from the default text key, not
        // from the effect. The value -0.05 must read as one minus before 5 percent.
        var (world, skills) = Skills(eHeroSkillEffect.CITY_UPKEEP_REDUCTION, [-0.05f, -0.08f]);
        using var _ = world;
        world.Unlocked();
        var negative = HeroSkillUIModelsService.NegativeStyle;
        Assert.Equal("Every hero rests " + Bonus(negative, "-" + Percent(0.05)) + "<sprite name=\"arrow_right\">" + Bonus(negative, "-" + Percent(0.08)) + " faster.",
            skills.GetSkillDescriptionLocalized("WARRIOR", "SKILL"));
    }

    /// <summary>
    /// Attribute names are matched by case: "Charm" finds its icon, while "charm" ends at the
    /// strength icon.
    /// </summary>
    [Theory]
    // "Raises {target} by {bonus}.": the attribute's inline icon (from the attributes' atlas), a plain number
    [InlineData("attribute", "Charm", "WARRIOR_MIGHT", "Raises <sprite=\"attributes_atlas\" name=\"charm\"> by")]
    [InlineData("attribute", "charm", "WARRIOR_MIGHT", "Raises <sprite=\"attributes_atlas\" name=\"strength\"> by")]
    [InlineData("currency", "Gold", "WARRIOR_MIGHT", "Raises <sprite name=\"icon_currency_gold\"> by")]
    [InlineData("shelf", "gold", "WARRIOR_MIGHT", "???")]
    // with no city to read a category's buildings from, the category's own glyph
    [InlineData("currencyCategory", "refined", "WARRIOR_MIGHT", "Raises <sprite name=\"icon_currency_refined\"> by")]
    // a text without "{bonus}" is given as it stands after the target
    [InlineData("attribute", "Charm", "CLEAVE", "Strikes {targets} enemies around the target")]
    public void The_target_is_the_icon_of_its_kind_and_an_unknown_kind_reads_unknown(string targetType, string target, string text, string expectedStart)
    {
        var (world, skills) = Skills(eHeroSkillEffect.POWERUP, [2f, 3f], targetType, target, text);
        using var _ = world;
        // Only the start is compared, so the figures that follow the target are left unchecked.
        Assert.StartsWith(expectedStart, skills.GetSkillDescriptionLocalized("WARRIOR", "SKILL"));
    }

    /// <summary>A city of two refined makers of planks, one of ingots, and a basic sawmill, every building made and named by its subtype.</summary>
    internal static BuildingsWorld RefinedCity()
    {
        var config = new BuildingsWorld.Config();
        // Two carpentries share a subtype, to show that planks are listed once, and the basic
        // sawmill is there to be left out of the refined list.
        foreach (var (id, subtype, category) in new[] { ("CARPENTRY", "CARPENTRY", "refined"), ("CARPENTRY_2", "CARPENTRY", "refined"), ("SMELTER", "SMELTER", "refined"), ("SAWMILL", "SAWMILL", "basic") })
        {
            var row = BuildingsWorld.Building(id, "Producer", subtype, initialLevel: 1);
            (row.resources_category, row.localization_key) = (category, subtype);
            config.Add(row, BuildingsWorld.Tier(id, 1, 5, 0, levelResources: ["wood"], levelCosts: [10]));
        }
        // a workshop of the category makes the items of its recipes
        var smithy = BuildingsWorld.Building("SMITHY", "Workshop", "SMITHY", initialLevel: 1);
        (smithy.resources_category, smithy.localization_key) = ("refined", "SMITHY");
        config.Add(smithy, BuildingsWorld.Tier("SMITHY", 1, 2)).Workers("SMITHY", 0, 0f, 0, 4)
            .Recipe("R_TOOL", "tool", 1, "120", 1, 1, ("wood", 3)).Recipe("R_NAIL", "nail", 5, "60", 1, 1, ("wood", 1)).Workshop("SMITHY", [10], "R_TOOL", "R_NAIL");
        var city = config.Producer("CARPENTRY", "plank", 1, 1).Producer("SMELTER", "iron_ingot", 1, 1).Producer("SAWMILL", "wood", 1, 1).Start();
        // Starting the city does not place the configured buildings for this purpose; each id is
        // created here so that the service finds it.
        foreach (var id in config.Model.buildingsNew!.Keys) city.Buildings.Create(id);
        return city;
    }

    [Fact]
    public void A_category_reads_as_the_glyphs_of_what_the_city_s_buildings_of_it_make_each_once()
    {
        // Declared before the hero world, so it is disposed after it; the service in that world
        // reads this city's buildings.
        using var city = RefinedCity();
        var (world, skills) = Skills(eHeroSkillEffect.BUILDING_RESOURCE_CATEGORY_OUTPUT_BONUS, [0.05f, 0.1f], "currencyCategory", "refined", "WIZARD_INSIGHT",
            city.Buildings);
        using var _ = world;
        var text = skills.GetSkillDescriptionLocalized("WARRIOR", "SKILL")!;
        // The text is cut at the first style tag, leaving the bonus figures out. Plank appears
        // once for two carpentries, tool and nail come from the smithy's recipes, and the
        // sawmill's wood is absent.
        Assert.Equal("Refined goods (<sprite name=\"icon_currency_plank\"> <sprite name=\"icon_currency_iron_ingot\"> <sprite name=\"icon_currency_tool\"> <sprite name=\"icon_currency_nail\">) are made ", text[..text.IndexOf("<style", StringComparison.Ordinal)]);
    }

    [Fact]
    public void A_price_out_of_reach_still_offers_the_step_and_battle_rows_name_only_the_unlocked_battle_skills()
    {
        // No gold is added in this test, so the 100 for level 2 cannot be paid, yet the state is
        // still CanLevelUp. Affordability is not part of that state.
        var (world, skills) = Skills(eHeroSkillEffect.REST_SPEED_BONUS, [0.1f, 0.2f]);
        using var _ = world;
        world.Unlocked();
        var levelUp = skills.GetSKillLevelUpModel("WARRIOR", "SKILL")!;
        Assert.Equal(HeroSkillLevelUpUIModel.eState.CanLevelUp, levelUp.State);
        Assert.Equal(("gold", 100d), levelUp.NextLevelCosts.Select(c => (c.CurrencyType, c.Value)).Single());

        // AXE costs gold for its first level, so it stays locked; SKILL is no battle skill
        Assert.Equal(["HERO_WARRIOR_CLEAVE_LVL_01"], skills.GetActiveBattleSkillIds("WARRIOR"));
        // a battle skill's figures come from its combat rows: the first level's damage, the arrow, the second's
        Assert.Matches("^Strikes <style=\"Number\">2</style> enemies around the target for .*30.*arrow_right.*40", skills.GetSkillDescriptionLocalized("WARRIOR", "CLEAVE"));
        // The level is padded to two digits: 7 becomes 07 and 12 stays as it is. These ids are the
        // keys that must match the combat rows.
        Assert.Equal("HERO_A_B_LVL_07", HeroSkillUIModelsService.GetBattleSkillId("A", "B", 7));
        Assert.Equal("HERO_A_B_LVL_12", HeroSkillUIModelsService.GetBattleSkillId("A", "B", 12));
        // Locked skills are listed too, in the order they were put in the table, which is why Last
        // is AXE.
        Assert.Equal(["SKILL", "CLEAVE", "AXE"], skills.GetSKillUIModels("WARRIOR").Select(m => m.SkillId));
        Assert.Equal(HeroSkillUIModel.eState.Locked, skills.GetSKillUIModels("WARRIOR").Last().State);

        // An unknown skill or hero gives null, the any task or an empty list instead of throwing,
        // and the missing skill is also logged.
        Assert.Null(skills.GetSkillDescriptionLocalized("WARRIOR", "NOTHING"));
        Assert.Null(skills.GetSKillLevelUpModel("NOBODY", "SKILL"));
        Assert.Equal(eHeroTask.any, skills.GetSkillEffectTask("NOBODY", "SKILL"));
        Assert.Empty(skills.GetActiveBattleSkillIds("NOBODY"));
        Assert.Contains(world.Lines, l => l.Contains("No skill with id NOTHING for hero with id WARRIOR was found", StringComparison.Ordinal));
    }
}
