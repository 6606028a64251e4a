/*
 * Runs producers and converters through their job cycles and checks amounts, workers, inputs and
 * the rates derived from them. A tick starts a job when none is running and the building is able
 * to work, then counts its time down; at the end the outputs are paid, and the following tick
 * starts the next job. A converter also takes its inputs when the job starts and keeps them stored
 * until it ends. Worker counts and bonuses are read anew by these calculations, so the tests
 * change them between ticks. The last tests query the same buildings through the resource use
 * cases.
 */
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Services;
using Duskwold.Modules.Buildings.UseCases;
using Duskwold.Modules.CurrencyRewards.Services;
using Duskwold.Modules.Decks.Domain;
using Duskwold.Tests.Modules.Currencies;
using Duskwold.Tests.Save;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>Producers and converters: their job cycles, amounts, workers and inputs.</summary>
public sealed class ProductionTests
{
    /// <summary>
    /// The mill makes 10 wood plus 2 for each level, not counting the steps that enter a tier, so
    /// it starts at 12. It adds 5 stone for every 10 wood. It has 2 worker slots in the first tier
    /// and 4 in the second, and each worker above the minimum is worth 0.1.
    /// </summary>
    private static Config Mill(int minimumWorkers = 0, int initialWorkers = 0) => new Config()
        .Add(Building("MILL", "Producer", "MILL", initialLevel: 1, actionTime: 60), Tier("MILL", 1, 5), Tier("MILL", 2, 5, 30))
        .Producer("MILL", "wood", 10, 2, ("stone", 5))
        .Workers("MILL", minimumWorkers, 0.1f, initialWorkers, 2, 4);

    /// <summary>
    /// The input follows the output: 30 wood for every 10 planks, so 36 wood for the 12 planks of
    /// the starting level. The saw starts with the one worker it needs.
    /// </summary>
    private static Config Saw() => new Config()
        .Add(Building("SAW", "Converter", "SAW", initialLevel: 1, actionTime: 60), Tier("SAW", 1, 5))
        .Converter("SAW", "planks", 10, 2, ("wood", 30))
        .Workers("SAW", 1, 0f, 1, 2);

    [Fact]
    public void A_job_pays_after_its_action_time_and_a_speed_bonus_halves_it()
    {
        using var world = Mill().Start();
        var mill = world.Create<ProducerBuildingController>("MILL");

        world.Run(59);
        Assert.Equal(0, world.Currencies.Get("wood"));
        world.Run(1);
        Assert.Equal(12, world.Currencies.Get("wood"));

        // A bonus of 1 divides the time by 1 + 1, so 60 seconds become 30.
        world.Improvements.Set("PRODUCTION_SPEED_BONUS", 1.0f);
        Assert.Equal(30f, mill.WorkTotalTimeUnscaled);
        world.Run(30);
        Assert.Equal(24, world.Currencies.Get("wood"));
    }

    [Fact]
    public void One_long_tick_pays_once_and_the_next_job_starts_with_the_full_time()
    {
        using var world = Mill().Start();
        var mill = world.Create<ProducerBuildingController>("MILL");

        // The 15 seconds beyond the job are dropped. The next tick starts a job at the full 60 and
        // takes its own 0.5 off, which leaves 59.5; carrying the rest over would leave 44.5.
        world.Buildings.Tick(75);
        Assert.Equal(12, world.Currencies.Get("wood"));
        world.Buildings.Tick(0.5f);

        Assert.Equal(59.5f, mill.OutputBuildingModel.WorkRemainingTime, 3);
        Assert.Equal(1, world.Events.Count(nameof(IBuildingsEventsListener.OnWorkCompleted)));
    }

    [Fact]
    public void Each_job_start_refreshes_the_panel_over_the_building_at_once()
    {
        var indicators = new CountingIndicators();
        using var world = Mill().Start(w =>
        {
            w.Container.Bind<IBonusModifierProvider>().WithId(BuildingsConstants.IMPROVEMENT_MODIFIER_ID).FromInstance(w.Improvements);
            w.Container.BindInstance<IBuildingWorldIndicatorsPool>(indicators).AsSingle();
        });
        var mill = world.Create<ProducerBuildingController>("MILL");
        mill.BindView(new PlotView("MILL"));

        // ticks shorter than the panel's periodic refresh: only the job's start refreshes it
        var before = indicators.Refreshes;
        world.Buildings.Tick(0.1f);
        Assert.True(mill.OutputBuildingModel.HasJob);
        Assert.Equal(before + 1, indicators.Refreshes);

        // The running job has 59.9 seconds left, so this tick ends it. No new job starts in the
        // same tick, which is why the counter is read again before the next one.
        world.Buildings.Tick(60f);
        Assert.False(mill.OutputBuildingModel.HasJob);
        before = indicators.Refreshes;
        world.Buildings.Tick(0.1f);
        Assert.Equal(before + 1, indicators.Refreshes);
        world.Buildings.Tick(0.1f);
        // The job is already running, so this short tick starts nothing and must leave the counter
        // alone.
        Assert.Equal(before + 1, indicators.Refreshes);
    }

    /// <summary>
    /// Raw level 4 is three levels above the tier's entry: 10 + 3 x 2 = 16. The percentage gives 16
    /// x 1.25 = 20 and the multiplier doubles it to 40; the stone stays at half the wood after the
    /// bonuses.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 16d, 8d)]
    [InlineData(0.25f, 0f, 20d, 10d)]
    [InlineData(0.25f, 2f, 40d, 20d)]
    public void The_amount_grows_with_the_level_and_folds_in_every_bonus(float percentage, float multiplier, double primary, double secondary)
    {
        using var world = Mill().Start();
        world.Improvements.Set("OUTPUT_BONUS", percentage);
        if (multiplier > 0)
            world.Multipliers.Set("OUTPUT_BONUS", multiplier);
        var mill = world.Create<ProducerBuildingController>("MILL");
        mill.Model.RawLevel = 4;

        Assert.Equal(16d, mill.GetOutputAmountNoBonuses(false));
        Assert.Equal(primary, mill.GetOutputAmount(false));
        Assert.Equal(secondary, mill.GetSecondaryOutputAmount("stone", false));
    }

    // 3 stone for every 10 wood: 12 wood make 3.6 stone and 16 make 4.8, paid as whole stones cut down
    [Theory]
    [InlineData(2, 12, 3)]
    [InlineData(4, 16, 4)]
    public void A_secondary_output_of_a_fractional_ratio_is_cut_down_to_whole_amounts(int rawLevel, double wood, double stone)
    {
        using var world = new Config()
            .Add(Building("MILL", "Producer", "MILL", initialLevel: 1, actionTime: 60), Tier("MILL", 1, 5))
            .Producer("MILL", "wood", 10, 2, ("stone", 3))
            .Workers("MILL", 0, 0f, 0, 2)
            .Start();
        var mill = world.Create<ProducerBuildingController>("MILL");
        mill.Model.RawLevel = rawLevel;

        // The amount stated beforehand and the amount paid after the job must be cut down alike,
        // so both are compared with the same number.
        Assert.Equal(stone, mill.GetSecondaryOutputAmount("stone", false));
        world.Run(60);
        Assert.Equal((wood, stone), (world.Currencies.Get("wood"), world.Currencies.Get("stone")));
    }

    [Fact]
    public void A_multiplier_below_one_changes_nothing_and_the_next_level_of_a_maxed_building_is_its_own()
    {
        using var world = Mill().Start();
        world.Multipliers.Set("OUTPUT_BONUS", 0.5f);
        var mill = world.Create<ProducerBuildingController>("MILL");
        // The highest raw level includes the two tier entries, but the amount counts the 5 + 5
        // levels: 10 + 10 x 2 = 30. With no further level the next amount equals the current one,
        // and the multiplier of 0.5 does not lower either.
        mill.Model.RawLevel = mill.Model.StaticModel.MaxRawLevel;

        Assert.Equal(mill.GetOutputAmount(true), mill.GetNextLevelOutputAmount());
        Assert.Equal(10 + 10 * 2, mill.GetOutputAmount(true));
    }

    [Fact]
    public void A_currency_at_its_cap_loses_what_the_job_pays_beyond_it_and_the_next_job_starts_all_the_same()
    {
        var config = Mill();
        // The cap is set in the configuration before the world starts.
        config.Model.resources["wood"] = CurrencyWorld.Row("wood", 0, max: 15);
        using var world = config.Start();
        var mill = world.Create<ProducerBuildingController>("MILL");

        world.Run(60);
        Assert.Equal(12, world.Currencies.Get("wood"));
        // The second job would bring 12 + 12 = 24, of which 15 fit and 9 are lost. The 61st second
        // starts the third job, leaving it 59 seconds.
        world.Run(61);

        Assert.Equal(15, world.Currencies.Get("wood"));
        Assert.Equal(2, world.Events.Count(nameof(IBuildingsEventsListener.OnWorkCompleted)));
        Assert.True(mill.OutputBuildingModel.HasJob);
        Assert.Equal(59f, mill.OutputBuildingModel.WorkRemainingTime, 3);
    }

    [Fact]
    public void An_unbuilt_producer_states_its_bonus_raised_base_amount_but_never_produces()
    {
        using var world = new Config()
            .Add(Building("FARM", "Producer", "FARM", actionTime: 60), Tier("FARM", 1, 5))
            .Producer("FARM", "food", 10, 2)
            .Workers("FARM", 0, 0f, 0, 2)
            .Start();
        world.Improvements.Set("OUTPUT_BONUS", 0.25f);
        var farm = world.Create<ProducerBuildingController>("FARM");

        // Long enough for three jobs if the farm could work unbuilt.
        world.Run(180);

        Assert.Equal(0, farm.Model.RawLevel);
        // The base of 10 raised by 0.25 is 12.5, cut down to 12. The amount is stated for an
        // unbuilt farm as well, so it cannot serve as a sign that the farm produces.
        Assert.Equal(12, farm.GetOutputAmount(true));
        Assert.Equal(0, world.Currencies.Get("food"));
        Assert.False(farm.OutputBuildingModel.HasJob);
    }

    [Fact]
    public void Below_the_minimum_workers_the_job_pauses_and_resumes_where_it_stopped()
    {
        using var world = Mill(minimumWorkers: 1, initialWorkers: 1).Start();
        var mill = world.Create<ProducerBuildingController>("MILL");

        world.Run(20);
        // Takes away the one worker after 20 seconds, which puts the mill below its minimum of 1.
        Assert.True(mill.Workers.TryFreeWorker());
        world.Run(100);

        Assert.False(mill.OutputBuildingModel.IsWorking);
        // 60 - 20 = 40 stays through the 100 idle seconds, and the pause is reported once, not at
        // every tick.
        Assert.Equal(40f, mill.OutputBuildingModel.WorkRemainingTime, 3);
        Assert.Equal(0, mill.GetOutputAmount(false));
        // Passing true leaves the worker minimum out of account and gives what the mill would make
        // when staffed; with false an understaffed mill makes 0.
        Assert.Equal(12, mill.GetOutputAmount(true));
        Assert.Equal(1, world.Events.Count(nameof(IBuildingsEventsListener.OnBuildingPausedWorking)));
        Assert.Equal(0, world.Currencies.Get("wood"));
    }

    [Fact]
    public void Worker_slots_follow_the_tier_and_each_worker_above_the_minimum_adds_its_bonus()
    {
        using var world = Mill(minimumWorkers: 2).Start();
        var mill = world.Create<ProducerBuildingController>("MILL");
        var workers = (BuildingWorkersSubController)mill.Workers;

        // An index past the last tier takes the slots of the last one, so index 5 also gives 4.
        Assert.Equal((2, 4, 4), (workers.GetWorkerSlotsCountForTierIndex(0), workers.GetWorkerSlotsCountForTierIndex(1), workers.GetWorkerSlotsCountForTierIndex(5)));
        Assert.Equal(2, mill.Workers.TotalWorkerSlotsCount);
        mill.Model.RawLevel = 0;
        // An unbuilt mill has no slots of its own, but already states the 2 its first tier will
        // bring.
        Assert.Equal((0, 2), (mill.Workers.TotalWorkerSlotsCount, mill.Workers.NextTierWorkerSlotsCount));
        // The first tier takes 6 raw levels, its entry and 5 levels, so 7 enters the second.
        mill.Model.RawLevel = 7;
        workers.Load(5);
        // Three workers above the minimum of 2 give 3 x 0.1. The loaded count is used as it is,
        // although the tier has 4 slots.
        Assert.Equal(0.3f, mill.Workers.CurrentBonus, 5);
        workers.Load(1);
        // Below the minimum the bonus stays at 0 and does not turn negative.
        Assert.Equal(0f, mill.Workers.CurrentBonus);
    }

    /// <summary>The workers' record: none short of the minimum or at it (no bonus yet), one plain record above it.</summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(2, "")]
    [InlineData(5, "Workers 0.3 - -")]
    public void The_workers_give_one_plain_output_record_only_above_their_minimum(int assigned, string expected)
    {
        using var world = Mill(minimumWorkers: 2).Start();
        var mill = world.Create<ProducerBuildingController>("MILL");
        mill.Model.RawLevel = 7;
        ((BuildingWorkersSubController)mill.Workers).Load(assigned);

        // Asks the workers' provider as bound in the world, the way a resolver reaches it, not the
        // mill's own property.
        var records = world.Container.ResolveId<IBonusModifierProvider>(BuildingsConstants.WORKERS_MODIFIER_ID).GetModifierInfos("MILL", "OUTPUT_BONUS");

        // The invariant format keeps the decimal point whatever the culture of the machine, and a
        // dash shows an extra that is null.
        Assert.Equal(expected, string.Join(",", records.Select(r => FormattableString.Invariant($"{r.Type} {r.Value:0.###} {r.Extra1 ?? "-"} {r.Extra2 ?? "-"}"))));
    }

    [Fact]
    public void Assigning_needs_a_free_slot_then_a_free_villager_and_freeing_all_reports_once()
    {
        using var world = Mill().Add(Building("H", "House", initialLevel: 1), Tier("H", 1, 5)).Start();
        var mill = world.Create<ProducerBuildingController>("MILL");
        world.Buildings.Create("H");

        Assert.True(mill.Workers.TryAssignWorker(out _));
        // One slot is still open, but the house of level 1 holds a single villager and the first
        // assignment took it.
        Assert.False(mill.Workers.TryAssignWorker(out var reason));
        Assert.Equal(eCantAssignWorkerReason.NoFreeVillager, reason);
        ((IHouseController)world.Buildings.Find("H")!).Model.RawLevel = 4;
        Assert.True(mill.Workers.TryAssignWorker(out _));
        // At raw level 4 the house holds 3 villagers, so one is still free while both slots are
        // taken, and the slot is what is reported.
        Assert.False(mill.Workers.TryAssignWorker(out reason));
        Assert.Equal(eCantAssignWorkerReason.NoFreeSlot, reason);

        mill.Workers.FreeAllWorkers();

        Assert.Equal(0, mill.Workers.AssignedWorkerSlotsCount);
        // Two workers were freed by the one call, yet listeners hear of it once.
        Assert.Equal(1, world.Events.Count(nameof(IBuildingsEventsListener.OnWorkerFreed)));
    }

    /// <summary>
    /// Raw level 4 makes 16 planks, which take 30 x 16 / 10 = 48 wood. The reduction divides: 48 /
    /// 1.25 = 38.4, cut to 38. Doubling the output doubles the input first, so 96 / 1.25 = 76.8
    /// becomes 76; doubling the cut 38 would give 76 too, but from a different order.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 48d)]
    [InlineData(0.25f, 0f, 38d)]
    [InlineData(0.25f, 2f, 76d)]
    public void A_converter_takes_inputs_that_follow_its_output(float reduction, float multiplier, double expected)
    {
        using var world = Saw().Start();
        world.Improvements.Set("INPUT_REDUCTION", reduction);
        if (multiplier > 0)
            world.Multipliers.Set("OUTPUT_BONUS", multiplier);
        var saw = world.Create<ConverterBuildingController>("SAW");
        saw.Model.RawLevel = 4;

        Assert.Equal(expected, saw.GetDeltaInputAmount("wood", false));
    }

    [Fact]
    public void A_converter_waits_for_its_inputs_then_takes_them_at_the_job_start_and_pays_at_its_end()
    {
        using var world = Saw().Start();
        var saw = world.Create<ConverterBuildingController>("SAW");
        saw.Model.RawLevel = 4;
        // One short of the 48 wood needed at raw level 4, so the job cannot start and nothing may
        // be taken in part.
        world.Currencies.Add("wood", 47);

        world.Run(10);
        Assert.False(saw.OutputBuildingModel.IsWorking);
        Assert.Equal(1, world.Events.Count(nameof(IBuildingsEventsListener.OnBuildingPausedWorking)));
        world.Currencies.Add("wood", 1);
        world.Run(1);
        // The whole input leaves the currencies in the first second of the job, and the stored
        // flag is what tells that it has been paid.
        Assert.Equal(0, world.Currencies.Get("wood"));
        Assert.True(saw.ConverterModel.HasStoredInputResource);
        world.Run(59);

        Assert.Equal(16, world.Currencies.Get("planks"));
        Assert.False(saw.ConverterModel.HasStoredInputResource);
        // The end of the job releases the store once; if it stayed set, the next job would look as
        // if it were already paid.
        Assert.Equal(1, world.Events.Count(nameof(IBuildingsEventsListener.OnStoredInputResourceConverted)));
    }

    [Fact]
    public void A_converter_paused_with_its_input_stored_resumes_without_taking_it_again()
    {
        using var world = Saw().Add(Building("H", "House", initialLevel: 1), Tier("H", 1, 5)).Start();
        // The house supplies the villager that TryAssignWorker needs further down.
        world.Buildings.Create("H");
        var saw = world.Create<ConverterBuildingController>("SAW");
        // Exactly one input, so a second withdrawal on resuming would find no wood and the job
        // could not finish.
        world.Currencies.Add("wood", 36);
        world.Run(10);
        Assert.Equal(0, world.Currencies.Get("wood"));
        saw.Workers.TryFreeWorker();
        world.Run(10);

        Assert.True(saw.Workers.TryAssignWorker(out _));
        // 10 of the 60 seconds were worked before the pause, and the 50 that remain complete the
        // same job.
        world.Run(50);

        Assert.Equal(12, world.Currencies.Get("planks"));
        Assert.Equal(0, world.Currencies.Get("wood"));
    }

    [Fact]
    public void A_conversion_skips_a_secondary_output_that_comes_to_nothing_and_still_releases_its_input()
    {
        var config = Saw();
        var row = config.Model.buildingConverters!["SAW"];
        // The two arrays are read in parallel. 12 planks bring 12 x 5 / 10 = 6 stone, and the iron
        // comes to 0.
        row.secondary_output = ["stone", "iron"];
        row.secondary_output_amount = [5, 0];
        using var world = config.Start();
        var saw = world.Create<ConverterBuildingController>("SAW");
        world.Currencies.Add("wood", 36);

        world.Run(60);

        Assert.Equal((12d, 6d, 0d), (world.Currencies.Get("planks"), world.Currencies.Get("stone"), world.Currencies.Get("iron")));
        // The output of 0 must not end the payment early, or the input would stay stored and its
        // release would go unreported.
        Assert.False(saw.ConverterModel.HasStoredInputResource);
        Assert.Equal(1, world.Events.Count(nameof(IBuildingsEventsListener.OnStoredInputResourceConverted)));
    }

    [Fact]
    public void Short_of_its_workers_a_converter_shows_no_input_but_still_judges_the_next_job_by_its_full_input()
    {
        using var world = Saw().Start();
        var saw = world.Create<ConverterBuildingController>("SAW");
        world.Currencies.Add("wood", 36);
        Assert.True(saw.Workers.TryFreeWorker());

        // With false the amount follows the worker minimum and is 0 without a worker; with true it
        // is the full 36. The check for enough inputs uses the full amount, otherwise an
        // understaffed saw would pass with no wood at all.
        Assert.Equal(0, saw.GetDeltaInputAmount("wood", false));
        Assert.Equal(36, saw.GetDeltaInputAmount("wood", true));
        Assert.True(saw.HasEnoughInputResources());
        // 35 of the 36 wood needed, the nearest amount that must fail.
        world.Currencies.Subtract("wood", 1);
        Assert.False(saw.HasEnoughInputResources("wood"));
    }

    [Fact]
    public void A_converter_without_inputs_works_as_a_producer_storing_an_empty_input_at_each_job()
    {
        using var world = new Config()
            .Add(Building("SAW", "Converter", "SAW", initialLevel: 1, actionTime: 60), Tier("SAW", 1, 5))
            .Converter("SAW", "planks", 10, 2)
            .Workers("SAW", 1, 0f, 1, 2)
            .Start();
        var saw = world.Create<ConverterBuildingController>("SAW");

        world.Run(1);
        // An empty input still counts as stored, so the job goes through the same stages as one
        // with inputs.
        Assert.True(saw.ConverterModel.HasStoredInputResource);
        world.Run(119);

        Assert.Equal(24, world.Currencies.Get("planks"));
        // 120 seconds are two jobs, and each stores its empty input once.
        Assert.Equal(2, world.Events.Count(nameof(IBuildingsEventsListener.OnStoredInputResourcesAdded)));
        Assert.DoesNotContain(world.Lines, line => line.StartsWith("#BUILDINGS# Trying to add input", StringComparison.Ordinal));
    }

    [Fact]
    public void The_system_lists_output_buildings_by_every_output_and_converters_by_input()
    {
        // Takes the saw's building and tier rows from the other configuration. Its converter and
        // worker rows follow on the static model and must be there before the saw is created.
        using var world = Mill().Add(Saw().Model.buildingsNew!["SAW"], Saw().Model.buildingTiers!.Values.ToArray()).Start();
        world.StaticModel.buildingConverters!["SAW"] = Saw().Model.buildingConverters!["SAW"];
        world.StaticModel.buildingWorkers!["SAW"] = Saw().Model.buildingWorkers!["SAW"];
        var mill = world.Buildings.Create("MILL");
        // Creating an id a second time returns the existing building, so the mill is not listed
        // twice below.
        Assert.Same(mill, world.Buildings.Create("MILL"));
        world.Buildings.Create("SAW");

        Assert.Single(world.Buildings.GetBuildingsThatProduceResource("wood"));
        // Stone is the mill's secondary output, so the lookup must cover more than the primary
        // one.
        Assert.Single(world.Buildings.GetBuildingsThatProduceResource("stone"));
        Assert.Single(world.Buildings.GetBuildingsThatProduceResource("planks"));
        Assert.Single(world.Buildings.GetBuildingsThatConsumesResource("wood"));
        Assert.Empty(world.Buildings.GetBuildingsThatProduceResource("gold"));
    }

    [Theory]
    [InlineData(false, 0d)]
    [InlineData(true, 12d)]
    public void A_producer_short_of_its_workers_counts_per_minute_only_when_the_query_bypasses_the_minimum(bool bypass, double perMinute)
    {
        using var world = Mill(minimumWorkers: 1).Start();
        world.Buildings.Create("MILL");
        var rates = world.Container.Resolve<BuildingResourcesUseCases>();

        // The mill has none of the worker it needs, so it counts 0 as it stands and 12 wood a
        // minute when the minimum is bypassed. The rate per second is the same figure divided by
        // 60.
        Assert.Equal(perMinute, rates.GetProductionPerMinute(new ProductionPerSecondParams("wood", bypass)), 6);
        Assert.Equal(perMinute / 60, rates.GetProductionPerSecond(new ProductionPerSecondParams("wood", bypass)), 6);
    }

    /// <summary>A reward of what the village makes flies a fragment for each minute of the makers' output, staffed or
    /// not: the mill waiting for its worker still makes 12 wood a minute when staffed.</summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(60, 5)]
    public void A_reward_flies_a_fragment_a_minute_of_the_staffed_production_of_its_currency(double amount, int fragments)
    {
        using var world = Mill(minimumWorkers: 1).Start();
        world.Buildings.Create("MILL");

        // At 12 wood a minute, 60 wood is five minutes and flies 5 fragments, while 6 wood is half
        // a minute and still flies 1.
        Assert.Equal(fragments, world.Container.Instantiate<CurrencyRewardAmountsService>().CalculateFragmentsCount("wood", amount));
    }

    [Fact]
    public void Rates_sum_what_built_buildings_pay_and_take_per_second()
    {
        using var world = Mill().Add(Saw().Model.buildingsNew!["SAW"], Saw().Model.buildingTiers!.Values.ToArray()).Start();
        world.StaticModel.buildingConverters!["SAW"] = Saw().Model.buildingConverters!["SAW"];
        world.StaticModel.buildingWorkers!["SAW"] = Saw().Model.buildingWorkers!["SAW"];
        world.Buildings.Create("MILL");
        world.Buildings.Create("SAW");
        var rates = world.Container.Resolve<BuildingResourcesUseCases>();

        // 12 wood in 60 seconds is 0.2 a second, and the 6 stone beside it 0.1.
        Assert.Equal(0.2, rates.GetProductionPerSecond(new ProductionPerSecondParams("wood", false)), 6);
        Assert.Equal(0.1, rates.GetProductionPerSecond(new ProductionPerSecondParams("stone", false)), 6);
        Assert.Equal(12, rates.GetProductionPerMinute(new ProductionPerSecondParams("wood", false)), 6);
        Assert.Equal(36 / 60d, rates.GetConsumptionPerSecond("wood", false), 6);
        Assert.True(rates.IsProducingResource("planks"));
        // The saw takes three times what the mill makes, so the difference is negative, -0.4 a
        // second, and is not held at 0.
        Assert.Equal(0.2 - 36 / 60d, rates.GetDeltaProductionPerSecond(new ProductionPerSecondParams("wood", false)), 6);
        Assert.True(rates.TryGetAccumulatedWorkTime(world.Buildings.FindFirst<IOutputBuildingController>()!, out var cycle));
        Assert.Equal(60f, cycle);
        // Unbuilding the mill stops its rate even with the worker minimum bypassed, because the
        // bypass covers staffing and not the level. The cycle time is then refused and set to 0.
        world.Buildings.Find("MILL")!.Model.RawLevel = 0;
        Assert.Equal(0, rates.GetProductionPerSecond(new ProductionPerSecondParams("wood", true)));
        Assert.False(rates.TryGetAccumulatedWorkTime(world.Buildings.FindFirst<IOutputBuildingController>()!, out cycle));
        Assert.Equal(0f, cycle);
    }

    /// <summary>Production counts built makers only; what converters take counts them whether built or not, so a
    /// converter still to be built already shows in the rate its input will cost.</summary>
    [Fact]
    public void An_unbuilt_converter_still_counts_in_the_consumption_while_an_unbuilt_producer_makes_nothing()
    {
        using var world = Mill().Add(Saw().Model.buildingsNew!["SAW"], Saw().Model.buildingTiers!.Values.ToArray()).Start();
        world.StaticModel.buildingConverters!["SAW"] = Saw().Model.buildingConverters!["SAW"];
        world.StaticModel.buildingWorkers!["SAW"] = Saw().Model.buildingWorkers!["SAW"];
        world.Buildings.Create("MILL");
        // The saw is created at its initial level, so it has to be set back to unbuilt by hand.
        world.Buildings.Create("SAW")!.Model.RawLevel = 0;
        var rates = world.Container.Resolve<BuildingResourcesUseCases>();

        Assert.False(rates.IsProducingResource("planks"));
        Assert.Equal(0, rates.GetProductionPerSecond(new ProductionPerSecondParams("planks", true)));
        // below its first level the saw's input is its base 30 wood a minute (36 once built at level 1)
        Assert.Equal(30 / 60d, rates.GetConsumptionPerSecond("wood", true), 6);
    }

    [Fact]
    public void The_resource_deck_holds_one_card_for_each_primary_output_of_the_built_output_buildings()
    {
        var prepared = new List<CustomDeckPrepareInfo>();
        var decks = Recorder.Create<IDeckSystem>([]);
        // Keeps what the use case hands to the deck system, so that the deck's content can be
        // examined afterwards.
        Recorder.Of(decks).Answers["PrepareCustomDeck"] = args =>
        {
            prepared.Add((CustomDeckPrepareInfo)args[0]!);
            return null;
        };
        // Both mills use the MILL producer row and make wood, which must give one card, not two.
        // The quarry stays unbuilt, so its stone is left out, and the mills' stone is a secondary
        // output and gets no card either.
        using var world = Mill()
            .Add(Building("MILL_2", "Producer", "MILL", initialLevel: 1, actionTime: 60), Tier("MILL_2", 1, 5))
            .Add(Building("QUARRY", "Producer", "QUARRY", initialLevel: 0, actionTime: 60), Tier("QUARRY", 1, 5))
            .Producer("QUARRY", "stone", 10, 2)
            .Start(w =>
            {
                w.Container.BindInstance(decks).AsSingle();
                w.Container.Bind<IBonusModifierProvider>().WithId(BuildingsConstants.IMPROVEMENT_MODIFIER_ID).FromInstance(w.Improvements);
            });
        foreach (var id in new[] { "MILL", "MILL_2", "QUARRY" })
            world.Buildings.Create(id);

        world.Container.Resolve<BuildingResourcesUseCases>().PrepareResourceDeck();

        var deck = Assert.Single(prepared);
        Assert.Equal(BuildingResourcesUseCases.RESOURCE_DECK_ID, deck.deckId);
        Assert.Equal([new CustomDeckCardInfo("wood", 1)], deck.cardsInfo);
    }

    [Fact]
    public void Drawing_a_produced_resource_without_a_deck_gives_wood_and_says_why()
    {
        using var world = Mill().Start();
        var rates = world.Container.Resolve<BuildingResourcesUseCases>();
        // The mill is configured but never created and no deck is prepared, so the draw falls back
        // to wood instead of failing, and the log line is the sign that it did.
        Assert.Equal("wood", rates.DrawNextProducingResourceCard());
        Assert.Contains("RESOURCE_TYPE_DECK is empty! that could mean that the player does not have any built output building", world.Lines);
    }
}
