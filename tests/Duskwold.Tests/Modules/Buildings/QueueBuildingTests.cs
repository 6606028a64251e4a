/*
 * Drives a workshop and a barracks through their controllers to pin down how their shared queue
 * takes orders, charges for them, finishes them and gives money back. Each test starts a fresh
 * world from one of two small configurations, stocks currencies, creates the controller, and then
 * orders, moves time with Run, cancels or accelerates. Results are read back from the currency
 * balances, the queue items, the player's army and the counted events. Currencies must be added
 * before an order, because payment is taken when the order is accepted. Tests that look at the
 * army initialize the battle system first.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Persistence;
using Duskwold.Modules.Buildings.Services;
using Duskwold.Modules.LocalQuests.Domain;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>Workshops and barracks: paid adds, queue capacity, crafting, training, cancels and acceleration.</summary>
public sealed class QueueBuildingTests
{
    /// <summary>
    /// The numbers after a recipe's output are its yield per craft, its time, the queue slots per
    /// craft and the tier that unlocks it: a tool yields 1, takes 120, fills 2 slots and opens at
    /// tier 1, while a nail craft yields 5 and takes no time. R_MISSING is listed by the workshop
    /// but has no recipe, so that the logged complaint can be checked. The sizes array holds one
    /// queue capacity per tier, 10 for the first unless a test passes its own.
    /// </summary>
    private static Config Smithy(int minimumWorkers = 0, int[]? sizes = null) => new Config()
        .Add(Building("SMITHY", "Workshop", "SMITHY", initialLevel: 1), Tier("SMITHY", 1, 2), Tier("SMITHY", 2, 2))
        .Workers("SMITHY", minimumWorkers, 0f, minimumWorkers, 4)
        .Recipe("R_TOOL", "tool", 1, "120", 2, 1, ("wood", 3), ("iron", 1))
        .Recipe("R_NAIL", "nail", 5, "0", 1, 1, ("iron", 1))
        .Recipe("R_SWORD", "sword", 1, "60", 1, 2, ("iron", 5))
        .Workshop("SMITHY", sizes ?? [10], "R_TOOL", "R_NAIL", "R_SWORD", "R_MISSING");

    /// <summary>
    /// After the unit type come rank, recruit time and slots per unit, so SOLDIER_1 has rank 1,
    /// takes 30 and fills 3 slots. The barracks lists SOLDIER_3 before SOLDIER_2 on purpose: a
    /// listing sorted by rank can then be told apart from one that keeps the configured order.
    /// KNIGHT needs tier 2, the others tier 1.
    /// </summary>
    private static Config Barracks() => new Config()
        .Add(Building("BARRACKS", "Recruitment", "BARRACKS", initialLevel: 1), Tier("BARRACKS", 1, 2), Tier("BARRACKS", 2, 2))
        .Unit("SOLDIER_1", "SOLDIER", 1, 30, 3, ("wood", 50), ("stone", 20))
        .Unit("SOLDIER_3", "SOLDIER", 3, 30, 1, ("wood", 1))
        .Unit("SOLDIER_2", "SOLDIER", 2, 0, 1, ("wood", 1))
        .Unit("KNIGHT", "KNIGHT", 1, 30, 1, ("wood", 1))
        .Barracks("BARRACKS", [10], ("SOLDIER_1", 1), ("SOLDIER_3", 1), ("SOLDIER_2", 1), ("KNIGHT", 2));

    /// <summary>
    /// Turns the callback answer of an order into a return value. The callback has to run before
    /// the awaited task ends; if it did not, the caller would get false with the enum's zero value.
    /// </summary>
    private static async Task<(bool Success, eAddToQueueFailReason Reason)> Produce(WorkshopBuildingController smithy, string item, int amount)
    {
        (bool, eAddToQueueFailReason) answer = default;
        await smithy.TryStartProducing(item, amount, (ok, reason) => answer = (ok, reason));
        return answer;
    }

    /// <summary>
    /// Rounding happens once on the total, not per unit. With a 25% reduction, 5 tools need 15
    /// wood, which becomes 11.25 and is charged as 12; rounding each unit first would give 3 × 5 =
    /// 15. A single tool goes from 2.25 wood to 3 and from 0.75 iron to 1.
    /// </summary>
    [Theory]
    [InlineData(5, 12d, 4d)]
    [InlineData(1, 3d, 1d)]
    public void Recipe_costs_are_the_ceiling_of_the_reduced_ingredients(int amount, double wood, double iron)
    {
        using var world = Smithy().Start();
        world.Improvements.Set("INPUT_REDUCTION", 0.25f);
        var smithy = world.Create<WorkshopBuildingController>("SMITHY");

        var costs = smithy.GetRecipeCosts("tool", amount).ToDictionary(c => c.Key, c => c.Value);

        Assert.Equal((wood, iron), (costs["wood"], costs["iron"]));
        Assert.Contains("Could not find recipe with id = R_MISSING!", world.Lines);
    }

    [Fact]
    public async Task A_queue_takes_only_what_its_free_slots_hold_and_reports_a_full_queue()
    {
        using var world = Smithy().Start();
        world.Currencies.Add("wood", 1000);
        world.Currencies.Add("iron", 1000);
        var smithy = world.Create<WorkshopBuildingController>("SMITHY");

        Assert.Equal((true, eAddToQueueFailReason.None), await Produce(smithy, "tool", 3));
        Assert.Equal(6, smithy.Queue.UsedSlots);
        // Four slots are free and a tool fills two, so only 2 of the 5 are queued, yet the answer
        // is still a success. A caller can't tell from it that the order was cut.
        Assert.Equal((true, eAddToQueueFailReason.None), await Produce(smithy, "tool", 5));
        Assert.Equal(10, smithy.Queue.UsedSlots);
        Assert.Equal((false, eAddToQueueFailReason.QueueFull), await Produce(smithy, "tool", 1));
        // Only the 3 + 2 tools that were queued are charged, at 3 wood each; the part that did not
        // fit costs nothing.
        Assert.Equal(1000 - 15, world.Currencies.Get("wood"));
    }

    [Fact]
    public async Task Locked_unknown_and_unaffordable_recipes_are_refused_with_nothing_paid()
    {
        using var world = Smithy().Start();
        world.Currencies.Add("iron", 4);
        var smithy = world.Create<WorkshopBuildingController>("SMITHY");

        // The sword belongs to tier 2 while the smithy starts at tier 1, and no recipe makes a
        // ghost.
        Assert.Equal((false, eAddToQueueFailReason.Unknown), await Produce(smithy, "sword", 1));
        Assert.Equal((false, eAddToQueueFailReason.Unknown), await Produce(smithy, "ghost", 1));
        // Iron is enough here but there is no wood. The order fails as a whole, and the untouched
        // 4 iron show that no partial payment was made.
        Assert.Equal((false, eAddToQueueFailReason.Unknown), await Produce(smithy, "tool", 1));
        Assert.Equal(4, world.Currencies.Get("iron"));
        Assert.Empty(smithy.Queue.QueueItems);
    }

    [Fact]
    public async Task Items_are_crafted_one_by_one_faster_with_a_speed_bonus_and_only_with_the_workers()
    {
        using var world = Smithy(minimumWorkers: 1).Start();
        world.Currencies.Add("wood", 6);
        world.Currencies.Add("iron", 2);
        var smithy = world.Create<WorkshopBuildingController>("SMITHY");
        await Produce(smithy, "tool", 2);
        // Set after the order was queued, so the bonus must act while time runs and not only when
        // the item is added. A bonus of 1.0 doubles the speed: a craft of 120 is done after
        // Run(60).
        world.Improvements.Set("QUEUE_SPEED_BONUS", 1.0f);

        world.Run(60);
        Assert.Equal(1, world.Currencies.Get("tool"));
        smithy.Workers.TryFreeWorker();
        world.Run(300);
        // With the worker gone the second tool keeps its full 120, however long the world runs.
        // The value is in unboosted time, which is why Run(60) is enough once a worker is loaded
        // again.
        Assert.Equal(120f, smithy.Queue.QueueItems.Single().RemainingTime, 3);
        ((BuildingWorkersSubController)smithy.Workers).Load(1);
        world.Run(60);

        Assert.Equal(2, world.Currencies.Get("tool"));
        Assert.Empty(smithy.Queue.QueueItems);
        Assert.Equal(1, world.Events.Count(nameof(IBuildingsEventsListener.OnWorkshopQueueCompleted)));
    }

    [Fact]
    public async Task An_instant_recipe_pays_its_whole_amount_at_once()
    {
        using var world = Smithy().Start();
        world.Currencies.Add("iron", 3);
        var smithy = world.Create<WorkshopBuildingController>("SMITHY");

        // Three crafts of 5 nails give 15 for 3 iron. The event is counted once for the whole
        // order, not once per craft.
        await Produce(smithy, "nail", 3);

        Assert.Equal(15, world.Currencies.Get("nail"));
        Assert.Empty(smithy.Queue.QueueItems);
        Assert.Equal(1, world.Events.Count(nameof(IBuildingsEventsListener.OnWorkshopItemProducedInstantly)));
    }

    [Fact]
    public async Task A_cancel_refunds_what_the_units_still_queued_cost_when_paid_not_what_they_cost_now()
    {
        using var world = Smithy().Start();
        world.Currencies.Add("wood", 12);
        world.Currencies.Add("iron", 4);
        world.Improvements.Set("INPUT_REDUCTION", 0.25f);
        var smithy = world.Create<WorkshopBuildingController>("SMITHY");
        await Produce(smithy, "tool", 5);
        Assert.Equal(0, world.Currencies.Get("wood"));
        // At today's price 5 tools would cost 15 wood and 5 iron. The refund must stay at the 12
        // and 4 that were paid, or dropping a bonus before cancelling would create resources.
        world.Improvements.Set("INPUT_REDUCTION", 0f);

        smithy.Queue.CancelQueueItem(smithy.Queue.QueueItems.Single().DynamicId);

        Assert.Equal((12d, 4d), (world.Currencies.Get("wood"), world.Currencies.Get("iron")));
    }

    [Fact]
    public async Task Acceleration_pays_every_queued_unit_at_once()
    {
        using var world = Smithy().Start();
        world.Currencies.Add("wood", 9);
        world.Currencies.Add("iron", 3);
        var smithy = world.Create<WorkshopBuildingController>("SMITHY");
        await Produce(smithy, "tool", 3);

        // No time has passed, so all three tools come from this call alone.
        smithy.Queue.AccelerateQueue();

        Assert.Equal(3, world.Currencies.Get("tool"));
        Assert.Empty(smithy.Queue.QueueItems);
    }

    [Fact]
    public void Queue_sizes_follow_the_tier_and_below_one_mean_no_limit()
    {
        using var world = Smithy(sizes: [4, 0]).Start();
        var smithy = world.Create<WorkshopBuildingController>("SMITHY");

        Assert.Equal(4, smithy.GetMaxQueueSize());
        // Raw level 4 lies in the second tier, whose configured size is 0 and is therefore read as
        // unlimited.
        smithy.Model.RawLevel = 4;
        Assert.Equal(int.MaxValue, smithy.GetMaxQueueSize());
        // At raw level 0 the method itself returns 0. This differs from a configured 0, which
        // comes back as int.MaxValue.
        smithy.Model.RawLevel = 0;
        Assert.Equal(0, smithy.GetMaxQueueSize());
    }

    [Fact]
    public async Task A_barracks_asks_the_base_costs_times_the_amount_and_queues_what_its_slots_hold()
    {
        using var world = Barracks().Start();
        world.Currencies.Add("wood", 1000);
        world.Currencies.Add("stone", 1000);
        var barracks = world.Create<RecruitmentBuildingController>("BARRACKS");

        // The comparison includes order: costs come back in the order the unit was configured,
        // wood before stone.
        Assert.Equal([new KeyValuePair<string, double>("wood", 150), new KeyValuePair<string, double>("stone", 60)], barracks.GetRecruitmentCosts("SOLDIER_1", 3));
        (bool, eAddToQueueFailReason) answer = default;
        await barracks.TryAddToRecruitQueue("SOLDIER_3", 4, (ok, reason) => answer = (ok, reason));
        Assert.Equal((true, eAddToQueueFailReason.None), answer);
        // The four SOLDIER_3 hold 4 of the 10 slots. Six are left, and at 3 slots each just 2 of
        // the 5 SOLDIER_1 fit.
        await barracks.TryAddToRecruitQueue("SOLDIER_1", 5, (ok, reason) => answer = (ok, reason));

        Assert.Equal(2, barracks.Queue.QueueItems.Where(i => i.ItemId == "SOLDIER_1").Sum(i => i.Amount));
        Assert.Equal(1000 - 4 - 100, world.Currencies.Get("wood"));
    }

    [Fact]
    public async Task A_unit_without_a_recruit_time_joins_the_army_at_once_in_its_whole_amount()
    {
        using var world = Barracks().Start();
        var army = world.Container.Resolve<IBattleSystem>();
        army.Initialize();
        world.Currencies.Add("wood", 3);
        var barracks = world.Create<RecruitmentBuildingController>("BARRACKS");

        // The callback may be null; the order still goes through.
        await barracks.TryAddToRecruitQueue("SOLDIER_2", 3, null);

        Assert.Equal(3, army.PlayerArmy.GetUnitCount("SOLDIER_2"));
        Assert.Empty(barracks.Queue.QueueItems);
        Assert.Equal(0, world.Currencies.Get("wood"));
        Assert.Equal(1, world.Events.Count(nameof(IBuildingsEventsListener.OnRecruitmentItemProducedInstantly)));
    }

    [Fact]
    public async Task Cancelling_queued_units_gives_back_their_costs_and_trains_none_of_them()
    {
        using var world = Barracks().Start();
        var army = world.Container.Resolve<IBattleSystem>();
        army.Initialize();
        world.Currencies.Add("wood", 4);
        var barracks = world.Create<RecruitmentBuildingController>("BARRACKS");
        await barracks.TryAddToRecruitQueue("SOLDIER_3", 4, null);
        Assert.Equal(0, world.Currencies.Get("wood"));

        barracks.Queue.CancelQueueItem(barracks.Queue.QueueItems.Single().DynamicId);
        // Runs well past the 120 that four units at 30 each would need, so a cancelled unit still
        // in training would show up in the army.
        world.Run(300);

        Assert.Equal(4, world.Currencies.Get("wood"));
        Assert.Equal(0, army.PlayerArmy.GetUnitCount("SOLDIER_3"));
        Assert.Equal(1, world.Events.Count(nameof(IBuildingsEventsListener.OnRecruitmentQueueItemCanceled)));
    }

    [Fact]
    public void Units_unlock_with_the_tier_and_are_listed_by_rank_within_their_line()
    {
        using var world = Barracks().Start();
        var barracks = world.Create<RecruitmentBuildingController>("BARRACKS");
        var model = barracks.RecruitmentModel.RecruitmentStaticModel;

        Assert.False(barracks.IsUnlocked("KNIGHT"));
        barracks.Model.RawLevel = 4;
        Assert.True(barracks.IsUnlocked("KNIGHT"));
        // Sorted by rank, unlike the configured order 1, 3, 2. The unit types below keep the order
        // in which they first appear.
        Assert.Equal(["SOLDIER_1", "SOLDIER_2", "SOLDIER_3"], model.GetRecruitmentModelsForUnitType("SOLDIER").Select(u => u.Id));
        Assert.Equal(["SOLDIER", "KNIGHT"], model.UnitTypes);
        Assert.True(model.HasAnyTimedRecruitment);
    }

    [Fact]
    public void The_older_items_of_a_barracks_record_win_over_its_queue()
    {
        using var world = Barracks().Start();
        var barracks = world.Create<RecruitmentBuildingController>("BARRACKS");

        // Both lists are filled with different units, so the single SOLDIER_1 item shows that the
        // queue list is ignored when items are present, not merged with it.
        barracks.LoadPersistentModel(new RecruitmentBuildingSaveModel
        {
            id = "BARRACKS", level = 2,
            items = [new RecruitmentQueueItemSaveModel { unitId = "SOLDIER_1", amount = 2, remainingTime = 10 }],
            queue = new QueueSaveModel { items = [new QueueItemSaveModel { itemId = "KNIGHT", amount = 1, remainingTime = 5 }] },
        });

        var item = barracks.Queue.QueueItems.Single();
        Assert.Equal(("SOLDIER_1", 2, 10f), (item.ItemId, item.Amount, item.RemainingTime));
    }

    /// <summary>Notes the player's army each time the quests are read again.</summary>
    private sealed class ArmyAtQuestRefresh(BuildingsWorld world) : IUpdateQuestsUseCases
    {
        public List<long> Soldiers { get; } = [];

        public void SetQuestStatisticIntValue(string statisticId, int value, eStatisticType statisticType, bool doRefresh) { }

        public void AddQuestStatisticIntValue(string statisticId, int amount, eStatisticType statisticType, bool doRefresh) { }

        /// <summary>
        /// The army is looked up at the moment of the call, so the recorded count shows whether the
        /// units had already joined when the quests were refreshed.
        /// </summary>
        public void RefreshQuests() => Soldiers.Add(world.Container.Resolve<IBattleSystem>().PlayerArmy.GetUnitCount("SOLDIER_3"));
    }

    /// <summary>
    /// Two units at 30 each finish separately within Run(60), giving refreshes at 1 and then 2
    /// soldiers. Acceleration delivers both together and refreshes once, at 2. A refresh made
    /// before the units joined would record lower counts.
    /// </summary>
    [Theory]
    [InlineData("trained", "1, 2")]
    [InlineData("accelerated", "2")]
    public async Task The_quests_are_read_again_each_time_trained_units_join_the_army(string how, string soldiersAtEachRefresh)
    {
        ArmyAtQuestRefresh? quests = null;
        // The recorder is bound during the world's start so that it is in the container before the
        // barracks is created.
        using var world = Barracks().Start(w => w.Container.BindInstance<IUpdateQuestsUseCases>(quests = new ArmyAtQuestRefresh(w)).AsSingle());
        world.Container.Resolve<IBattleSystem>().Initialize();
        world.Currencies.Add("wood", 10);
        var barracks = world.Create<RecruitmentBuildingController>("BARRACKS");
        await barracks.TryAddToRecruitQueue("SOLDIER_3", 2, (_, _) => { });

        if (how == "trained")
            world.Run(60);
        else
            barracks.Queue.AccelerateQueue();

        Assert.Equal(2, world.Container.Resolve<IBattleSystem>().PlayerArmy.GetUnitCount("SOLDIER_3"));
        Assert.Equal(soldiersAtEachRefresh, string.Join(", ", quests!.Soldiers));
    }

    /// <summary>
    /// An unknown unit gets safe-to-read defaults instead of an exception: the largest float as
    /// time, one slot and an empty cost list.
    /// </summary>
    [Theory]
    [InlineData("SOLDIER_1", 30f, 3, "wood 50, stone 20")]
    [InlineData("NOT_A_UNIT", float.MaxValue, 1, "")]
    public void The_barracks_read_a_unit_from_the_catalogue_and_one_it_lacks_practically_never_finishes(string unit, float time, int slots, string costs)
    {
        using var world = Barracks().Start();
        var recruit = world.Container.Resolve<IBuildingsRecruitService>();

        Assert.Equal((time, slots), (recruit.GetRecruitTime(unit), recruit.GetRecruitSlots(unit)));
        Assert.Equal(costs, string.Join(", ", recruit.GetBaseRecruitmentCosts(unit).Select(c => c.Key + " " + c.Value)));
    }
}
