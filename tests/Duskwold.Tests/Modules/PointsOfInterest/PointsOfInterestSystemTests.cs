/*
 * Takes map points through their whole life, from activation, start and countdown to claim,
 * dismissal, save and load, and checks the states, heroes, rewards and log lines left behind. Each
 * test builds its own PointsOfInterestWorld and bends it through the castle bonuses, the map's
 * settings or the configuration table. A point is brought to its starting state by Activated, by
 * ForceActivate or by loading a hand-written save record. Time is moved by Tick with chosen
 * seconds, so the expected times can be worked out by hand.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.PointsOfInterest.Persistence;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Modules.PointsOfInterest;

public sealed class PointsOfInterestSystemTests
{
    [Fact]
    public void An_adventure_is_sent_counted_down_and_claimed_paying_its_option_and_resting_its_hero()
    {
        using var world = new PointsOfInterestWorld();
        // Both bonuses are set before the start: the speed one shortens the expedition's total
        // time and the reward one is in force when the payment is made.
        world.Dungeons.Castle.Bonuses[eBonusType.KINGDOM_POI_REWARD_BONUS] = 0.2f;
        world.Dungeons.Castle.Bonuses[eBonusType.KINGDOM_POI_SPEED_BONUS] = 0.25f;
        var adventure = world.Activated();
        Assert.Equal(("CITY_01", "CITY_01_SLOT_01"), (adventure.Model.RegionId, adventure.Model.SlotId));
        // two options offered, ordered by attribute
        Assert.Equal(["OPT_STRENGTH", "OPT_WITS"], adventure.AdventureModel.Options);
        // The hero's attribute decides: the same WARRIOR is good enough for one offered option and
        // not for the other. With no hero named, even the option he qualifies for is refused.
        Assert.True(adventure.IsOptionAvailable("OPT_STRENGTH", "WARRIOR"));
        Assert.False(adventure.IsOptionAvailable("OPT_WITS", "WARRIOR"));
        Assert.False(adventure.IsOptionAvailable("OPT_STRENGTH", null));
        // Counted before the start, so the check at the end covers the hero saves of the whole
        // run. It asks for at least three more, which leaves room for extra saves.
        var saves = world.Dungeons.Heroes.Saves.Count;

        adventure.Start("OPT_STRENGTH", "WARRIOR");
        Assert.Equal(ePointOfInterestState.InProgress, adventure.Model.State);
        // The speed bonus divides the duration: 300 seconds / 1.25 = 240. The 300 shows in the
        // save test, where 200 seconds remain after 100 without a bonus.
        Assert.Equal(240f, adventure.AdventureModel.TotalTime, 3);
        Assert.True(world.Dungeons.Heroes.System.TryFindHeroAssignedTo(eHeroAssignment.Adventure, "ADV", out var hero));
        Assert.Equal("WARRIOR", hero.Id);

        world.System.Tick(200f, false);
        Assert.Equal(40f, adventure.AdventureModel.RemainingTime, 3);
        // Far more time than the 40 seconds left, passed as simulated time: the remainder stops at
        // 0 instead of going negative, and the point waits as Completed until it is claimed.
        world.System.Tick(7200f, true);
        Assert.Equal((ePointOfInterestState.Completed, 0f), (adventure.Model.State, adventure.AdventureModel.RemainingTime));

        world.System.ClaimAdventure("ADV");
        Assert.Equal(["Adventures ADV: Resources gold x60, Card WOLF x3"], world.Screens.Shown);
        Assert.Equal(60, world.Map.CurrencyCounters["gold"]);
        // The claim raises the count from 0 to 1 and gives up region and slot. That count is what
        // lifts the option's minimum for the next run.
        Assert.Equal((ePointOfInterestState.Inactive, 1, null, null), (adventure.Model.State, adventure.Model.TimesClaimed, adventure.Model.RegionId, adventure.Model.SlotId));
        Assert.False(world.Dungeons.Heroes.System.TryFindHeroAssignedTo(eHeroAssignment.Adventure, "ADV", out _));
        Assert.True(world.Dungeons.Hero("WARRIOR").Model.IsResting);
        Assert.True(world.Dungeons.Heroes.Saves.Count >= saves + 3);
        // the second run asks one more Strength
        Assert.Equal(3, adventure.GetMinAttributeForOption("OPT_STRENGTH"));
    }

    [Fact]
    public void A_dismissed_adventure_or_one_leaving_availability_frees_its_hero_without_rest_and_pays_nothing()
    {
        using var world = new PointsOfInterestWorld();
        var adventure = world.Activated();
        // Dismissed while merely offered: the options are dropped and the claim count stays 0, so
        // turning an adventure down does not make the next one harder.
        adventure.Dismiss();
        Assert.Equal((ePointOfInterestState.Inactive, 0), (adventure.Model.State, adventure.Model.TimesClaimed));
        Assert.Null(adventure.AdventureModel.Options);

        adventure = world.Activated();
        adventure.Start("OPT_STRENGTH", "WARRIOR");
        // on its way still: a finished one keeps its rewards for the claim (the popup's tests)
        world.System.Tick(100f, false);
        Assert.Equal(ePointOfInterestState.InProgress, adventure.Model.State);
        world.Map.Unavailable.Add("ADV");
        // A tenth of a second cannot finish an expedition with about 200 seconds to go, so the
        // change to Inactive comes from the point having become unavailable.
        world.System.Tick(0.1f, false);

        Assert.Equal(ePointOfInterestState.Inactive, adventure.Model.State);
        Assert.False(world.Dungeons.Heroes.System.TryFindHeroAssignedTo(eHeroAssignment.Adventure, "ADV", out _));
        Assert.False(world.Dungeons.Hero("WARRIOR").Model.IsResting);
        Assert.Empty(world.Screens.Shown);
        // The point is already Inactive, so there is nothing left to claim and the abandoned run
        // cannot be paid afterwards.
        Assert.False(adventure.Claim());
    }

    [Fact]
    public void An_expedition_of_no_length_completes_as_it_starts()
    {
        using var world = new PointsOfInterestWorld(adventureDuration: 0);
        var adventure = world.Activated();

        adventure.Start("OPT_STRENGTH", "WARRIOR");

        // No Tick comes between the start and this check: the start itself has to complete a run
        // of zero length.
        Assert.Equal(ePointOfInterestState.Completed, adventure.Model.State);
        Assert.True(adventure.Claim());
    }

    /// <summary>An expedition's start frees a hero still on the adventure (a fault, logged) before sending the new one;
    /// a resting hero is not sent, so the expedition goes alone at the castle's speed; finishing early asks for one on
    /// its way.</summary>
    [Fact]
    public void A_start_frees_a_hero_left_on_the_adventure_a_resting_hero_stays_home_and_only_an_expedition_finishes_early()
    {
        using var world = new PointsOfInterestWorld();
        world.Dungeons.Castle.Bonuses[eBonusType.KINGDOM_POI_SPEED_BONUS] = 0.25f;
        var adventure = world.Activated();
        // The point is offered but not started, so finishing early is refused with a log line and
        // the state stays Active.
        adventure.Complete();
        Assert.Contains("could not accelerate POI with id = ADV, should be in state InProgress but found Active ", world.Dungeons.Lines);
        Assert.Equal(ePointOfInterestState.Active, adventure.Model.State);

        // Assigned past the adventure's own start, to create the leftover hero that the start has
        // to clear away.
        world.Dungeons.Heroes.System.Assign("CLERIC", eHeroAssignment.Adventure, "ADV");
        world.Dungeons.Hero("WARRIOR").StartResting();
        adventure.Start("OPT_STRENGTH", "WARRIOR");

        Assert.Contains("#POI# There was a previous assigned hero CLERIC and this is not correct", world.Dungeons.Lines);
        // Nobody is on the adventure now: CLERIC was freed and the resting WARRIOR was not sent.
        // The expedition runs all the same, in 300 / 1.25 = 240 seconds.
        Assert.False(world.Dungeons.Heroes.System.TryFindHeroAssignedTo(eHeroAssignment.Adventure, "ADV", out _));
        Assert.False(world.Dungeons.Hero("CLERIC").Model.IsResting);
        Assert.Equal((ePointOfInterestState.InProgress, 240f), (adventure.Model.State, adventure.AdventureModel.TotalTime));
    }

    [Theory]
    [InlineData("ADV", 3, 70)]
    [InlineData("ADV", 200, 1000)]
    [InlineData("ADV_UNIQUE", 0, 1)]
    [InlineData("ADV_UNIQUE", 3, 1)]
    public void An_options_minimum_grows_per_claim_of_a_repeatable_adventure_up_to_the_cap(string id, int timesClaimed, int expected)
    {
        using var world = new PointsOfInterestWorld();
        var adventure = world.Adventure(id);
        var option = id == "ADV" ? "OPT_WITS" : "OPT_SHRINE";
        // The claim count is set through a save record, which reaches 200 claims without playing
        // them.
        world.System.Load(new PointsOfInterestSystemSaveModel { pois = [new PointOfInterestAdventureSaveModel { id = id, state = "Inactive", timesClaimed = timesClaimed }] });

        // For the repeatable adventure 3 claims give 70 and 200 claims stop at the cap of 1000.
        // The unique one asks 1 with 0 claims and with 3, so its count has no effect.
        Assert.Equal(expected, adventure.GetMinAttributeForOption(option));
        // An unknown option does not throw; it answers with a number far above the cap of 1000
        // that the configured options keep to.
        Assert.Equal(99999, adventure.GetMinAttributeForOption("NO_SUCH_OPTION"));
    }

    [Fact]
    public void A_repeatable_adventure_whose_rewards_are_all_at_their_limits_is_not_activated_while_a_unique_one_is()
    {
        using var world = new PointsOfInterestWorld();
        world.Map.LimitedCurrencies.UnionWith(["gold", "wood", "gems"]);
        // The first tick brings the unique adventure onto the map although the currency limits are
        // reached. The second gives ADV its own chance, so its staying Inactive is due to the
        // limits and not to the other adventure having gone first.
        world.System.Tick(121f, false);

        Assert.Equal(ePointOfInterestState.Active, world.Adventure("ADV_UNIQUE").Model.State);
        world.System.Tick(121f, false);
        Assert.Equal(ePointOfInterestState.Inactive, world.Adventure().Model.State);
    }

    /// <summary>
    /// A won run adds one claim (2 becomes 3), a lost one takes one away but not below zero (2
    /// becomes 1, 0 stays 0), and a run closed while still Active leaves the count at 2.
    /// </summary>
    [Theory]
    [InlineData(0, eDungeonState.Completed, 1)]
    [InlineData(2, eDungeonState.Completed, 3)]
    [InlineData(2, eDungeonState.Defeated, 1)]
    [InlineData(0, eDungeonState.Defeated, 0)]
    [InlineData(2, eDungeonState.Active, 2)]
    public void A_dungeon_point_starts_its_run_one_above_its_claims_and_counts_the_outcome_when_finalized(int timesClaimed, eDungeonState end, int expected)
    {
        using var world = new PointsOfInterestWorld();
        world.System.Load(new PointsOfInterestSystemSaveModel { pois = [new PointOfInterestDungeonSaveModel { id = "DUNGEON_A", state = "Inactive", timesClaimed = timesClaimed }] });
        world.System.ForceActivate("DUNGEON_A");
        var point = world.DungeonPoint();
        var dungeon = world.Dungeons.Dungeon();
        // The difficulty is the claim count plus one, so a point claimed twice starts its run at
        // 3. A defeat, by lowering the count, therefore also makes the next run easier.
        Assert.Equal((ePointOfInterestState.Active, eDungeonState.Active, timesClaimed + 1), (point.Model.State, dungeon.Model.State, dungeon.Model.Difficulty));
        dungeon.AssignHeroes(["WARRIOR", "CLERIC"]);
        if (end == eDungeonState.Defeated) Assert.True(dungeon.Defeat(null));
        if (end == eDungeonState.Completed)
        {
            // every room in the layout's order, as the screens would let the party through
            foreach (var room in dungeon.Model.RoomIds.Skip(1))
            {
                // The state is asked again for each room, because the run may be completed before
                // the list ends, and a room that refuses to start is not completed.
                if (dungeon.Model.State == eDungeonState.Active && dungeon.StartRoom(room)) dungeon.CompleteRoom(room);
            }
        }
        // Makes sure the run really reached the outcome under test, since otherwise the count
        // checked below would prove nothing about it.
        Assert.Equal(end, dungeon.Model.State);

        point.FinalizeDungeon();

        Assert.Equal((ePointOfInterestState.Inactive, expected, eDungeonState.Inactive), (point.Model.State, point.Model.TimesClaimed, dungeon.Model.State));
    }

    /// <summary>
    /// A unique point is offered without asking its run (a repeatable one asks first); either way a forced activation
    /// asks the run to start, a run already under way refuses, and the point stays off the map while the run keeps its
    /// difficulty.
    /// </summary>
    [Theory]
    [InlineData(ePointOfInterestType.Unique)]
    [InlineData(ePointOfInterestType.Repeatable)]
    public void A_dungeon_point_whose_run_is_already_under_way_is_refused_and_stays_inactive(ePointOfInterestType type)
    {
        using var world = new PointsOfInterestWorld(configure: table => table.pointsOfInterest!["DUNGEON_A"].type = type);
        var dungeon = world.Dungeons.Dungeon();
        // Started directly on the dungeon at difficulty 4. The unclaimed point would have asked
        // for 1, so a wrongly restarted run would show in the difficulty.
        Assert.True(dungeon.StartDungeon(4));
        var point = world.DungeonPoint();
        Assert.Equal(type == ePointOfInterestType.Unique, point.CanBeActivated());

        world.System.ForceActivate("DUNGEON_A");

        // The slot must be null as well: a refused activation may not leave a place on the map
        // taken.
        Assert.Equal((ePointOfInterestState.Inactive, null, eDungeonState.Active, 4), (point.Model.State, point.Model.SlotId, dungeon.Model.State, dungeon.Model.Difficulty));
    }

    [Fact]
    public void A_dungeon_point_without_its_dungeon_is_logged_and_never_goes_on_the_map()
    {
        // A dungeon point finds its dungeon by its own id, and this row is added without a dungeon
        // of that id.
        using var world = new PointsOfInterestWorld(configure: table =>
            table.pointsOfInterest!["DUNGEON_GONE"] = PointsOfInterestWorld.Point("DUNGEON_GONE", ePointOfInterestType.Repeatable, ePointOfInterestGameplay.Dungeon, 0, "1"));
        // The log line is there once the world is built, before anything tries to activate the
        // point.
        Assert.Contains("could not find dungeon with id = DUNGEON_GONE", world.Dungeons.Lines);
        var point = world.DungeonPoint("DUNGEON_GONE");
        Assert.False(point.CanBeActivated());

        world.System.ForceActivate("DUNGEON_GONE");

        Assert.Equal((ePointOfInterestState.Inactive, null), (point.Model.State, point.Model.SlotId));
    }

    [Fact]
    public void Nothing_moves_while_the_points_are_locked_and_a_forced_activation_is_refused()
    {
        using var world = new PointsOfInterestWorld();
        world.Map.Unlocked = false;
        // Tries both ways onto the map, a very long simulated tick and then a forced activation,
        // and the lock has to hold against each.
        world.System.Tick(10_000f, true);
        world.System.ForceActivate("ADV");

        Assert.All(world.System.PointsOfInterest, p => Assert.Equal(ePointOfInterestState.Inactive, p.Model.State));
        Assert.Contains("POIs are not unlocked yet!", world.Dungeons.Lines);
    }

    [Fact]
    public void An_expedition_comes_back_from_its_save_text_and_the_time_away_is_ticked_in_afterwards()
    {
        string text;
        // The first world is disposed before the second is made, so the expedition can come back
        // through the text alone.
        using (var world = new PointsOfInterestWorld())
        {
            var adventure = world.Activated();
            adventure.Start("OPT_STRENGTH", "WARRIOR");
            world.System.Tick(100f, false);
            text = world.Dungeons.Json.SerializeObject(world.System.Save());
        }
        var record = JObject.Parse(text)["pois"]!.Single(p => (string?)p["id"] == "ADV")!;
        // The type name in the text is not the class name, PointOfInterestAdventureSaveModel. It
        // is checked because it is part of the save format: renaming it would change what is
        // written and what a load has to recognise.
        Assert.Equal("PointOfInterestAdventure", (string?)record["$type"]);
        Assert.Equal("InProgress", (string?)record["state"]);

        using var loaded = new PointsOfInterestWorld();
        loaded.System.Load(loaded.Dungeons.Json.DeserializeObject<PointsOfInterestSystemSaveModel>(text));
        var back = loaded.Adventure();
        // Loading takes no time off by itself: 300 - 100 = 200 seconds remain as saved. The
        // absence is then ticked in, and 200 - 120 leaves 80.
        Assert.Equal((ePointOfInterestState.InProgress, 200f, "OPT_STRENGTH", "CITY_01_SLOT_01"),
            (back.Model.State, back.AdventureModel.RemainingTime, back.AdventureModel.SelectedOption, back.Model.SlotId));
        loaded.System.Tick(120f, true);
        Assert.Equal(80f, back.AdventureModel.RemainingTime, 3);
    }

    /// <summary>Each step an adventure refuses in its state is logged with its line and changes nothing.</summary>
    [Fact]
    public void An_adventure_s_refused_steps_are_logged_and_change_nothing()
    {
        using var world = new PointsOfInterestWorld();
        var adventure = world.Adventure();
        // Start, dismissal and claim are each tried on an Inactive point, and each must log its
        // own line, in this order.
        adventure.Start("OPT_STRENGTH", "WARRIOR");
        adventure.Dismiss();
        Assert.False(adventure.Claim());
        Assert.Equal(ePointOfInterestState.Inactive, adventure.Model.State);

        world.Activated();
        // The state is right this time but the option is not offered. The refusal has to come
        // before anything is set: no option is selected and no hero is assigned.
        adventure.Start("NO_SUCH_OPTION", "WARRIOR");
        Assert.False(adventure.Claim());
        Assert.Equal((ePointOfInterestState.Active, null), (adventure.Model.State, adventure.AdventureModel.SelectedOption));
        Assert.False(world.Dungeons.Heroes.System.TryFindHeroAssignedTo(eHeroAssignment.Adventure, "ADV", out _));

        // a unique adventure once done is never sent again
        world.System.Load(new PointsOfInterestSystemSaveModel
        {
            pois = [new PointOfInterestAdventureSaveModel { id = "ADV_UNIQUE", state = "Active", timesClaimed = 1, options = ["OPT_SHRINE"] }],
        });
        // The loaded record puts a finished unique adventure on the map, which a forced activation
        // would refuse, so that the start's own check is reached.
        var unique = world.Adventure("ADV_UNIQUE");
        unique.Start("OPT_SHRINE", "WARRIOR");
        Assert.Equal(ePointOfInterestState.Active, unique.Model.State);

        // Compares the whole list in order, so a missing, extra or repeated refusal fails too. The
        // trailing spaces belong to the messages, and a refused claim speaks of completing. Other
        // log lines are filtered out by their beginning.
        Assert.Equal([
            "could not start POI with id = ADV, should be in state Active but found Inactive ",
            "could not cancel POI with id = ADV, should be in state Active but found Inactive ",
            "could not complete POI with id = ADV, should be in state Completed but found Inactive ",
            "could not find option with id = NO_SUCH_OPTION between the available options for POI with id = ADV",
            "could not complete POI with id = ADV, should be in state Completed but found Active ",
            "could not start POI with id = ADV_UNIQUE since it is Unique and it has already been completed",
        ], world.Dungeons.Lines.Where(line => line.StartsWith("could not", StringComparison.Ordinal)));
    }

    /// <summary>Each activation offers between the fewest and the most options, drawn at random and ordered by the attribute
    /// they test; two options of one attribute keep the order they were drawn in.</summary>
    [Fact]
    public void An_activation_offers_a_random_number_of_the_options_in_range_ordered_by_attribute()
    {
        using var world = new PointsOfInterestWorld(configure: table =>
        {
            table.pointsOfInterest!["ADV"].min_options = "2-3";
            table.pointOfInterestOptions!["OPT_CHARM"] = PointsOfInterestWorld.Option("OPT_CHARM", "ADV", eHeroAttribute.Charm, 1, 1, ("Resources", "gold", 5));
            // A second Strength option beside OPT_STRENGTH gives the tie whose order is examined
            // below.
            table.pointOfInterestOptions["OPT_STRENGTH_2"] = PointsOfInterestWorld.Option("OPT_STRENGTH_2", "ADV", eHeroAttribute.Strength, 1, 1, ("Resources", "gold", 5));
        });
        var configured = world.Adventure().AdventureModel.AdventureStaticModel.Options.ToDictionary(o => o.Id, o => o.RequiredHeroAttribute);
        Assert.Equal(4, configured.Count);
        var counts = new HashSet<int>();
        var offered = new HashSet<string>();
        var strengthOrders = new HashSet<string>();

        // The draw is random, so enough rounds are run for both counts, all four options and both
        // orders of the tie to turn up.
        for (var i = 0; i < 60; i++)
        {
            // Queues a free slot for this round, so that the activation still has a place after
            // many rounds.
            world.Map.FreeSlots.Enqueue("CITY_01_SLOT_01");
            var adventure = world.Activated();
            var options = adventure.AdventureModel.Options!;
            Assert.InRange(options.Count, 2, 3);
            Assert.Equal(options.Count, options.Distinct().Count());
            // OrderBy is stable, so this holds when the attributes ascend and accepts two Strength
            // options in either order.
            Assert.Equal(options.OrderBy(id => configured[id]), options);
            counts.Add(options.Count);
            offered.UnionWith(options);
            var strength = options.Where(id => configured[id] == eHeroAttribute.Strength).ToList();
            // Rounds that offer one Strength option or none say nothing about the tie and are left
            // out.
            if (strength.Count == 2)
                strengthOrders.Add(string.Join(",", strength));
            adventure.Dismiss();
        }

        Assert.Equal([2, 3], counts.Order());
        Assert.Equal(configured.Keys.Order(), offered.Order());
        // Both orders must have been seen. A tie broken by id or by configured order would leave
        // just one.
        Assert.Equal(2, strengthOrders.Count);
    }

    /// <summary>An activation that leaves no option to offer (none drawn) says so and offers the first configured one.</summary>
    [Fact]
    public void An_adventure_activated_with_no_option_drawn_offers_its_first_configured_one()
    {
        // A minimum text of 0 makes the draw come out empty, which would otherwise leave an active
        // adventure that cannot be started.
        using var world = new PointsOfInterestWorld(configure: table => table.pointsOfInterest!["ADV"].min_options = "0");

        var adventure = world.Activated();

        Assert.Equal([adventure.AdventureModel.AdventureStaticModel.Options[0].Id], adventure.AdventureModel.Options);
        Assert.Contains("poi with id = ADV was activated with zero valid options, using first one as fallback", world.Dungeons.Lines);
    }

    [Fact]
    public void A_damaged_or_older_save_loads_what_it_can()
    {
        using var world = new PointsOfInterestWorld();
        // Mixes good and bad records over both lists: a null entry, an unknown point, an
        // unreadable state and a negative count. None of them may stop the rest from loading.
        world.System.Load(new PointsOfInterestSystemSaveModel
        {
            timeUntilNextAdventure = 33f,
            // records of the older list still load
            pointsOfInterest = [null!, new PointOfInterestAdventureSaveModel { id = "ADV", state = "Active", options = ["GONE", "OPT_WITS"], selectedOption = "GONE" }],
            pois = [new PointOfInterestSaveModel { id = "NO_SUCH_POINT", state = "Active" }, new PointOfInterestSaveModel { id = "ADV_UNIQUE", state = "Sideways", timesClaimed = -4 }],
        });

        // The unknown option is replaced and not dropped, so the list keeps its length of two and
        // names OPT_WITS twice. The selected option is replaced in the same way.
        Assert.Equal(["OPT_WITS", "OPT_WITS"], world.Adventure().AdventureModel.Options);
        Assert.Equal("OPT_WITS", world.Adventure().AdventureModel.SelectedOption);
        // The unreadable state Sideways falls back to Inactive, and the count of -4 is raised to
        // 0.
        Assert.Equal((ePointOfInterestState.Inactive, 0), (world.Adventure("ADV_UNIQUE").Model.State, world.Adventure("ADV_UNIQUE").Model.TimesClaimed));
        Assert.Equal(33f, world.System.Save().timeUntilNextAdventure);
        Assert.Contains("Option = GONE does not belong to POI with id = ADV", world.Dungeons.Lines);
    }

    [Fact]
    public void Once_the_weekly_event_is_over_its_points_may_be_done_again_and_the_others_keep_their_count()
    {
        using var world = new PointsOfInterestWorld();
        world.System.Load(new PointsOfInterestSystemSaveModel
        {
            pois = [new PointOfInterestSaveModel { id = "ADV_UNIQUE", state = "Inactive", timesClaimed = 1 }, new PointOfInterestSaveModel { id = "ADV", state = "Inactive", timesClaimed = 2 }],
        });
        // With one claim on record the unique point refuses even a forced activation. This is
        // checked first, so that the success after the reset can be credited to the reset.
        world.System.ForceActivate("ADV_UNIQUE");
        Assert.Equal(ePointOfInterestState.Inactive, world.Adventure("ADV_UNIQUE").Model.State);

        world.System.ResetEventPointsTimesClaimed();
        // The reset clears the event point's count from 1 to 0 and leaves ADV at 2, so the
        // difficulty the player has built up on ordinary points is kept.
        Assert.Equal((0, 2), (world.Adventure("ADV_UNIQUE").Model.TimesClaimed, world.Adventure().Model.TimesClaimed));
        world.System.ForceActivate("ADV_UNIQUE");
        Assert.Equal(ePointOfInterestState.Active, world.Adventure("ADV_UNIQUE").Model.State);
    }
}
