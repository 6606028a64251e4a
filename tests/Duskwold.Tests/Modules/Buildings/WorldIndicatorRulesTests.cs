/*
 * Checks, one building at a time, when the panel over a building shows and which status and
 * production kind it carries. City sets up a farm, a mill and a saw as configuration; a test
 * starts a world, creates one controller and then moves currencies, workers or the clock. Read
 * asks the rules afresh after each change, so one test can walk a building through several states.
 * The order of steps matters, because what one step leaves in the purse decides what the next can
 * afford.
 */
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Services;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>When the panel over a building shows, and what its status and production parts show.</summary>
public sealed class WorldIndicatorRulesTests
{
    /// <summary>
    /// The farm's first build costs 50 wood and takes 60 seconds, its further steps cost 40, and so
    /// does entering tier 2. The mill and the saw start at level 1 and step for 100 stone, so they
    /// cannot step until a test grants stone.
    /// </summary>
    private static Config City() => new Config()
        .Add(Building("FARM", "Basic"), Tier("FARM", 1, 3, 60, ["wood"], [50], ["wood"], [40], [0f]), Tier("FARM", 2, 1, 30, ["wood"], [40], ["wood"], [40], [0f]))
        .Add(Building("MILL", "Producer", "MILL", initialLevel: 1, actionTime: 60), Tier("MILL", 1, 5, 0, [], [], ["stone"], [100], [0f]))
        .Producer("MILL", "wood", 10, 2)
        .Workers("MILL", 1, 0.1f, 1, 2, 4)
        .Add(Building("SAW", "Converter", "SAW", initialLevel: 1, actionTime: 60), Tier("SAW", 1, 5, 0, [], [], ["stone"], [100], [0f]))
        .Converter("SAW", "planks", 10, 2, ("wood", 30))
        .Workers("SAW", 1, 0f, 1, 2);

    /// <summary>
    /// The three answers come from separate calls, so a hidden building can still report a status,
    /// as the unbuilt farm does with RangeAvailable.
    /// </summary>
    private static (bool Visible, eBuildingWorldStatusType Status, eBuidingWorldProductionType Production) Read(BuildingsWorld world, IBuildingController building)
    {
        var rules = world.Container.Resolve<IBuildingWorldIndicatorRules>();
        return (rules.ShouldBeVisible(building), rules.GetStatus(building), rules.GetProductionType(building));
    }

    [Fact]
    public async Task An_unbuilt_building_shows_nothing_even_when_affordable_until_its_first_job_starts()
    {
        using var world = City().Start();
        world.Currencies.Add("wood", 100);
        var farm = world.Create<BuildingController>("FARM");
        // The 100 wood covers the build's 50, so a range is on offer, yet the panel stays hidden
        // because no job has started.
        Assert.Equal((false, eBuildingWorldStatusType.RangeAvailable, eBuidingWorldProductionType.None), Read(world, farm));

        Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        Assert.Equal((true, eBuildingWorldStatusType.Building, eBuidingWorldProductionType.None), Read(world, farm));
    }

    [Fact]
    public async Task A_building_without_production_shows_only_a_step_to_buy_and_the_step_into_a_new_tier_as_a_range()
    {
        using var world = City().Start();
        world.Currencies.Add("wood", 50);
        var farm = world.Create<BuildingController>("FARM");
        Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        // Runs out the 60-second build. The 50 wood went on it, so no next step is affordable and
        // the panel hides.
        world.Run(60);
        Assert.Equal((false, eBuildingWorldStatusType.None, eBuidingWorldProductionType.None), Read(world, farm));

        world.Currencies.Add("wood", 40);
        Assert.Equal((true, eBuildingWorldStatusType.LevelAvailable, eBuidingWorldProductionType.None), Read(world, farm));
        // Each pass spends the 40 wood in hand and grants 40 again, so the farm leaves the loop on
        // tier 1's last level holding exactly the 40 that tier 2 asks. The clock stands still
        // here: only the first build needed time.
        while (!farm.Model.IsLastLevelOfTier)
        {
            Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
            world.Currencies.Add("wood", 40);
        }
        Assert.Equal((true, eBuildingWorldStatusType.RangeAvailable, eBuidingWorldProductionType.None), Read(world, farm));
    }

    [Fact]
    public void A_staffed_producer_that_cannot_step_is_idle_and_one_worker_short_it_needs_workers_even_when_affordable()
    {
        using var world = City().Start();
        var mill = world.Create<ProducerBuildingController>("MILL");
        Assert.Equal((true, eBuildingWorldStatusType.Idle, eBuidingWorldProductionType.Production), Read(world, mill));

        world.Currencies.Add("stone", 1000);
        Assert.Equal(eBuildingWorldStatusType.LevelAvailable, Read(world, mill).Status);
        // The 1000 stone still covers a step, so the status that follows shows a missing worker
        // outranking LevelAvailable.
        Assert.True(mill.Workers.TryFreeWorker());
        Assert.Equal((true, eBuildingWorldStatusType.NotEnoughWorkers, eBuidingWorldProductionType.Production), Read(world, mill));
    }

    [Fact]
    public void A_converter_lacks_materials_only_when_it_holds_no_stored_input_either()
    {
        using var world = City().Start();
        var saw = world.Create<ConverterBuildingController>("SAW");
        Assert.Equal(eBuildingWorldStatusType.NotEnoughMaterials, Read(world, saw).Status);

        // The purse still lacks the 30 wood of one conversion; the stored input alone lifts the
        // shortage. The flag is cleared again below so that the wood is then tested by itself.
        saw.ConverterModel.HasStoredInputResource = true;
        Assert.Equal(eBuildingWorldStatusType.Idle, Read(world, saw).Status);
        saw.ConverterModel.HasStoredInputResource = false;
        world.Currencies.Add("wood", 1000);
        Assert.Equal(eBuildingWorldStatusType.Idle, Read(world, saw).Status);
    }

    [Fact]
    public async Task A_queue_shows_its_strip_only_while_something_is_in_it()
    {
        using var world = Smithy().Start();
        world.Currencies.Add("wood", 10);
        var smithy = world.Create<WorkshopBuildingController>("SMITHY");
        Assert.Equal(eBuidingWorldProductionType.None, Read(world, smithy).Production);

        await smithy.TryStartProducing("tool", 1, null);
        Assert.Single(smithy.Queue.QueueItems);
        Assert.Equal((true, eBuidingWorldProductionType.Queue), (Read(world, smithy).Visible, Read(world, smithy).Production));

        // Fifteen seconds outlast the one tool ordered, which empties the queue and takes the
        // strip away.
        world.Run(15);
        Assert.Empty(smithy.Queue.QueueItems);
        Assert.Equal(eBuidingWorldProductionType.None, Read(world, smithy).Production);
    }

    [Theory]
    [InlineData("10", 1, true, eBuildingWorldStatusType.Idle)]
    [InlineData("10", 0, true, eBuildingWorldStatusType.NotEnoughWorkers)]
    [InlineData("0", 1, false, eBuildingWorldStatusType.None)]
    public void An_empty_workshop_with_timed_recipes_still_says_it_is_idle_or_short_of_workers_and_one_of_instant_recipes_shows_nothing(
        string duration, int workers, bool visible, eBuildingWorldStatusType status)
    {
        // No wood or stone is granted, so neither a craft nor a step is affordable. Only the
        // recipe's duration and the worker count differ between the rows, and a duration of "0"
        // hides the panel even with a worker present.
        using var world = new Config()
            .Add(Building("SMITHY", "Workshop", "SMITHY", initialLevel: 1), Tier("SMITHY", 1, 5, 0, [], [], ["stone"], [100], [0f]))
            .Workers("SMITHY", 1, 0f, workers, 4)
            .Recipe("R_TOOL", "tool", 1, duration, 1, 1, ("wood", 1))
            .Workshop("SMITHY", [10], "R_TOOL")
            .Start();
        var smithy = world.Create<WorkshopBuildingController>("SMITHY");

        Assert.Equal((visible, status, eBuidingWorldProductionType.None), Read(world, smithy));
    }
}
