using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.TestSupport;
using Duskwold.Tests.Modules.Heroes;
using Duskwold.UI.Screens.Heroes.Services;
using static Duskwold.UI.Screens.Heroes.Services.HeroPopupFooterUIModel;

namespace Duskwold.Tests.UI.Screens.Heroes;

/// <summary>The hero screens' read side over the real roster: the tier's progress, the footer's state and the attributes' gains.</summary>
public sealed class HeroesUIModelsTests
{
    private static (HeroesWorld World, IHeroesUIModelsService Models) Models(int[]? maxLevels = null,
        Action<Duskwold.Server.Model.DuskwoldGameStaticModel>? configure = null, Action<DiContainer>? bind = null)
    {
        var world = new HeroesWorld(t =>
        {
            if (maxLevels != null)
            {
                t.heroRarities!["Common"].max_level = [.. maxLevels];
            }
            configure?.Invoke(t);
        });
        var container = new DiContainer(world.Container, "hero models test");
        container.BindInstance(GameTexts.Load()).AsSingle();
        HeroScreensSupport.BindOffScreen(container);
        container.Bind<HeroTexts>().AsSingle();
        bind?.Invoke(container);
        container.Bind<IHeroesUIModelsService>().To<HeroesUIModelsService>().AsSingle();
        return (world, container.Resolve<IHeroesUIModelsService>());
    }

    /// <summary>
    /// The warrior's levels and tiers cost gold, its skill's levels wood: free at level 1, 500 for level 2, and level 3
    /// waits for tier 2. The header lists the skill's currency only while the skill may take its next level.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1, "CHARGE", "gold,wood")]
    [InlineData(true, 1, 2, "CHARGE", "gold")]
    [InlineData(true, 10, 2, "CHARGE", "gold")]
    [InlineData(true, 1, 3, "CHARGE", "gold")]
    [InlineData(true, 1, 1, "NO_SUCH_SKILL", "gold")]
    [InlineData(true, 1, 1, null, "gold")]
    [InlineData(false, 0, 1, "CHARGE", "")]
    public void The_headers_currencies_are_the_heroes_next_step_then_the_skills_next_level_while_it_may_be_taken(
        bool unlocked, int heroLevel, int skillLevel, string? skillId, string expected)
    {
        var (world, models) = Models(configure: t =>
        {
            var charge = HeroesWorld.Skill("CHARGE", "WARRIOR", eHeroSkillEffect.BATTLE_SKILL, "any", "battle", [1, 2, 3], [1, 1, 2], [0, 500, 900]);
            charge.level_up_currencies = [[], ["wood"], ["wood"]];
            t.heroSkills!["CHARGE"] = charge;
        });
        using var _ = world;
        var hero = unlocked ? world.Unlocked() : world.Hero();
        if (unlocked)
        {
            hero.ForceSetLevel(heroLevel);
        }
        ((Duskwold.Modules.Heroes.Services.HeroSkillController)hero.Skills.GetSkill("CHARGE")!).Load(skillLevel);

        Assert.Equal(expected, string.Join(",", models.GetHeroRelevantCurrencies("WARRIOR", skillId)));
    }

    /// <summary>
    /// The state line: a rest first, whatever post the hero holds; else the post, a castle room by its name and an
    /// expedition or a dungeon without one; a free hero none, nor one the roster lacks.
    /// </summary>
    [Theory]
    [InlineData(eHeroAssignment.None, false, "")]
    [InlineData(eHeroAssignment.CastleRoom, false, "Advisor in the Throne Room")]
    [InlineData(eHeroAssignment.Adventure, false, "Away on an expedition")]
    [InlineData(eHeroAssignment.Dungeons, false, "Down in a dungeon")]
    [InlineData(eHeroAssignment.CastleRoom, true, "Resting: ")]
    public void The_state_line_tells_a_rest_before_a_post_and_a_post_by_where_the_hero_is(eHeroAssignment post, bool resting, string expected)
    {
        var (world, models) = Models();
        using var _ = world;
        var hero = world.Unlocked();
        if (post != eHeroAssignment.None)
        {
            Assert.True(world.System.Assign("WARRIOR", post, post == eHeroAssignment.CastleRoom ? "THRONE_ROOM" : "SOMEWHERE"));
        }
        if (resting)
        {
            hero.StartResting();
        }

        var state = models.GetHeroStateText("WARRIOR");
        if (resting)
        {
            Assert.StartsWith(expected, state, StringComparison.Ordinal);
            Assert.True(state.Length > expected.Length, "the rest's countdown follows");
        }
        else
        {
            Assert.Equal(expected, state);
        }
        Assert.Equal("", models.GetHeroStateText("NOBODY"));
    }

    [Theory]
    [InlineData(1, 1, 0f)]
    [InlineData(1, 10, 1f)]
    [InlineData(2, 10, 0f)]
    [InlineData(2, 15, 0.5f)]
    public void The_tier_progress_is_the_levels_place_in_the_tiers_span(int tier, int level, float progress)
    {
        var (world, models) = Models();
        using var _ = world;
        var hero = world.Unlocked();
        hero.ForceSetTier(tier);
        hero.ForceSetLevel(level);
        Assert.Equal(progress, models.GetTierProgress("WARRIOR"), 3);
    }

    /// <summary>A hero's costs are written as every other amount of the game is (the header's, a building's costs), not
    /// in a coarser form of their own.</summary>
    [Theory]
    [InlineData(999d)]
    [InlineData(9_999d)]
    [InlineData(12_345d)]
    [InlineData(1_150_000d)]
    public void A_heroes_costs_are_written_as_every_amount_is(double amount)
    {
        var (world, models) = Models();
        using var _ = world;
        var cost = Assert.Single(models.GetCostModels(new Dictionary<string, double> { ["gold"] = amount }));
        // the short form with up to two decimals that every currency amount takes
        Assert.Equal(new PrettifierService(new PrettyNumberRealisticSymbolsService(), new PrettyNumberCultureService()).ToShortNumber(amount, 2), cost.ValueFormatted);
    }

    [Fact]
    public void A_tier_of_no_levels_reads_full_never_zero_over_zero_and_a_missing_hero_gives_the_defaults()
    {
        var (world, models) = Models([10, 10, 30]);
        using var _ = world;
        var hero = world.Unlocked();
        hero.ForceSetTier(2);
        hero.ForceSetLevel(10);
        Assert.Equal(1f, models.GetTierProgress("WARRIOR"));
        Assert.Equal(0f, models.GetTierProgress("NOBODY"));
        Assert.Equal(-1, models.GetLevel("NOBODY"));
        Assert.Equal(HeroesUIModelsService.MissingFragmentsCost, models.GetNextTierFragmentsCost("NOBODY"));
        Assert.Equal(HeroesUIModelsService.Missing, models.GetHeroNameLocalized("NOBODY"));
        Assert.Null(models.GetHeroPopupFooterModel("NOBODY"));
    }

    [Fact]
    public void The_footer_follows_the_hero_from_locked_to_maxed_and_a_step_shows_only_its_own_gain()
    {
        var (world, models) = Models();
        using var _ = world;
        var hero = world.Hero();
        hero.AddFragments(4);
        Assert.Equal((eState.Locked, 6), (models.GetHeroPopupFooterModel("WARRIOR")!.State, models.GetHeroPopupFooterModel("WARRIOR")!.RequiredFragments));
        var preview = models.GetAttributeWithDeltas("WARRIOR", eHeroAttribute.Strength, eHeroTask.any)!;
        Assert.Equal((0, 0), (preview.NextLevelBonus, preview.NextTierBonus));
        Assert.True(preview.CurrentValue > 0, "a locked hero previews its first tier's value");

        hero.AddFragments(6);
        Assert.Equal(eState.CanLevelUp, models.GetHeroPopupFooterModel("WARRIOR")!.State);
        var levelStep = models.GetAttributeWithDeltas("WARRIOR", eHeroAttribute.Strength, eHeroTask.any)!;
        Assert.Equal(0, levelStep.NextTierBonus);

        hero.ForceSetLevel(10);
        Assert.Equal(eState.CanTierUp, models.GetHeroPopupFooterModel("WARRIOR")!.State);
        Assert.Equal(0, models.GetAttributeWithDeltas("WARRIOR", eHeroAttribute.Strength, eHeroTask.any)!.NextLevelBonus);

        hero.ForceSetTier(3);
        hero.ForceSetLevel(30);
        Assert.Equal((eState.Maxed, 0), (models.GetHeroPopupFooterModel("WARRIOR")!.State, models.GetHeroPopupFooterModel("WARRIOR")!.RequiredFragments));
        Assert.Equal(1f, models.GetTierProgress("WARRIOR"));
    }

    /// <summary>
    /// The battle values a step raised, the hero's template now against before the step, in the fixed order and only
    /// those that grew: a level adds attack and health (its attack speed falls), a tier defense; a step of no known
    /// kind compares the hero with itself.
    /// </summary>
    [Theory]
    [InlineData(eHeroStatsUpType.LEVEL_UP, "Attack +2,Health +50")]
    [InlineData(eHeroStatsUpType.TIER_UP, "Defense +3")]
    [InlineData((eHeroStatsUpType)7, "")]
    public void A_step_lists_only_the_battle_values_it_raised_in_their_fixed_order(eHeroStatsUpType step, string expected)
    {
        var armies = new List<string>();
        var templates = Duskwold.Tests.Game.CallLog.Create<IUnitsTemplateFactory>([], c => c.Answers["CreateHeroAttributesTemplate"] = a =>
            Duskwold.Tests.Game.CallLog.Create<IBattleUnitAttributesTemplate>([], t =>
            {
                armies.Add((string)a[0]!);
                var (tier, level) = ((int)a[2]!, (int)a[3]!);
                t.Answers["get_Atk"] = _ => 10 + 2 * level;
                t.Answers["get_AtkSpeed"] = _ => 2f - 0.1f * level;
                t.Answers["get_Def"] = _ => 5 + 3 * tier;
                t.Answers["get_Hp"] = _ => 100L + 50L * level;
                t.Answers["get_Movement"] = _ => 1.5f;
                t.Answers["get_Range"] = _ => 1;
            }));
        var (world, models) = Models(bind: c => c.BindInstance(templates).AsSingle());
        using var _ = world;
        world.Unlocked().ForceSetLevel(3);

        var gains = models.GetHeroBattleStatUpUIModel("WARRIOR", step);

        Assert.Equal(expected, string.Join(",", gains.Select(g => g.Attribute + " " + g.StatDeltaValueFormatted)));
        // the allied side is the one that carries the hero's own attributes into its battle values
        Assert.Equal(["Allied", "Allied"], armies);
        Assert.Empty(models.GetHeroBattleStatUpUIModel("NOBODY", step));
    }
}
