/*
 * Tests how bonuses from improvements, wonders, artifacts, castle rooms and hero skills reach a
 * building's output, cycle time, costs, worker slots and build time. Village or Start builds a
 * BonusSourcesWorld from a Config, the test then adds castle records, heroes or artifacts, and
 * reads the result either from the building controller or from one provider looked up by its
 * modifier id. Tests on controllers check the final number, while tests on providers check which
 * records come back and in what order. Hero and Skill at the end build fakes for the hero source.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Buildings.Services;
using Duskwold.Server.Configuration;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;
using static Duskwold.Tests.Modules.Improvements.BonusSourcesWorld;

namespace Duskwold.Tests.Modules.Improvements;

/// <summary>The providers feed the buildings' resolvers from the real improvements and global bonuses and the castle
/// rooms' sources, in their fixed order.</summary>
public sealed class BonusProvidersTests
{
    /// <summary>A mill (10 wood per 60 s cycle, level-ups priced 1000 wood), an unbuilt plot of the same subtype and a
    /// built monument; one bought level of each improvement row.</summary>
    private static BonusSourcesWorld Village(GlobalBonusGameStaticModel[] bonuses, params (string Bonus, float Value)[] improvements)
    {
        // The mill starts at level 1, so it counts as built. The plot is given no initial level
        // and stays unbuilt, while sharing the MILL subtype.
        var mill = Building("MILL", "Producer", "MILL", initialLevel: 1, actionTime: 60);
        // The category lets castle records and hero skills aimed at "timber" match the mill,
        // separately from those aimed at its output resource, wood.
        mill.resources_category = "timber";
        var config = new Config()
            .Add(mill, Tier("MILL", 1, 5, levelResources: ["wood"], levelCosts: [1000], growths: [0]))
            .Add(Building("PLOT", "Basic", "MILL"), Tier("PLOT", 1, 1, buildResources: ["wood"], buildCosts: [1000]))
            .Add(Building("MONUMENT", "Wonder", "MONUMENT", initialLevel: 1), Tier("MONUMENT", 1, 1))
            .Producer("MILL", "wood", 10, 0)
            .Workers("MILL", 0, 0f, 0, 2);
        // The index makes the row ids unique, so one bonus type can be listed twice. In play the
        // id takes the building in front: the first row becomes MILL_IMP_IMP0.
        config.Model.improvements = improvements.Select((i, n) => Fixed("IMP" + n, "MILL", i.Bonus, "self", (i.Value, [])))
            .ToDictionary(row => row.id);
        config.Model.globalBonuses = bonuses.ToDictionary(b => b.id);
        var world = Start(config);
        // The buildings are created before the loop below, which looks improvements up by building
        // id and buys one level of each.
        foreach (var id in new[] { "MILL", "PLOT", "MONUMENT" })
            world.Buildings.Create(id);
        foreach (var improvement in world.Improvements.FindImprovementsForBuildingId("MILL"))
            ((Duskwold.Modules.Improvements.Services.ImprovementController)improvement).SetLevel(1);
        return world;
    }

    /// <summary>
    /// The cast holds only because Village configures MILL as a Producer.
    /// </summary>
    private static ProducerBuildingController Mill(BonusSourcesWorld world) => (ProducerBuildingController)world.Buildings.Find("MILL")!;

    [Fact]
    public void Output_folds_improvement_wonder_and_castle_fractions_with_the_multipliers_and_a_manager()
    {
        using var world = Village([Bonus("MONUMENT", "Building", "OUTPUT_BONUS", "Global", "", 0.2f)], ("OUTPUT_BONUS", 0.1f));
        world.Castle.Add("HARVEST", eBonusModifierType.CastleImprovement, eBonusType.OUTPUT_BONUS, "any", 0.05f);
        world.World.Multipliers.Set("OUTPUT_BONUS", 2f);
        world.World.Managers.OutputMultipliers.Add(new("BARON", 1.5f));

        // The improvement, wonder and castle fractions add up to 0.35 and are not compounded,
        // which takes 10 wood to 13.5. The multiplier and the manager then bring that to 81, six
        // times as much. The tolerance of three decimals absorbs float rounding.
        Assert.Equal(81d, Mill(world).GetOutputAmount(true), 3);
    }

    [Fact]
    public void The_cycle_shortens_with_improvement_and_castle_speed_and_the_event_artifact_as_a_factor()
    {
        using var world = Village([Bonus("CHRONOMANCERS_CLOCK", "Artifact", "QUEUE_SPEED_BONUS", "Global", "", 2f)], ("PRODUCTION_SPEED_BONUS", 0.25f));
        // The castle record targets the resource, so it reaches the mill through the wood it
        // produces and not through its id or subtype.
        world.Castle.Add("WINDS", eBonusModifierType.CastleImprovement, eBonusType.OUTPUT_SPEED_RESOURCE_BONUS, "wood", 0.25f);
        // Speeds are summed and then divide the time: 60 / (1 + 0.25 + 0.25) = 40. The artifact's
        // bonus is already configured but gives nothing yet.
        Assert.Equal(40f, Mill(world).WorkTotalTimeUnscaled, 3);

        world.EventCity.IsEvent = true;
        world.Artifacts.UnlockArtifact("CHRONOMANCERS_CLOCK");

        // The artifact's 2 is a factor of its own: 60 / (1.5 * 2) = 20. Added to the other speeds
        // as another fraction it would give 60 / 3.5, about 17.1.
        Assert.Equal(20f, Mill(world).WorkTotalTimeUnscaled, 3);
    }

    [Theory]
    [InlineData(0.1f, 0.2f, 0.1f, 600d)]
    [InlineData(0.5f, 0.5f, 0.5f, 0d)]
    public void Costs_fall_with_improvement_castle_and_wonder_reductions(float improvement, float castle, float wonder, double expected)
    {
        using var world = Village([Bonus("MONUMENT", "Building", "COST_REDUCTION", "Global", "", wonder)], ("COST_REDUCTION", improvement));
        world.Castle.Add("MASONS", eBonusModifierType.CastleImprovement, eBonusType.COST_REDUCTION, "MILL", castle);

        // Reductions are summed and taken off once: 1000 * (1 - 0.4) = 600, where compounding
        // would give 648. In the second case they reach 1.5, and the price stops at 0 and does not
        // turn negative.
        Assert.Equal(expected, Mill(world).NextLevelCosts.Sum(cost => cost.Value));
    }

    [Fact]
    public void An_unbuilt_building_gets_the_build_cost_reductions_first_and_a_built_one_only_the_general_ones()
    {
        using var world = Village([]);
        // Records are added general first and build cost last, the reverse of the expected order,
        // so the assertions prove the provider's own ordering and not the order of adding.
        world.Castle
            .Add("ANY_COST", eBonusModifierType.CastleAdvisor, eBonusType.COST_REDUCTION, "any", 0.01f)
            .Add("MILL_COST", eBonusModifierType.CastleImprovement, eBonusType.COST_REDUCTION, "MILL", 0.02f)
            .Add("ANY_BUILD", eBonusModifierType.CastleImprovement, eBonusType.BUILD_COST_REDUCTION, "any", 0.03f)
            .Add("MILL_BUILD", eBonusModifierType.CastleImprovement, eBonusType.BUILD_COST_REDUCTION, "MILL", 0.04f)
            .Add("NOT_BOUGHT", eBonusModifierType.CastleImprovement, eBonusType.BUILD_COST_REDUCTION, "MILL", 0f);
        var provider = world.Provider(BuildingsConstants.COST_REDUCTION_CASTLE_IMPROVEMENTS_MODIFIER_ID);

        // The unbuilt plot matches targets of "MILL" through its subtype. Build cost records come
        // before general ones, and within each pair the subtype comes before "any". NOT_BOUGHT has
        // the value 0 and is left out.
        Assert.Equal(["MILL_BUILD", "ANY_BUILD", "MILL_COST", "ANY_COST"], provider.GetModifierInfos("PLOT", "COST_REDUCTION").Select(m => m.Extra1));
        Assert.Equal(["MILL_COST", "ANY_COST"], provider.GetModifierInfos("MILL", "COST_REDUCTION").Select(m => m.Extra1));
        // The record keeps the type of its castle source, here the advisor behind ANY_COST, so a
        // reader can tell an advisor from an improvement.
        Assert.Equal(eBonusModifierType.CastleAdvisor, provider.GetModifierInfos("MILL").Last().Type);
        // An id that no building has gives an empty result and a logged line naming it, not an
        // exception.
        Assert.Empty(provider.GetModifierInfos("NOWHERE"));
        Assert.Contains(world.World.Lines, l => l.Contains("NOWHERE", StringComparison.Ordinal));
    }

    [Fact]
    public void The_output_castle_records_of_no_building_are_only_the_wildcards()
    {
        using var world = Village([]);
        world.Castle
            .Add("WOOD", eBonusModifierType.CastleImprovement, eBonusType.OUTPUT_BONUS, "wood", 0.1f)
            .Add("ANY", eBonusModifierType.CastleImprovement, eBonusType.OUTPUT_BONUS, "any", 0.2f)
            .Add("TIMBER", eBonusModifierType.CastleImprovement, eBonusType.BUILDING_RESOURCE_CATEGORY_OUTPUT_BONUS, "timber", 0.3f)
            .Add("ANY_CATEGORY", eBonusModifierType.CastleAdvisor, eBonusType.BUILDING_RESOURCE_CATEGORY_OUTPUT_BONUS, "any", 0.4f)
            .Add("MILL", eBonusModifierType.CastleImprovement, eBonusType.OUTPUT_BONUS, "MILL", 0.5f);
        var provider = world.Provider(BuildingsConstants.OUTPUT_AMOUNT_CASTLE_IMPROVEMENTS_MODIFIER_ID);

        // With an empty building id there is no resource, category or subtype to match, so just
        // the two records aimed at "any" remain.
        Assert.Equal(["ANY", "ANY_CATEGORY"], provider.GetModifierInfos("", "OUTPUT_BONUS").Select(m => m.Extra1));
        // For the mill the order is output resource, any resource, category, any category, then
        // subtype.
        Assert.Equal(["WOOD", "ANY", "TIMBER", "ANY_CATEGORY", "MILL"], provider.GetModifierInfos("MILL", "OUTPUT_BONUS").Select(m => m.Extra1));
    }

    [Fact]
    public void Materials_reductions_come_by_output_resource_for_every_building_then_by_subtype()
    {
        using var world = Village([]);
        world.Castle
            .Add("BY_SUBTYPE", eBonusModifierType.CastleImprovement, eBonusType.MATERIALS_REDUCTION, "MILL", 0.1f)
            .Add("EVERY", eBonusModifierType.CastleAdvisor, eBonusType.MATERIALS_REDUCTION, "any", 0.1f)
            .Add("BY_WOOD", eBonusModifierType.CastleImprovement, eBonusType.MATERIALS_REDUCTION, "wood", 0.1f);
        var provider = world.Provider(BuildingsConstants.INPUT_AMOUNT_CASTLE_MODIFIER_ID);

        // BY_WOOD was added last but comes first, since the match on the output resource is asked
        // for before "any" and the subtype.
        Assert.Equal(["BY_WOOD", "EVERY", "BY_SUBTYPE"], provider.GetModifierInfos("MILL").Select(m => m.Extra1));
        // The plot has no producer row and so no output resource, which leaves out BY_WOOD. The
        // subtype still matches.
        Assert.Equal(["EVERY", "BY_SUBTYPE"], provider.GetModifierInfos("PLOT").Select(m => m.Extra1));
    }

    [Fact]
    public void Improvement_records_carry_the_improvement_id_and_come_only_from_bought_levels()
    {
        // Village buys a level of both improvements, so the second is set back to 0 below to leave
        // one bought and one not.
        using var world = Village([], ("OUTPUT_BONUS", 0.1f), ("OUTPUT_BONUS", 0.2f));
        ((Duskwold.Modules.Improvements.Services.ImprovementController)world.Improvements.Find("MILL_IMP_IMP1")!).SetLevel(0);
        var provider = world.Provider(BuildingsConstants.IMPROVEMENT_MODIFIER_ID);

        // Single also checks the count: it throws if the improvement at level 0 still gives a
        // record.
        var record = provider.GetModifierInfos("MILL", "OUTPUT_BONUS").Single();

        Assert.Equal((eBonusModifierType.Improvement, "MILL_IMP_IMP0"), (record.Type, record.Extra1));
        // The mill has improvements, but none with this bonus type, so filtering by type leaves
        // nothing.
        Assert.Empty(provider.GetModifierInfos("MILL", "PRODUCTION_SPEED_BONUS"));
    }

    [Fact]
    public void Two_wonder_bonuses_give_two_building_records_each_with_its_own_id()
    {
        // One bonus reaches the mill as a global one and the other by naming the building type
        // MILL, so both ways of targeting are covered.
        using var world = Village([
            Bonus("MONUMENT", "Building", "OUTPUT_BONUS", "Global", "", 0.1f),
            Bonus("PLOT", "Building", "OUTPUT_BONUS", "BuildingType", "MILL", 0.2f)]);

        var records = world.Provider(BuildingsConstants.OUTPUT_AMOUNT_WONDERS_MODIFIER_ID).GetModifierInfos("MILL", "OUTPUT_BONUS").ToList();

        // the plot is not built, so its bonus gives nothing yet
        Assert.Equal([("MONUMENT", eBonusModifierType.Building)], records.Select(r => (r.Extra1, r.Type)));
        // Sets the level straight on the model, without running a build. The next query must
        // already count the plot, so whether a wonder is built has to be read at query time.
        world.Buildings.Find("PLOT")!.Model.RawLevel = 1;
        Assert.Equal(["MONUMENT", "PLOT"], world.Provider(BuildingsConstants.OUTPUT_AMOUNT_WONDERS_MODIFIER_ID).GetModifierInfos("MILL").Select(r => r.Extra1));
    }

    [Fact]
    public void Only_unlocked_heroes_seated_in_a_castle_room_give_their_category_skills_whatever_the_value()
    {
        using var world = Village([]);
        // Each hero breaks at most one condition: AWAY is unlocked but on an adventure, and LOCKED
        // has a castle room but is not unlocked.
        world.Heroes.AddRange([
            Hero("SEATED", true, eHeroAssignment.CastleRoom,
                Skill("TIMBER", eHeroSkillEffect.BUILDING_RESOURCE_CATEGORY_OUTPUT_BONUS, "timber", 0.3f),
                Skill("ANY", eHeroSkillEffect.BUILDING_RESOURCE_CATEGORY_OUTPUT_BONUS, "any", 0.5f),
                Skill("UNTRAINED", eHeroSkillEffect.BUILDING_RESOURCE_CATEGORY_OUTPUT_BONUS, "timber", 0f)),
            Hero("AWAY", true, eHeroAssignment.Adventure, Skill("AWAY_TIMBER", eHeroSkillEffect.BUILDING_RESOURCE_CATEGORY_OUTPUT_BONUS, "timber", 0.2f)),
            Hero("LOCKED", false, eHeroAssignment.CastleRoom, Skill("LOCKED_TIMBER", eHeroSkillEffect.BUILDING_RESOURCE_CATEGORY_OUTPUT_BONUS, "timber", 0.2f)),
        ]);
        var provider = world.Provider(BuildingsConstants.OUTPUT_AMOUNT_HERO_SKILLS_MODIFIER_ID);

        // UNTRAINED is kept with its value of 0, unlike a castle record of 0, which is dropped.
        // The skill aimed at "any" is missing because hero skills match the exact category here.
        // Extra1 carries the skill id and Extra2 the hero id.
        Assert.Equal([("TIMBER", "SEATED", 0.3f), ("UNTRAINED", "SEATED", 0f)],
            provider.GetModifierInfos("MILL", "OUTPUT_BONUS").Select(m => (m.Extra1, m.Extra2, (float)m.Value)));
        Assert.Empty(provider.GetModifierInfos("MONUMENT"));
        // Only TIMBER moves the number: 10 * (1 + 0.3) = 13. UNTRAINED adds nothing although it is
        // listed.
        Assert.Equal(13d, Mill(world).GetOutputAmount(true));
    }

    [Fact]
    public void Worker_slots_add_the_whole_part_of_each_source_and_efficiency_adds_the_castle_for_the_subtype_and_any()
    {
        using var world = Village([], ("WORKER_SLOT", 1.9f), ("WORKER_BONUS", 0.1f));
        world.Castle.Add("QUARTERS", eBonusModifierType.CastleImprovement, eBonusType.WORKER_SLOT, "MILL", 0.9f);
        world.Castle.Add("BARRACKS", eBonusModifierType.CastleAdvisor, eBonusType.WORKER_SLOT, "any", 1f);
        world.Castle.Add("DRILL", eBonusModifierType.CastleImprovement, eBonusType.WORKER_BONUS, "MILL", 0.2f);
        world.Castle.Add("SONGS", eBonusModifierType.CastleAdvisor, eBonusType.WORKER_BONUS, "any", 0.05f);
        var bonuses = world.Container.Resolve<IBuildingsBonusService>();

        // The improvement's 1.9 counts as 1, and the castle's 0.9 and 1 together bring one more,
        // which makes 2. Cutting only the grand total of 3.8 would give 3.
        Assert.Equal(2, bonuses.GetWorkerSlotsBonus(Mill(world)));
        // The building's total includes the bonus of 2, so the other two slots are the mill's own.
        Assert.Equal(4, Mill(world).Workers.TotalWorkerSlotsCount);
        // Efficiency is a plain sum that is not cut to whole numbers: 0.1 + 0.2 + 0.05 = 0.35.
        Assert.Equal(0.35f, bonuses.GetWorkerEfficiencyBonus(Mill(world)), 5);
    }

    [Fact]
    public void A_workshop_recipe_speeds_up_with_its_queue_improvement_the_castle_by_subtype_and_the_event_artifact()
    {
        // Village has no workshop, so this test writes its own configuration and buys the
        // improvement itself.
        var config = new Config()
            .Add(Building("SMITHY", "Workshop", "SMITHY", initialLevel: 1), Tier("SMITHY", 1, 2))
            .Workers("SMITHY", 0, 0f, 0, 2)
            .Recipe("R_TOOL", "tool", 1, "120", 1, 1, ("iron", 4))
            .Workshop("SMITHY", [10], "R_TOOL");
        config.Model.improvements = new() { ["FAST"] = Fixed("FAST", "SMITHY", "QUEUE_SPEED_BONUS", "self", (0.25f, [])) };
        config.Model.globalBonuses = new() { ["CHRONOMANCERS_CLOCK"] = Bonus("CHRONOMANCERS_CLOCK", "Artifact", "QUEUE_SPEED_BONUS", "Global", "", 2f) };
        using var world = Start(config);
        var smithy = (WorkshopBuildingController)world.Buildings.Create("SMITHY")!;
        ((Duskwold.Modules.Improvements.Services.ImprovementController)world.Improvements.Find("SMITHY_IMP_FAST")!).SetLevel(1);
        // Here the speed record names the workshop's subtype, where the mill's test uses the
        // output resource.
        world.Castle.Add("BELLOWS", eBonusModifierType.CastleAdvisor, eBonusType.OUTPUT_SPEED_RESOURCE_BONUS, "SMITHY", 0.25f);
        // The property is the share of the time that remains: 1 / (1 + 0.25 + 0.25), about 0.667.
        Assert.Equal(1f / 1.5f, smithy.TimeReductionMultiplier, 4);

        world.EventCity.IsEvent = true;
        world.Artifacts.UnlockArtifact("CHRONOMANCERS_CLOCK");

        // The artifact doubles the summed speed of 1.5 to 3, so a third of the time remains, the
        // same rule as for the mill's cycle.
        Assert.Equal(1f / 3f, smithy.TimeReductionMultiplier, 4);
    }

    /// <summary>
    /// Sets just the hero members these tests need, each given as a name and a value: the unlocked
    /// flag, the id, the assignment type and the unlocked skills. If the provider starts to read
    /// another member, it has to be added here.
    /// </summary>
    private static IHeroController Hero(string id, bool unlocked, eHeroAssignment assignment, params IHeroSkillController[] skills) => Fake.Of<IHeroController>(
        (nameof(IHeroController.Model), Fake.Of<IHeroModel>((nameof(IHeroModel.IsUnlocked), unlocked),
            (nameof(IHeroModel.StaticModel), Fake.Of<IHeroStaticModel>((nameof(IHeroStaticModel.Id), id))))),
        (nameof(IHeroController.Assignment), Fake.Of<IHeroAssignmentSubController>((nameof(IHeroAssignmentSubController.AssignmentType), assignment))),
        (nameof(IHeroController.Skills), Fake.Of<IHeroSkillsSubController>((nameof(IHeroSkillsSubController.UnlockedSkills), skills))));

    /// <summary>
    /// The bonus is fixed by the caller and does not follow from a skill level, so a skill can be
    /// listed as unlocked and still be worth 0.
    /// </summary>
    private static IHeroSkillController Skill(string id, eHeroSkillEffect effect, string target, float bonus) => Fake.Of<IHeroSkillController>(
        (nameof(IHeroSkillController.GetBonus), bonus),
        (nameof(IHeroSkillController.Model), Fake.Of<IHeroSkillModel>((nameof(IHeroSkillModel.StaticModel), Fake.Of<IHeroSkillStaticModel>(
            (nameof(IHeroSkillStaticModel.Id), id),
            (nameof(IHeroSkillStaticModel.Effect), new HeroSkillEffectStaticModel(effect, target, "", default)))))));

    // a 60 s build; the castle's bonuses for "any" count, one aimed at a single building does not
    [Theory]
    [InlineData(0f, 0f, 60f)]
    [InlineData(0.25f, 0.25f, 40f)]
    [InlineData(0.5f, 0f, 40f)]
    public async Task The_castles_build_speed_shortens_a_build_as_shown_and_as_it_runs(float speed, float global, float seconds)
    {
        var world = Start(new Config().Add(Building("TOWER", "Basic"), Tier("TOWER", 1, 3, buildTime: 60)));
        // Disposes the world when the test ends, also when an assertion fails.
        using var _ = world;
        // ONE_TOWER would halve the time if it counted: the first case would show 30 seconds and
        // not 60.
        world.Castle.Add("BUILDERS", eBonusModifierType.CastleImprovement, eBonusType.BUILD_SPEED_BONUS, "any", speed)
            .Add("ARCHITECTS", eBonusModifierType.CastleImprovement, eBonusType.GLOBAL_BUILD_SPEED_BONUS, "any", global)
            .Add("ONE_TOWER", eBonusModifierType.CastleImprovement, eBonusType.BUILD_SPEED_BONUS, "TOWER", 1f);
        var tower = world.Buildings.Create("TOWER")!.LevelUpSubController;

        // The two speeds are summed before dividing: 60 / (1 + 0.25 + 0.25) = 40, the same as for
        // 0.5 from one of them alone.
        Assert.Equal(seconds, tower.NextLevelBuildDuration, 3);
        Assert.True(await tower.TryLevelUp(null));
        // The running job must start from the duration shown beforehand, so the preview and the
        // build cannot drift apart.
        Assert.Equal(seconds, tower.RemainingTime, 3);
        // Stops half a second before the end, and the next run goes half a second past it, so the
        // finish is pinned down without depending on an exact tick.
        world.World.Run(seconds - 0.5f);
        Assert.True(tower.IsJobInProgress);
        world.World.Run(1f);
        Assert.False(tower.IsJobInProgress);
    }
}
