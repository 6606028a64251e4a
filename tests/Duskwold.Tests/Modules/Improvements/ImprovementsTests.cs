/*
 * Buys, refuses, saves and loads improvements on real buildings and checks what the buildings
 * themselves then report. Most tests start from Mills, which places two mills of one subtype so
 * that an effect on one can be told from an effect on both; others build their own configuration.
 * Improvement rows must be in the configuration before Start, and the buildings are created after
 * it. An ordinary improvement is found under the building id, "_IMP_" and the template id, while a
 * permanent one keeps its template id and is shared by the buildings of its subtype. Record builds
 * the save data that the loading tests feed to the persistence service.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Modules.Buildings.Services;
using Duskwold.Modules.Improvements.Persistence;
using Duskwold.Modules.Improvements.Services;
using Duskwold.Server.Configuration;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;
using static Duskwold.Tests.Modules.Improvements.BonusSourcesWorld;

namespace Duskwold.Tests.Modules.Improvements;

/// <summary>Improvements bought on real buildings: what a level changes, the refusals, sharing, saving and loading.</summary>
public sealed class ImprovementsTests
{
    /// <summary>Two mills of one subtype, each with 10 wood per cycle of 60 s and a level-up priced 1000 wood.</summary>
    private static BonusSourcesWorld Mills(params ImprovementGameStaticModel[] improvements)
    {
        // Both mills get identical figures, so a difference between them in a test can only come
        // from an improvement. A growth of 0 keeps the level-up price flat.
        var config = new Config()
            .Add(Building("MILL_A", "Producer", "MILL", initialLevel: 1, actionTime: 60), Tier("MILL_A", 1, 5, levelResources: ["wood"], levelCosts: [1000], growths: [0]))
            .Add(Building("MILL_B", "Producer", "MILL", initialLevel: 1, actionTime: 60), Tier("MILL_B", 1, 5, levelResources: ["wood"], levelCosts: [1000], growths: [0]))
            .Producer("MILL", "wood", 10, 0)
            .Workers("MILL", 0, 0f, 0, 2);
        // Keyed by id, so a repeated id throws here. This must come before Start, which
        // initialises the improvements module.
        config.Model.improvements = improvements.ToDictionary(i => i.id);
        var world = Start(config);
        world.Buildings.Create("MILL_A");
        world.Buildings.Create("MILL_B");
        return world;
    }

    /// <summary>
    /// One level for 50 stone on the MILL subtype. With a single level, one purchase also reaches
    /// the maximum.
    /// </summary>
    private static ImprovementGameStaticModel OneLevel(string id, string bonus, float value, bool permanent = false, string target = "self")
    {
        var row = Fixed(id, "MILL", bonus, target, (value, [("stone", 50)]));
        row.is_permanent = permanent;
        return row;
    }

    /// <summary>
    /// The cast fails with an exception if the building is not a producer, and the lookup expects
    /// the building to have been created already.
    /// </summary>
    private static ProducerBuildingController Mill(BonusSourcesWorld world, string id = "MILL_A") => (ProducerBuildingController)world.Buildings.Find(id)!;

    /// <summary>
    /// Each row gives the bonus type, its value, how to read the effect, and the figure before and
    /// after. Output is 10 × (1 + 0.5) = 15, cycle time is 60 / (1 + 1) = 30, price is 1000 × (1 -
    /// 0.5) = 500, and slots are 2 + 2 = 4. So speed divides the time, while a cost reduction is
    /// taken off the price.
    /// </summary>
    public static TheoryData<string, float, Func<ProducerBuildingController, double>, double, double> WhatALevelChanges => new()
    {
        { "OUTPUT_BONUS", 0.5f, mill => mill.GetOutputAmount(true), 10d, 15d },
        { "PRODUCTION_SPEED_BONUS", 1f, mill => mill.WorkTotalTimeUnscaled, 60d, 30d },
        { "COST_REDUCTION", 0.5f, mill => mill.NextLevelCosts.Single().Value, 1000d, 500d },
        { "WORKER_SLOT", 2f, mill => mill.Workers.TotalWorkerSlotsCount, 2d, 4d },
    };

    [Theory]
    [MemberData(nameof(WhatALevelChanges))]
    public async Task A_bought_level_changes_its_own_building_and_no_other(string bonus, float value, Func<ProducerBuildingController, double> read, double before, double after)
    {
        using var world = Mills(OneLevel("TOOLS", bonus, value));
        // Exactly the price of one level, so the balance of 0 at the end shows that it was charged
        // once.
        world.World.Currencies.Add("stone", 50);
        Assert.Equal(before, read(Mill(world)));

        Assert.True(await world.Improvements.Find("MILL_A_IMP_TOOLS")!.TryLevelUp());

        Assert.Equal(after, read(Mill(world)));
        // The second mill has the same template available but did not buy it, so it must still
        // show the earlier figure.
        Assert.Equal(before, read(Mill(world, "MILL_B")));
        Assert.Equal(0, world.World.Currencies.Get("stone"));
    }

    [Fact]
    public async Task A_level_up_is_saved_and_told_to_the_screens_while_a_refused_one_pays_nothing()
    {
        using var world = Mills(OneLevel("TOOLS", "OUTPUT_BONUS", 0.5f));
        var tools = world.Improvements.Find("MILL_A_IMP_TOOLS")!;

        Assert.False(tools.CanLevelUp(out var reason));
        Assert.Equal(eImprovementCantLevelUpReason.CantAffordCurrencies, reason);
        // The same improvement passes once the price is left out of the check, which proves that
        // money was the only obstacle.
        Assert.True(tools.CanLevelUpNoCosts(out _));
        Assert.False(await tools.TryLevelUp());

        // Twice the price, so that the later refusal can only be due to the maximum level and not
        // to a lack of stone.
        world.World.Currencies.Add("stone", 100);
        Assert.True(await tools.TryLevelUp());
        // One save in total: the refused attempt before this purchase did not trigger one.
        Assert.Equal(1, world.Saves.Count);
        Assert.Equal(("MILL_A_IMP_TOOLS", false, "MILL_A", eBonusType.OUTPUT_BONUS), world.Menu.Calls.Single());

        Assert.False(tools.CanLevelUp(out reason));
        Assert.Equal(eImprovementCantLevelUpReason.Maxed, reason);
        Assert.False(await tools.TryLevelUp());
        // Only one payment of 50 has left the 100, so the attempt at the maximum level took
        // nothing.
        Assert.Equal(50, world.World.Currencies.Get("stone"));
    }

    [Fact]
    public async Task A_second_purchase_while_the_first_waits_for_its_gems_is_refused_and_pays_nothing()
    {
        // Two levels, and gems enough for both, so neither the maximum nor the price can be what
        // refuses the second press.
        var row = Fixed("GILD", "MILL", "OUTPUT_BONUS", "self", (0.1f, [("gems", 5)]), (0.2f, [("gems", 5)]));
        using var world = Mills(row);
        world.World.User.SetResources(new Dictionary<string, int> { ["gems"] = 100 });
        // Keeps the gem payment unanswered, so that the first purchase is still open when the
        // second one is tried.
        world.World.Gems.Hold = true;
        var gild = world.Improvements.Find("MILL_A_IMP_GILD")!;

        // Neither call is awaited here. Awaiting the first would wait for a confirmation that is
        // only released further down.
        var first = gild.TryLevelUp();
        var second = gild.TryLevelUp();
        // refused at once: awaiting a second payment behind the first's unanswered confirmation would hang the run
        Assert.True(second.IsCompleted, "the second press is answered at once");
        Assert.False(await second);
        world.World.Gems.Release(true);
        // the confirmation is polled frame by frame
        for (var frame = 0; frame < 500 && !first.IsCompleted; frame++)
        {
            world.World.Engine.RunFrame(0.02);
            await Task.Delay(1);
        }

        Assert.True(await first);
        Assert.Equal(1, gild.Model.Level);
        Assert.Single(world.World.Gems.Spent);
    }

    /// <summary>
    /// The test holds no stone, so skipping the requirement through its matching mask lets the
    /// check go on to the price and report CantAffordCurrencies. Without the mask the requirement
    /// is reported first. A type the check does not handle ends as Unknown and is logged, and the
    /// RequiresHigherTier mask does not cover it.
    /// </summary>
    [Theory]
    [InlineData(eRequirementType.PARENT_BUILDING_TIER, eImprovementCantLevelUpReason.None, eImprovementCantLevelUpReason.RequiresHigherTier)]
    [InlineData(eRequirementType.PARENT_BUILDING_TIER, eImprovementCantLevelUpReason.RequiresHigherTier, eImprovementCantLevelUpReason.CantAffordCurrencies)]
    [InlineData(eRequirementType.CASTLE_IMPROVEMENT, eImprovementCantLevelUpReason.None, eImprovementCantLevelUpReason.RequiresCastleImprovement)]
    [InlineData(eRequirementType.CASTLE_IMPROVEMENT, eImprovementCantLevelUpReason.RequiresCastleImprovement, eImprovementCantLevelUpReason.CantAffordCurrencies)]
    [InlineData(eRequirementType.GLOBAL_STATISTIC, eImprovementCantLevelUpReason.RequiresHigherTier, eImprovementCantLevelUpReason.Unknown)]
    public void A_pending_requirement_refuses_unless_the_mask_skips_it(eRequirementType type, eImprovementCantLevelUpReason mask, eImprovementCantLevelUpReason expected)
    {
        using var world = Mills(OneLevel("TOOLS", "OUTPUT_BONUS", 0.5f));
        world.Locks.Pending = new RequirementData("X", type, 2);

        Assert.False(world.Improvements.Find("MILL_A_IMP_TOOLS")!.CanLevelUp(out var reason, mask));

        Assert.Equal(expected, reason);
        // The log line is expected only in the unhandled case. The handled types must not produce
        // it.
        Assert.Equal(expected == eImprovementCantLevelUpReason.Unknown, world.World.Lines.Contains("Unhandled requirement type = GLOBAL_STATISTIC"));
    }

    [Fact]
    public void The_game_requirements_hold_a_level_until_its_building_reaches_the_tier()
    {
        var config = new Config()
            .Add(Building("MILL_A", "Producer", "MILL", initialLevel: 1, actionTime: 60), Tier("MILL_A", 1, 1), Tier("MILL_A", 2, 1))
            .Producer("MILL", "wood", 10, 0);
        // The owner is the template id TOOLS, not the id of the improvement on the mill. The
        // requirement holds its level 1 until MILL_A is at tier 2.
        config.Model.improvements = new() { ["TOOLS"] = OneLevel("TOOLS", "OUTPUT_BONUS", 0.5f) };
        config.Model.requirements = new()
        {
            ["REQ"] = new RequirementGameStaticModel
            {
                id = "REQ", owner_id = "TOOLS", owner_type = "IMPROVEMENT_TEMPLATE", owner_level = 1, required_id = "MILL_A",
                required_type = "PARENT_BUILDING_TIER", required_level = 2,
            },
        };
        // The configuration's requirement rows are judged by the real module here, so Locks plays
        // no part.
        using var world = Start(config, realRequirements: true);
        var mill = world.Buildings.Create("MILL_A")!;
        var tools = world.Improvements.Find("MILL_A_IMP_TOOLS")!;

        // The check without costs is used because the test owns no stone, and a missing payment
        // would otherwise hide the result once the lock is lifted.
        Assert.False(tools.CanLevelUpNoCosts(out var reason));
        Assert.Equal(eImprovementCantLevelUpReason.RequiresHigherTier, reason);

        // Tier indices start at 0, so index 1 is the second tier, which is the required level 2.
        // The search avoids relying on how raw levels are numbered.
        mill.Model.RawLevel = Enumerable.Range(1, 10).First(raw => mill.Model.StaticModel.GetTierIndexByRawLevel(raw) == 1);

        Assert.True(tools.CanLevelUpNoCosts(out reason));
        Assert.Equal(eImprovementCantLevelUpReason.None, reason);
    }

    /// <summary>
    /// A permanent improvement has one shared level, and each building of the subtype sees it
    /// through a wrapper. Buying through MILL_B must therefore raise MILL_A from 10 to 15 as well.
    /// </summary>
    [Fact]
    public async Task A_permanent_improvement_is_one_level_for_every_building_of_its_subtype()
    {
        using var world = Mills(OneLevel("GUILD", "OUTPUT_BONUS", 0.5f, permanent: true));
        world.World.Currencies.Add("stone", 50);
        var fromB = world.Improvements.FindImprovementsForBuildingId("MILL_B").Single();

        Assert.True(await fromB.TryLevelUp());

        Assert.Equal(15d, Mill(world).GetOutputAmount(true));
        Assert.Equal(15d, Mill(world, "MILL_B").GetOutputAmount(true));
        Assert.Equal(0.5f, world.Improvements.GetImprovementBonusForBuildingId("MILL_A", eBonusType.OUTPUT_BONUS));
        Assert.Equal("GUILD", world.Improvements.FindImprovementsForBuildingId("MILL_A").Single().Model.Id);
        // A shared improvement has no building of its own, so the screens get "-" as the building
        // id, and they are told once and not once per mill.
        Assert.Equal(("GUILD", true, "-", eBonusType.OUTPUT_BONUS), world.Menu.Calls.Single());
    }

    /// <summary>
    /// "self" is replaced by the id of the building that holds the improvement. Another target such
    /// as "wood" is kept as written, so the BANNER of both mills is found under it, which gives 2.
    /// MILL_A also counts 2, its own TOOLS and BANNER.
    /// </summary>
    [Fact]
    public void An_improvement_aimed_at_self_is_filed_under_its_building_and_never_under_self()
    {
        using var world = Mills(OneLevel("TOOLS", "OUTPUT_BONUS", 0.5f), OneLevel("BANNER", "OUTPUT_BONUS", 0.5f, target: "wood"));

        Assert.Equal("MILL_A_IMP_TOOLS", world.Improvements.FindImprovementsForTypeAndTarget(eBonusType.OUTPUT_BONUS, "MILL_A").Single().Model.Id);
        Assert.Empty(world.Improvements.FindImprovementsForTypeAndTarget(eBonusType.OUTPUT_BONUS, "self"));
        Assert.Equal(2, world.Improvements.FindImprovementsForTypeAndTarget(eBonusType.OUTPUT_BONUS, "wood").Count);
        Assert.Equal(2, world.Improvements.FindImprovementsForBuildingId("MILL_A").Count);
    }

    [Fact]
    public void Saved_levels_go_back_per_city_and_globally_clamped_and_unknown_ids_are_skipped()
    {
        var tools = Fixed("TOOLS", "MILL", "OUTPUT_BONUS", "self", (0.1f, [("stone", 1)]), (0.2f, [("stone", 1)]));
        var guild = OneLevel("GUILD", "OUTPUT_BONUS", 0.5f, permanent: true);
        using var world = Mills(tools, guild);
        var persistence = world.Container.Resolve<IImprovementsPersistenceService>();

        // Level 12 is cut to the two levels that exist. Level 0 changes nothing, and the id of a
        // building that is not in this city is passed over.
        persistence.Load(Record(("MILL_A_IMP_TOOLS", 12), ("MILL_B_IMP_TOOLS", 0), ("C09_GONE_IMP_TOOLS", 3)));
        // A second load adds to the first one: the levels loaded above are still there in the
        // checks below.
        persistence.Load(Record(("GUILD", 1)));

        Assert.Equal(2, world.Improvements.Find("MILL_A_IMP_TOOLS")!.Model.Level);
        // MILL_B's improvement is at level 0 and is left out of the save, and so is the shared
        // GUILD, which has its own record.
        Assert.Equal(["MILL_A_IMP_TOOLS"], persistence.SaveCityImprovements().improvements.Select(e => e.id));
        var global = persistence.SaveGlobalImprovements().improvements.Single();
        Assert.Equal(("GUILD", 1, true), (global.id, global.level, global.isPermanent));
        // One call for TOOLS on MILL_A and one for GUILD. The level 0 entry and the unknown one
        // told the screens nothing.
        Assert.Equal(2, world.Menu.Calls.Count);
        // Passing over an improvement of an absent building is expected behaviour, so it must not
        // leave its id in the log.
        Assert.DoesNotContain(world.World.Lines, line => line.Contains("C09_GONE", StringComparison.Ordinal));
    }

    /// <summary>
    /// The weekly event's report counts the levels of a city's blacksmith upgrades, as loaded and as bought; a mill's
    /// upgrade, or a permanent one of the blacksmith's kind (it belongs to no building), is not counted.
    /// </summary>
    [Fact]
    public async Task A_blacksmiths_own_upgrade_levels_are_recorded_for_the_weekly_events_report()
    {
        var config = new Config()
            .Add(Building("C02_BLACKSMITH", "Producer", "BLACKSMITH", initialLevel: 1, actionTime: 60), Tier("C02_BLACKSMITH", 1, 5))
            .Add(Building("MILL_A", "Producer", "MILL", initialLevel: 1, actionTime: 60), Tier("MILL_A", 1, 5))
            .Producer("BLACKSMITH", "iron", 1, 0).Producer("MILL", "wood", 10, 0)
            .Workers("BLACKSMITH", 0, 0f, 0, 2).Workers("MILL", 0, 0f, 0, 2);
        // Three levels, so that after loading level 2 there is still one left to buy.
        var anvil = Fixed("ANVIL", "BLACKSMITH", "OUTPUT_BONUS", "self", (0.1f, [("stone", 1)]), (0.2f, [("stone", 1)]), (0.3f, [("stone", 1)]));
        var guild = Fixed("SMITHS_GUILD", "BLACKSMITH", "OUTPUT_BONUS", "self", (0.1f, [("stone", 1)]));
        guild.is_permanent = true;
        // Beside the counted ANVIL there are two that must not be counted: a permanent one of the
        // same subtype, and one on a building of another subtype.
        config.Model.improvements = new() { ["ANVIL"] = anvil, ["SMITHS_GUILD"] = guild, ["TOOLS"] = OneLevel("TOOLS", "OUTPUT_BONUS", 0.5f) };
        using var world = Start(config);
        world.Buildings.Create("C02_BLACKSMITH");
        world.Buildings.Create("MILL_A");
        var persistence = world.Container.Resolve<IImprovementsPersistenceService>();

        persistence.Load(Record(("C02_BLACKSMITH_IMP_ANVIL", 2), ("MILL_A_IMP_TOOLS", 1)));
        persistence.Load(Record(("SMITHS_GUILD", 1)));
        // The whole dictionary is compared, so an extra entry for the mill or the guild would fail
        // the test just as a missing one would.
        Assert.Equal(new Dictionary<string, int> { ["C02_BLACKSMITH_IMP_ANVIL"] = 2 }, world.EventGoals.BlacksmithUpgrades);

        world.World.Currencies.Add("stone", 1);
        Assert.True(await world.Improvements.Find("C02_BLACKSMITH_IMP_ANVIL")!.TryLevelUp());
        // The entry holds the level reached, so it goes from 2 to 3 under the same key and is not
        // recorded as one more purchase.
        Assert.Equal(new Dictionary<string, int> { ["C02_BLACKSMITH_IMP_ANVIL"] = 3 }, world.EventGoals.BlacksmithUpgrades);
    }

    [Fact]
    public void A_permanent_level_whose_subtype_has_no_building_here_survives_the_saves_of_this_city()
    {
        // The city has only a hut, while the improvement belongs to the MILL subtype, so no
        // building here shows it.
        var config = new Config().Add(Building("HUT", "Basic", "HUT", initialLevel: 1), Tier("HUT", 1, 1));
        config.Model.improvements = new() { ["GUILD"] = OneLevel("GUILD", "OUTPUT_BONUS", 0.5f, permanent: true) };
        using var world = Start(config);
        world.Buildings.Create("HUT");
        var persistence = world.Container.Resolve<IImprovementsPersistenceService>();

        // GUILD is a known template without a building and must be kept. The other id matches no
        // template and is dropped, which Single checks below.
        persistence.Load(Record(("GUILD", 1), ("NO_SUCH_TEMPLATE", 4)));

        Assert.Equal(("GUILD", 1), persistence.SaveGlobalImprovements().improvements.Select(e => (e.id, e.level)).Single());
        // Saved a second time on purpose: writing the kept level must not use it up, or it would
        // be lost from the next save.
        Assert.Equal(("GUILD", 1), persistence.SaveGlobalImprovements().improvements.Select(e => (e.id, e.level)).Single());
    }

    /// <summary>
    /// Five levels are declared, but there are only four cost lists, so the table is cut to 4 and
    /// logged. A bonus list of 4 then agrees with the cut count and stays quiet, while one of 5 no
    /// longer agrees and gets a line of its own.
    /// </summary>
    [Theory]
    [InlineData(4, null)]
    [InlineData(5, "#IMPROVEMENTS# bonus_per_level OutOfBounds! id = SHORT")]
    public void A_fixed_row_with_short_lists_is_logged_cut_to_the_shortest_and_still_used(int bonusCount, string? secondLine)
    {
        var row = new ImprovementGameStaticModel
        {
            id = "SHORT", building_subtype = "MILL", bonus_id = "OUTPUT_BONUS", levels = 5,
            levelup_resources = [.. Enumerable.Repeat(new List<string> { "stone", "jewel_a" }, 5)],
            levelup_costs = [.. Enumerable.Repeat(new List<float> { 1 }, 4)],
            bonus_per_level = [.. Enumerable.Repeat(0.1f, bonusCount)],
        };
        using var world = Mills(row);

        var template = world.Container.Resolve<IImprovementsRepository>().GetImprovement("SHORT")!;

        Assert.Equal(4, template.Levels.MaxLevel);
        Assert.Single(world.World.Lines, "#IMPROVEMENTS# levelup_costs OutOfBounds! id = SHORT");
        Assert.Equal(secondLine != null, world.World.Lines.Contains(secondLine ?? ""));
        // Each level names two resources but only one cost, so the resource without a cost is
        // dropped and stone remains.
        Assert.Equal(["stone"], template.Levels.GetCostsForLevel(1).Select(c => c.Key));
    }

    /// <summary>
    /// The wrapper only shows a building the shared improvement. Loading into it leaves the level
    /// at 0, saving returns a record without an id, and each of the two calls logs the same
    /// complaint, hence the count of 2.
    /// </summary>
    [Fact]
    public void A_wrapper_is_never_saved_or_loaded_itself()
    {
        using var world = Mills(OneLevel("GUILD", "OUTPUT_BONUS", 0.5f, permanent: true));
        var wrapper = (ImprovementWrapperController)world.Improvements.FindImprovementsForBuildingId("MILL_A").Single();

        wrapper.Load(new ImprovementSaveModel { id = "GUILD", level = 1 });

        Assert.Equal("", wrapper.Save().id);
        Assert.Equal(0, wrapper.Model.Level);
        Assert.Equal(2, world.World.Lines.Count(l => l == "This method shouldn't be called!"));
    }

    /// <summary>
    /// Four units of 120 s in one lane take 480 s. With the second lane they split into 2 and 2,
    /// which run side by side and take 240 s. Cancelling one half returns 2 × 4 = 8 iron, so the
    /// split must carry the payment along with the units.
    /// </summary>
    [Fact]
    public async Task A_bought_lane_spreads_the_queued_units_at_once_and_each_keeps_its_share_of_the_payment()
    {
        var config = new Config()
            .Add(Building("SMITHY", "Workshop", "SMITHY", initialLevel: 1), Tier("SMITHY", 1, 2))
            .Workers("SMITHY", 0, 0f, 0, 2)
            .Recipe("R_TOOL", "tool", 1, "120", 1, 1, ("iron", 4))
            .Workshop("SMITHY", [10], "R_TOOL");
        config.Model.improvements = new() { ["ANVIL"] = Fixed("ANVIL", "SMITHY", "EXTRA_PRODUCTION_QUEUE", "self", (1f, [("stone", 1)])) };
        using var world = Start(config);
        var smithy = (WorkshopBuildingController)world.Buildings.Create("SMITHY")!;
        // Exactly the iron for four units at 4 each. Starting production uses all of it, so the 8
        // at the end is purely the refund.
        world.World.Currencies.Add("iron", 16);
        world.World.Currencies.Add("stone", 1);
        var reason = eAddToQueueFailReason.None;
        // The callback stores why the start failed. The reason keeps its initial None when no
        // failure is reported.
        await smithy.TryStartProducing("tool", 4, (_, why) => reason = why);
        Assert.Equal(eAddToQueueFailReason.None, reason);
        Assert.Equal(480f, smithy.Queue.TotalTimeUnscaled);

        Assert.True(await world.Improvements.Find("SMITHY_IMP_ANVIL")!.TryLevelUp());

        Assert.Equal(240f, smithy.Queue.TotalTimeUnscaled);
        Assert.Equal([2, 2], smithy.Queue.QueueItems.Select(i => i.Amount));
        // The item is addressed by its dynamic id, read from the queue after the split, because
        // the split changed which items the queue holds.
        Assert.True(smithy.Queue.CancelQueueItem(smithy.Queue.QueueItems[1].DynamicId));
        Assert.Equal(8, world.World.Currencies.Get("iron"));
    }

    /// <summary>
    /// Four units of 30 s take 120 s in one lane and 60 s once they are split over two. A single
    /// purchase of the shared improvement must reorder the queues of both forts, although neither
    /// of them is named in it.
    /// </summary>
    [Fact]
    public async Task A_permanent_training_lane_spreads_the_queue_of_every_built_barracks()
    {
        var config = new Config()
            .Add(Building("FORT_A", "Recruitment", "BARRACKS", initialLevel: 1), Tier("FORT_A", 1, 2))
            .Add(Building("FORT_B", "Recruitment", "BARRACKS", initialLevel: 1), Tier("FORT_B", 1, 2))
            .Unit("SOLDIER", "SOLDIER", 1, 30, 1, ("wood", 1))
            .Barracks("BARRACKS", [10], ("SOLDIER", 1));
        var drill = Fixed("DRILL", "BARRACKS", "EXTRA_TRAINING_QUEUE", "self", (1f, [("stone", 1)]));
        drill.is_permanent = true;
        config.Model.improvements = new() { ["DRILL"] = drill };
        using var world = Start(config);
        // Turned into a list at once, because a lazy query would create the buildings again each
        // time it was enumerated.
        var forts = new[] { "FORT_A", "FORT_B" }.Select(id => (RecruitmentBuildingController)world.Buildings.Create(id)!).ToList();
        // Wood for four units in each of the two forts, at 1 wood per unit.
        world.World.Currencies.Add("wood", 8);
        world.World.Currencies.Add("stone", 1);
        foreach (var fort in forts)
            await fort.TryAddToRecruitQueue("SOLDIER", 4, null);
        Assert.All(forts, fort => Assert.Equal(120f, fort.Queue.TotalTimeUnscaled));

        // Found by its template id alone, since a permanent improvement is not tied to one fort.
        Assert.True(await world.Improvements.Find("DRILL")!.TryLevelUp());

        Assert.All(forts, fort => Assert.Equal(60f, fort.Queue.TotalTimeUnscaled));
    }

    /// <summary>
    /// Sets only the id and the level, leaving the permanent flag at its default. The tests load
    /// shared improvements from such entries, so loading does not depend on that flag being set.
    /// </summary>
    private static ImprovementsSaveModel Record(params (string Id, int Level)[] entries) =>
        new() { improvements = [.. entries.Select(e => new ImprovementSaveModel { id = e.Id, level = e.Level })] };
}
