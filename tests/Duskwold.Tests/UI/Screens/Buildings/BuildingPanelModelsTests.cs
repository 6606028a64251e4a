/*
 * Checks what the building panels show and do, with real building controllers running in a small
 * test city. A test describes the city with a Config, starts it as a BuildingsWorld, creates the
 * controllers and opens a child container over the world's own, from which the UI services are
 * instantiated; Fixture does this for the shared house, mill and farm city. What a service depends
 * on has to be bound in that container before the service is made. A timed step only starts when
 * it is asked for, so tests move the clock with World.Run before they expect it done. Many models
 * are fetched once and read again after the world changed, which checks that they follow the live
 * state. The last two tests need no world and call static helpers directly.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Modules.Buildings.Services;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.Tests.Modules.Buildings;
using Duskwold.Modules.Units.Domain;
using Duskwold.Modules.Units.Installer;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.UI.Screens.Buildings;

/// <summary>The building panels' models and actions over the real buildings module: requirement lines, the tier-up
/// model, the busy builders, workers' limits, the stop-working toggle, the recruit amounts and finishing for gems.</summary>
public sealed class BuildingPanelModelsTests
{
    /// <summary>
    /// The tests below count on these numbers. The mill's first tier has 2 levels and no build
    /// time, so three level-ups (one to build, two for the levels) bring it to the step to tier 2,
    /// which takes 40 s, 20 wood and 2 villagers. Its worker slots go from 3 to 5 with that tier,
    /// and its minimum is 1 worker. The farm takes 20 s and 5 wood to build and has 2 slots.
    /// Changing a value here moves the expected results of several tests.
    /// </summary>
    private static Config City() => new Config()
        .Add(Building("HOUSE", "House"), Tier("HOUSE", 1, 5), Tier("HOUSE", 2, 5, 30, ["wood"], [10], population: 5))
        .Add(Building("MILL", "Producer", "MILL"), Tier("MILL", 1, 2, 0), Tier("MILL", 2, 2, 40, ["wood"], [20], population: 2))
        .Producer("MILL", "wood", 1, 0).Workers("MILL", 1, 0.1f, 0, 3, 5)
        .Add(Building("FARM", "Producer", "FARM"), Tier("FARM", 1, 1, 20, ["wood"], [5]))
        .Producer("FARM", "food", 1, 0).Workers("FARM", 0, 0.1f, 0, 2);

    /// <summary>
    /// One started city with its three buildings still unbuilt, plus the container the panels'
    /// services come from. Tests own it and dispose it with using, which ends the world under it.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Two builders are the default because the farm's build and the mill's second tier are the
        /// two timed steps the tests run side by side: together they leave no builder free.
        /// </summary>
        public Fixture(int builders = 2)
        {
            // The world has to be started first: the settings, the child container, the currencies
            // and the controllers below all hang on it.
            World = City().Start();
            World.Globals.Ints["MAX_BUILD_JOBS"] = builders;
            // A child of the world's container: services made from it find the real building
            // services in the parent, and the fakes bound here stay out of the world itself.
            Screens = new DiContainer(World.Container, "building panels", World.Engine.Log);
            Screens.BindInstance<IRequirementsSystem>(Requirements).AsSingle();
            // One gem for each second left, so an expected price is simply the remaining time: 20
            // s less 5 s run is 15 gems.
            Screens.BindInstance<ITimeToGemsService>(new SecondsToGems()).AsSingle();
            Screens.Bind<BuildingScreenTexts>().AsSingle();
            // Far more than the 35 wood that the farm (5), the house's second tier (10) and the
            // mill's (20) cost together, so wood blocks a step only in the test that takes it all
            // away.
            World.Currencies.Add("wood", 1000);
            House = World.Create<HouseController>("HOUSE");
            Mill = World.Create<ProducerBuildingController>("MILL");
            Farm = World.Create<ProducerBuildingController>("FARM");
        }

        /// <summary>
        /// The simulated city: its clock moves with Run, and its Gems record what was spent and
        /// refunded and can refuse or hold back an answer.
        /// </summary>
        public BuildingsWorld World { get; }

        /// <summary>The screens' own bindings over the started buildings world.</summary>
        public DiContainer Screens { get; }

        /// <summary>
        /// Set by an initializer, which runs before the constructor's body, so it already exists
        /// when the constructor binds it. Rows are the requirements of the catalogue; a row counts
        /// as fulfilled once its id is in Met.
        /// </summary>
        public FakeRequirements Requirements { get; } = new();

        /// <summary>
        /// The first level-up builds it and the following ones add a villager each: 3 calls give 2
        /// villagers, 5 calls give 4. Tests use it to supply the population and the workers that
        /// other buildings need.
        /// </summary>
        public HouseController House { get; }

        /// <summary>
        /// Built at once by its first level-up. The third reaches the last level of tier 1, and the
        /// fourth starts the timed step to tier 2.
        /// </summary>
        public ProducerBuildingController Mill { get; }

        /// <summary>
        /// Its first level-up only starts a 20 s build, so a test that needs it standing must run
        /// the clock for 20 s afterwards.
        /// </summary>
        public ProducerBuildingController Farm { get; }

        /// <summary>
        /// Instantiates a service that has no binding of its own, filling its dependencies from
        /// Screens and the world's container beneath. Extra bindings a test adds to Screens must
        /// come before this call.
        /// </summary>
        public T Make<T>() where T : class => Screens.Instantiate<T>();

        /// <summary>
        /// Asks for the given number of level-ups one after the other and fails the test at the
        /// first refusal. True means that the step was accepted, not that it is over: for a timed
        /// step the job is still running when this returns.
        /// </summary>
        public async Task Level(IBuildingController building, int times)
        {
            // Each call is awaited before the next, since a level-up starts from the level the one
            // before it left.
            for (var i = 0; i < times; i++)
                Assert.True(await building.LevelUpSubController.TryLevelUp(null));
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// The kinds of requirement differ in what their id points to: a building, a statistic or a
    /// castle improvement. In this city the line's name comes out as the id itself, also for a
    /// building that doesn't exist, so a line is never left nameless.
    /// </summary>
    [Theory]
    [InlineData(eRequirementType.BUILDING_TIER, "FARM", "FARM")]
    [InlineData(eRequirementType.BUILDING_TIER, "NO_SUCH_BUILDING", "NO_SUCH_BUILDING")]
    [InlineData(eRequirementType.GLOBAL_STATISTIC, "battles_won", "battles_won")]
    [InlineData(eRequirementType.CASTLE_IMPROVEMENT, "WALLS", "WALLS")]
    [InlineData(eRequirementType.PARENT_BUILDING_TIER, "MILL", "MILL")]
    public async Task A_pending_requirement_line_names_what_it_needs_whatever_its_kind(eRequirementType type, string requiredId, string name)
    {
        using var f = new Fixture();
        // Three level-ups put the mill on the last level of tier 1, so its next tier is 2, the
        // tier the row below belongs to.
        await f.Level(f.Mill, 3);
        f.Requirements.Rows.Add(new RequirementStaticModel("R1", "MILL", "BUILDING_TIER", 2, requiredId, type, 3));

        // The mill's second tier also needs 2 villagers, which adds a population line of its own.
        // The filter leaves it out, so that Single looks at the row under test alone.
        var line = Assert.Single(f.Make<RequirementsUIModelsService>().GetNextTierTotalRequirements("MILL", eTierUpContext.Building),
            l => l.RequirementType != eRequirementType.POPULATION);

        Assert.Equal(name, line.RequiredNameLocalized);
        Assert.False(string.IsNullOrEmpty(line.RequirementIcon));
        Assert.Equal(3, line.RequiredLevel);
        Assert.False(line.IsSatisfied);
        // The line was fetched before this and isn't fetched again: it has to ask the requirements
        // system each time IsSatisfied is read.
        f.Requirements.Met.Add("R1");
        Assert.True(line.IsSatisfied);
    }

    /// <summary>
    /// The order of the lines is a rule of its own: the building's own rows, then the population,
    /// then the rows for its subtype. A building with nothing to ask gives an empty list and not
    /// null.
    /// </summary>
    [Fact]
    public async Task Requirement_lines_come_own_rows_first_then_the_population_then_the_subtype_and_none_once_maxed()
    {
        using var f = new Fixture();
        await f.Level(f.Mill, 3);
        // Added before the building's own row on purpose: if the service kept the order of the
        // rows, HOUSE would come out ahead of FARM and the test would fail.
        f.Requirements.Rows.Add(new RequirementStaticModel("SUB", "MILL", "BUILDING_SUBTYPE_TIER", 2, "HOUSE", eRequirementType.BUILDING_TIER, 1));
        f.Requirements.Rows.Add(new RequirementStaticModel("OWN", "MILL", "BUILDING_TIER", 2, "FARM", eRequirementType.BUILDING_TIER, 1));
        // Belongs to tier 3 while the mill's next tier is 2, so it must not appear among the
        // lines.
        f.Requirements.Rows.Add(new RequirementStaticModel("OTHER_TIER", "MILL", "BUILDING_TIER", 3, "FARM", eRequirementType.BUILDING_TIER, 1));
        var service = f.Make<RequirementsUIModelsService>();

        var lines = service.GetNextTierTotalRequirements("MILL", eTierUpContext.Building);

        Assert.Equal([RequirementUIType.Building, RequirementUIType.Population, RequirementUIType.Building], lines.Select(l => l.UIType));
        Assert.Equal(["FARM", "", "HOUSE"], lines.Select(l => l.RequiredId));
        var population = lines[1];
        // The 2 villagers of the mill's second tier. The house isn't built yet, so there are none,
        // and the line stays open until three level-ups of the house bring 2.
        Assert.Equal(2, population.RequiredLevel);
        Assert.False(population.IsSatisfied);
        await f.Level(f.House, 3);
        Assert.True(population.IsSatisfied);
        Assert.Empty(service.GetNextTierTotalRequirements("NO_SUCH_BUILDING", eTierUpContext.Building));

        // the farm's first tier needs no villagers: no population line
        Assert.Empty(service.GetNextTierTotalRequirements("FARM", eTierUpContext.Building));
    }

    /// <summary>
    /// What a tier brings is worked out from the tier that comes next: the mill stands on tier 1
    /// and is asked about tier 2, while the unbuilt house is asked about its first tier.
    /// </summary>
    [Fact]
    public async Task Unlocks_name_the_villagers_of_a_house_the_workers_of_a_tier_and_the_buildings_it_opens()
    {
        using var f = new Fixture();
        await f.Level(f.Mill, 3);
        // The farm's first tier waits for the mill's tier 2. Read from the other side, that makes
        // the farm something the mill's next tier unlocks.
        f.Requirements.Rows.Add(new RequirementStaticModel("R", "FARM", "BUILDING_TIER", 1, "MILL", eRequirementType.BUILDING_TIER, 2));
        var service = f.Make<RequirementsUIModelsService>();

        var mill = service.GetElementsUnlockedBy("MILL", eTierUpContext.Building);
        var house = service.GetElementsUnlockedBy("HOUSE", eTierUpContext.Building);

        // The workers' amount is the gain and not the new total: 5 slots at tier 2 less 3 at tier
        // 1 gives 2. The workers come before the buildings.
        Assert.Equal([(eUnlockType.Workers, 2), (eUnlockType.Building, 1)], mill.Select(u => (u.UnlockType, u.Amount)));
        Assert.Equal("FARM", mill[1].UnlockId);
        Assert.Equal(eUnlockType.Villagers, Assert.Single(house).UnlockType);
    }

    /// <summary>The excavation site's first tier opens its dig; once it stands, and for any other wonder, nothing comes with a tier.</summary>
    [Theory]
    [InlineData("C02_EXCAVATION", 0, true)]
    [InlineData("C02_EXCAVATION", 1, false)]
    [InlineData("C01_MONUMENT", 0, false)]
    public void Only_the_excavation_site_still_to_build_unlocks_the_dig(string wonderId, int initialLevel, bool dig)
    {
        // Both wonders get the same two tiers, so that the id and the level they start on are all
        // that differs between the cases.
        using var world = new Config()
            .Add(Building(wonderId, "Wonder", initialLevel: initialLevel), Tier(wonderId, 1, 1, 0, ["wood"], [10]), Tier(wonderId, 2, 1, 0, ["wood"], [20]))
            .Start();
        world.Create<WonderBuildingController>(wonderId);
        var screens = new DiContainer(world.Container, "wonder unlocks", world.Engine.Log);
        screens.BindInstance<IRequirementsSystem>(new FakeRequirements()).AsSingle();
        screens.Bind<BuildingScreenTexts>().AsSingle();

        var unlocks = screens.Instantiate<RequirementsUIModelsService>().GetElementsUnlockedBy(wonderId, eTierUpContext.Building);

        // With the site unbuilt the next tier is the first and the dig is the only unlock. From
        // level 1 on the next tier is the second, which brings nothing, as does the other wonder's
        // first tier.
        Assert.Equal(dig ? [(eUnlockType.ExcavationMinigame, "ExcavationMinigame")] : [], unlocks.Select(u => (u.UnlockType, u.UnlockId)));
    }

    /// <summary>
    /// A barracks' next tier opens that tier's units of the first rank only (the soldiers' second rank never shows),
    /// each by the picture its catalogue row names, and the places its queue gains: none while the queue stays as long.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2 }, 0)]
    [InlineData(new[] { 2, 3 }, 1)]
    public void A_barracks_next_tier_unlocks_its_first_rank_units_by_their_pictures_and_the_places_its_queue_gains(int[] queueSizes, int gained)
    {
        // The barracks stands on tier 1, so tier 2 is the one asked about. It opens SOLDIER (rank
        // 1) and SOLDIER_2 (rank 2, to be left out), while PIKEMAN waits for tier 3 and must not
        // show either.
        var city = new Config()
            .Add(Building("BARRACKS", "Recruitment", "BARRACKS", initialLevel: 1), Tier("BARRACKS", 1, 1), Tier("BARRACKS", 2, 1), Tier("BARRACKS", 3, 1))
            .Unit("SOLDIER", "SOLDIER", 1, 10, 1, ("wood", 40))
            .Unit("SOLDIER_2", "SOLDIER", 2, 10, 1, ("wood", 80))
            .Unit("PIKEMAN", "PIKEMAN", 1, 20, 2, ("wood", 100))
            .Barracks("BARRACKS", queueSizes, ("SOLDIER", 2), ("SOLDIER_2", 2), ("PIKEMAN", 3));
        // A picture name that doesn't follow from the unit's id, so the test fails if the icon is
        // built from the id instead of read from the row. It has to be set before the city starts
        // with this config.
        city.Model.units!["SOLDIER"].icon = "icon_unit_soldier_banner";
        // The units module isn't part of the plain buildings world. It is installed while the
        // world starts, and its service is initialized below before the barracks is created.
        using var world = city.Start(w => w.Container.Install(new UnitsInstaller()));
        world.Container.Resolve<IUnitsService>().Initialize();
        world.Create<RecruitmentBuildingController>("BARRACKS");
        var screens = new DiContainer(world.Container, "barracks unlocks", world.Engine.Log);
        screens.BindInstance<IRequirementsSystem>(new FakeRequirements()).AsSingle();
        screens.Bind<BuildingScreenTexts>().AsSingle();

        var unlocks = screens.Instantiate<RequirementsUIModelsService>().GetElementsUnlockedBy("BARRACKS", eTierUpContext.Building);

        var expected = new List<(eUnlockType, string?, string, int)>();
        // The gain is the difference of the two queue sizes: 2 to 3 gives one place, listed ahead
        // of the units, and 2 to 2 gives no entry at all instead of one with 0.
        if (gained > 0)
            expected.Add((eUnlockType.RecruitmentQueue, null, ScreenIconNames.Queue, gained));
        expected.Add((eUnlockType.UnitRecruitment, "SOLDIER", "icon_unit_soldier_banner", 0));
        Assert.Equal(expected, unlocks.Select(u => (u.UnlockType, u.UnlockId, u.Icon, u.Amount)));
    }

    /// <summary>
    /// Three things hold a tier back: levels still missing in the present tier, requirements not
    /// met, and costs that can't be paid. CanTierUpNoCosts leaves out the last one, so a panel can
    /// tell "not yet" from "too expensive".
    /// </summary>
    [Fact]
    public async Task The_tier_up_model_allows_the_step_only_from_the_last_level_of_a_tier_or_to_build()
    {
        using var f = new Fixture();
        var service = f.Make<TierUpUIModelsService>();

        // Tier 0 means not built. The farm has no levels to finish and no requirements, so the
        // step that builds it is open from the start.
        var farm = service.GetBuildingTierUpModel("FARM")!;
        Assert.Equal(0, farm.Tier);
        Assert.True(farm.CanTierUp);
        Assert.Equal(20f, farm.TierUpDuration);
        Assert.Equal([("wood", "5")], farm.TierUpCosts.Select(c => (c.CurrencyType, c.ValueFormatted)));

        await f.Level(f.Mill, 1);
        var mill = service.GetBuildingTierUpModel("MILL")!;
        Assert.Equal(1, mill.Tier);
        Assert.False(mill.CanTierUp);
        Assert.False(mill.CanTierUpNoCosts);
        // Now on the last level of tier 1, but with no villagers for the 2 that tier 2 needs: the
        // step stays closed even with the costs left aside.
        await f.Level(f.Mill, 2);
        Assert.False(mill.CanTierUpNoCosts);
        // Brings the 2 missing villagers. The same model object, fetched when the mill had just
        // been built, now allows the step.
        await f.Level(f.House, 3);
        Assert.True(mill.CanTierUp);

        // requirements met but the wood spent: the step waits for the costs only
        f.World.Currencies.Subtract("wood", f.World.Currencies.Get("wood"));
        Assert.True(mill.CanTierUpNoCosts);
        Assert.False(mill.CanTierUp);
        Assert.Null(service.GetBuildingTierUpModel("NO_SUCH_BUILDING"));
    }

    /// <summary>
    /// The number of builders chooses the text: a single one has its own key without a number, more
    /// of them share a key that takes their count. The expected strings are the keys, followed by
    /// the value passed in.
    /// </summary>
    [Theory]
    [InlineData(1, "UI_BUSY_BUILDERS_SINGLE_DESC")]
    [InlineData(3, "UI_BUSY_BUILDERS_DESC 3")]
    public void The_busy_builders_subtitle_speaks_of_one_builder_or_of_all_of_them(int builders, string subtitle)
    {
        using var f = new Fixture(builders);
        Assert.Equal(subtitle, f.Make<BuildersUIModelsService>().GetNotAvailableBuildMenuUIModel().SubTitle);
    }

    /// <summary>
    /// Follows one screen model through a full set of builders, a refused payment, a double press
    /// and a finished build, without fetching it again.
    /// </summary>
    [Fact]
    public async Task With_every_builder_busy_the_screen_lists_the_builds_by_order_and_finishing_one_for_gems_frees_a_builder()
    {
        using var f = new Fixture();
        // Takes the first builder for 20 s. The house's level-ups take no time, so they leave the
        // second builder free for the mill, whose fourth level-up is the 40 s step to tier 2.
        await f.Level(f.Farm, 1);
        await f.Level(f.House, 3);
        await f.Level(f.Mill, 4);
        var model = f.Make<BuildersUIModelsService>().GetNotAvailableBuildMenuUIModel();
        var builders = f.Make<BuildersUIService>();

        Assert.False(builders.HasAnyBuildJobAvailable);
        Assert.Equal(0, model.AvailableJobsCount);
        // The farm was started first and still comes second, so the list doesn't go by the time of
        // starting.
        Assert.Equal(["MILL", "FARM"], model.BuildingsInProgress.Select(b => b.Id));
        var farm = model.BuildingsInProgress[1];
        Assert.Equal(("UI_NOT_BUILT", "UI_TIER_ 1"), (farm.CurrentRankFormatted, farm.NextRankFormatted));
        Assert.Equal(("UI_TIER_ 1", "UI_TIER_ 2"), (model.BuildingsInProgress[0].CurrentRankFormatted, model.BuildingsInProgress[0].NextRankFormatted));
        // 5 of the farm's 20 s pass, which leaves 15 s and a price of 15 gems.
        f.World.Run(5);
        Assert.Equal(15, farm.AccelerateCost);

        // a refused spend keeps the build; a second press while the first is being paid pays nothing
        f.World.Gems.Answer = false;
        builders.AccelerateTimedLevelUp("FARM");
        Assert.True(f.Farm.LevelUpSubController.IsJobInProgress);
        f.World.Gems.Answer = true;
        // Keeps the payment unanswered, so that the second press arrives while the first is still
        // being paid.
        f.World.Gems.Hold = true;
        builders.AccelerateTimedLevelUp("FARM");
        builders.AccelerateTimedLevelUp("FARM");
        f.World.Gems.Release(true);
        // Three presses, two requests: the refused one is recorded too, then the accepted one. The
        // press made during the held payment never reached the gems.
        Assert.Equal([15, 15], f.World.Gems.Spent);
        Assert.False(f.Farm.LevelUpSubController.IsJobInProgress);
        Assert.True(f.Farm.Model.IsBuilt);
        Assert.Equal(1, model.AvailableJobsCount);
        Assert.Equal(["MILL"], model.BuildingsInProgress.Select(b => b.Id));

        // no build running: nothing is asked
        builders.AccelerateTimedLevelUp("FARM");
        builders.AccelerateTimedLevelUp("NO_SUCH_BUILDING");
        // Still the two requests from before: neither a finished building nor an unknown id sends
        // a payment.
        Assert.Equal(2, f.World.Gems.Spent.Count);
    }

    /// <summary>
    /// The payment is answered later than it is asked for, and the build can end in between. The
    /// gems then bought nothing, so the whole amount has to come back.
    /// </summary>
    [Fact]
    public async Task Gems_taken_for_a_build_that_ended_while_the_server_answered_are_given_back()
    {
        using var f = new Fixture();
        await f.Level(f.Farm, 1);
        var builders = f.Make<BuildersUIService>();
        // Leaves 15 s of the farm's 20, which sets the price at 15 gems.
        f.World.Run(5);
        f.World.Gems.Hold = true;
        builders.AccelerateTimedLevelUp("FARM");

        // the build ends by itself before the payment comes back
        f.World.Run(20);
        Assert.True(f.Farm.Model.IsBuilt);
        f.World.Gems.Release(true);

        Assert.Equal([15], f.World.Gems.Spent);
        Assert.Equal([15], f.World.Gems.Refunded);
        Assert.True(f.Farm.Model.IsBuilt);
    }

    /// <summary>A smithy whose queue holds one tool of 10 s, and its queue's actions at a gem a second.</summary>
    private static async Task<(BuildingsWorld World, WorkshopBuildingController Smithy, QueueUIService Queue)> SmithyMakingATool()
    {
        // Hands the started world to the caller, who has to dispose it. The queue service is made
        // from a child container that has only the gem price added.
        var world = Smithy().Start();
        world.Currencies.Add("wood", 10);
        var smithy = world.Create<WorkshopBuildingController>("SMITHY");
        await smithy.TryStartProducing("tool", 1, null);
        var screens = new DiContainer(world.Container, "queue panel", world.Engine.Log);
        screens.BindInstance<ITimeToGemsService>(new SecondsToGems()).AsSingle();
        return (world, smithy, screens.Instantiate<QueueUIService>());
    }

    /// <summary>
    /// The same race as for a build, here for a queue: the tool needs 10 s and the world runs 15
    /// while the payment of 10 gems is held back. The tool must be made once and the gems returned.
    /// </summary>
    [Fact]
    public async Task A_queue_that_runs_empty_while_its_speed_up_is_answered_gives_the_gems_back()
    {
        var (world, smithy, queue) = await SmithyMakingATool();
        using var _ = world;
        world.Gems.Hold = true;
        queue.AccelerateQueue("SMITHY");

        // the tool is made by itself before the payment comes back
        world.Run(15);
        Assert.Empty(smithy.Queue.QueueItems);
        world.Gems.Release(true);

        Assert.Equal([10], world.Gems.Spent);
        Assert.Equal(["Workshops"], world.Gems.SpentFor);
        Assert.Equal([10], world.Gems.Refunded);
        Assert.Equal(1, world.Currencies.Get("tool"));
    }

    /// <summary>
    /// The first recipe takes its time from the case, the second is always instant.
    /// HasTimedProducts therefore depends on the first alone: "0" gives a workshop without timed
    /// recipes, any longer time one that needs its queue.
    /// </summary>
    [Theory]
    [InlineData("0", false, "0CM_SECOND_SHORT")]
    [InlineData("1m 30s", true, "1CM_MINUTE_SHORT 30CM_SECOND_SHORT")]
    // a card writes its time in two units at most
    [InlineData("1d 2h 3m 4s", true, "1CM_DAY_SHORT 2CM_HOUR_SHORT")]
    public void A_workshop_s_recipe_cards_read_their_recipe_s_name_tier_and_time_and_only_timed_recipes_ask_for_a_queue(string duration, bool queued, string time)
    {
        using var world = new Config()
            .Add(Building("SMITHY", "Workshop", "SMITHY", initialLevel: 1), Tier("SMITHY", 1, 2), Tier("SMITHY", 2, 2))
            .Workers("SMITHY", 0, 0f, 0, 4)
            .Recipe("RECIPE_TOOL", "tool", 1, duration, 1, 1, ("wood", 1), ("stone", 1500))
            .Recipe("RECIPE_NAILS", "nails", 1, "0", 1, 2, ("wood", 1))
            .Workshop("SMITHY", [10], "RECIPE_TOOL", "RECIPE_NAILS")
            .Start();
        world.Create<WorkshopBuildingController>("SMITHY");
        var screens = new DiContainer(world.Container, "workshop panel", world.Engine.Log);
        screens.Bind<BuildingScreenTexts>().AsSingle();
        var models = screens.Instantiate<QueueUIModelsService>();

        var cards = models.GetProducts("SMITHY");
        Assert.Equal(["RECIPE_TOOL_NAME", "RECIPE_NAILS_NAME"], cards.Select(c => c.NameLocalized));
        Assert.Equal([!queued, true], cards.Select(c => c.IsInstant));
        // The nails belong to tier 2 and the smithy stands on tier 1, so the card is shown locked
        // and names the tier it waits for.
        Assert.False(cards[1].IsUnlocked);
        Assert.Equal("UI_TIER_ 2", cards[1].RankRequiredLocalized);
        Assert.Equal(queued, models.HasTimedProducts("SMITHY"));
        Assert.Equal(time, cards[0].ProductionTimeFormatted);
        // costs are written short with one decimal
        Assert.Equal(["1", "1.5 k"], cards[0].GetCosts(1).Select(c => c.ValueFormatted));
    }

    /// <summary>A workshop's queue panel over its real queue: the entry in production, the next one waiting without an
    /// arrow and every later one with it, each with its item's outlined icon (the recipe cards show the big one), and
    /// its places, limited or not.</summary>
    [Theory]
    [InlineData(new[] { 10 }, 10)]
    // a tier without a queue size has no limit
    [InlineData(new int[0], int.MaxValue)]
    public async Task A_workshop_s_queue_arrows_every_entry_after_the_next_and_shows_its_places_limited_or_not(int[] sizes, int places)
    {
        using var world = new Config()
            .Add(Building("SMITHY", "Workshop", "SMITHY", initialLevel: 1), Tier("SMITHY", 1, 2))
            .Workers("SMITHY", 0, 0f, 0, 4)
            .Recipe("R_TOOL", "tool", 1, "10", 1, 1, ("wood", 1))
            .Recipe("R_NAIL", "Nails", 1, "10", 1, 1, ("wood", 1))
            .Workshop("SMITHY", sizes, "R_TOOL", "R_NAIL")
            .Start();
        // 10 wood cover the four orders below at 1 wood each, so no entry is missing from the
        // queue for want of material.
        world.Currencies.Add("wood", 10);
        var smithy = world.Create<WorkshopBuildingController>("SMITHY");
        // The id "Nails" has a capital letter while its expected icon name has none: the icon's
        // name is put in lower case. Four entries are the least that show two arrows, as the first
        // is in production and the second waits without one.
        foreach (var item in new[] { "tool", "Nails", "tool", "Nails" })
            await smithy.TryStartProducing(item, 1, null);
        var screens = new DiContainer(world.Container, "workshop queue", world.Engine.Log);
        screens.Bind<BuildingScreenTexts>().AsSingle();
        screens.BindInstance<ITimeToGemsService>(new SecondsToGems()).AsSingle();
        var models = screens.Instantiate<QueueUIModelsService>();

        var queue = models.GetQueueUIModel("SMITHY")!;
        Assert.Equal([true, false, false, false], queue.Models.Select(e => e.IsInProduction));
        Assert.Equal([false, false, true, true], queue.Models.Select(e => e.ShowArrow));
        Assert.Equal(["icon_currency_tool_outline", "icon_currency_nails_outline", "icon_currency_tool_outline", "icon_currency_nails_outline"],
            queue.Models.Select(e => e.Illustration));
        Assert.Equal(["icon_currency_tool_big_outline", "icon_currency_nails_big_outline"], models.GetProducts("SMITHY").Select(c => c.Icon));
        Assert.Equal(["icon_currency_tool_outline", "icon_currency_nails_outline"], models.GetSelectRecipesForBuilding("SMITHY").Select(c => c.Icon));
        // int.MaxValue stands for "no limit". The size is still written out as that number, so a
        // view has to look at IsSizeLimited before it shows the places.
        var limited = places != int.MaxValue;
        Assert.Equal((4, places, limited), (queue.QueueCurrentSize, queue.QueueMaxSize, queue.IsSizeLimited));
        Assert.Equal((limited, places.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (models.HasLimitedQueue("SMITHY"), models.GetWorkshopQueueSizeFormatted("SMITHY")));
        Assert.All(models.GetProducts("SMITHY"), c => Assert.Equal(limited, c.IsQueueSizeLimited));
    }

    /// <summary>
    /// Only standing buildings with workers count. Before anything is built the list is empty, and
    /// a house or an unknown id gives an empty list too.
    /// </summary>
    [Fact]
    public async Task The_workers_screens_bar_shows_the_resources_of_the_building_or_of_every_built_producer_once()
    {
        using var f = new Fixture();
        var models = f.Make<WorkersUIModelsService>();
        Assert.Empty(models.GetResourceTypesForBuiltWorkerBuildings());
        await f.Level(f.Mill, 1);
        await f.Level(f.Farm, 1);
        // The mill stands at once, but the farm needs its 20 s before its food can join the list.
        f.World.Run(20);

        Assert.Equal([("wood", true), ("food", true)], models.GetResourceTypesForBuiltWorkerBuildings().Select(c => (c.CurrencyType, c.ShowDelta)));
        Assert.Equal([("wood", true)], models.GetResourceTypesForBuiltWorkerBuilding("MILL").Select(c => (c.CurrencyType, c.ShowDelta)));
        Assert.Empty(models.GetResourceTypesForBuiltWorkerBuilding("HOUSE"));
        Assert.Empty(models.GetResourceTypesForBuiltWorkerBuilding("NO_SUCH_BUILDING"));
    }


    /// <summary>
    /// The expected capacity is asked from the house itself, so this test checks how the parts are
    /// put together and not the number of the tier.
    /// </summary>
    [Fact]
    public async Task The_villagers_progress_is_the_population_over_what_the_houses_hold_at_their_tiers_and_0_without_houses()
    {
        using var f = new Fixture();
        await f.Level(f.House, 5);
        // The population is fixed at 3 with 1 resting, apart from the villagers the house really
        // has. It has to be bound before the service is instantiated.
        f.Screens.BindInstance<Duskwold.Modules.Villagers.Domain.IVillagersSystem>(new Duskwold.Tests.City.FixedVillagers(3, 1)).AsSingle();
        var villagers = f.Make<Duskwold.UI.Screens.Hud.Services.VillagersUIModelsService>();
        var holds = f.House.GetVillagersTotalAmountForTierIndex(f.House.Model.CurrentTierIndex);
        // Makes sure that the bar is neither full nor over its end, where a clamped value could
        // hide a wrong division.
        Assert.True(holds > 3);
        Assert.Equal((3, holds, 1), (villagers.Population, villagers.ReachablePopulation, villagers.RestingVillagers));
        Assert.Equal(3f / holds, villagers.Progress);
        Assert.Equal("3<size=75%>/" + holds + "</size>", villagers.ProgressFormatted);

        using var empty = new Config().Add(Building("MILL", "Producer", "MILL"), Tier("MILL", 1, 2, 0)).Producer("MILL", "wood", 1, 0).Start();
        var screens = new DiContainer(empty.Container, "no houses", empty.Engine.Log);
        screens.BindInstance<Duskwold.Modules.Villagers.Domain.IVillagersSystem>(new Duskwold.Tests.City.FixedVillagers(0, 0)).AsSingle();
        var nobody = screens.Instantiate<Duskwold.UI.Screens.Hud.Services.VillagersUIModelsService>();
        // Without houses the capacity is 0, and dividing 0 by 0 as floats would give NaN. The
        // progress has to be a plain 0.
        Assert.Equal((0, 0f), (nobody.ReachablePopulation, nobody.Progress));
    }

    /// <summary>
    /// Two limits act together, the building's slots and the villagers without work. The test
    /// reaches them one at a time, so that each refusal has just one possible reason.
    /// </summary>
    [Fact]
    public async Task Workers_are_assigned_up_to_the_slots_or_the_free_villagers_and_freed_down_to_none()
    {
        using var f = new Fixture();
        await f.Level(f.Mill, 1);
        await f.Level(f.Farm, 1);
        f.World.Run(20);
        // Five level-ups give 4 villagers: 3 to fill the mill's slots and 1 more, which is still
        // free when the mill refuses a fourth worker.
        await f.Level(f.House, 5);
        var models = f.Make<WorkersUIModelsService>();
        var workers = f.Make<WorkersUIService>();
        var mill = models.GetBuildingWorkerUIModel("MILL")!;
        Assert.Null(models.GetBuildingWorkerUIModel("HOUSE"));

        Assert.Equal((0, 3, 1), (mill.BuildingCurrentWorkers, mill.BuildingMaxWorkers, mill.BuildingMinNeededWorkers));
        Assert.False(mill.CanFreeWorkers);
        Assert.False(workers.TryFreeWorkerFromBuilding("MILL"));
        Assert.False(mill.HasEnoughWorkers);
        for (var i = 0; i < 3; i++)
            Assert.True(workers.TryAssignWorkerToBuilding("MILL", out _));
        Assert.Equal("3/3", mill.AssignedWorkersFormatted);
        // The minimum of 1 worker earns no bonus, and the two past it earn 0.1 each: (3 - 1) x 0.1
        // is 20%.
        Assert.Equal("+20%", mill.MultiplierFormatted);
        Assert.False(mill.CanAssignWorkers);
        Assert.False(workers.TryAssignWorkerToBuilding("MILL", out var full));
        Assert.Equal(eCantAssignWorkerReason.NoFreeSlot, full);

        // the farm gets the last free villager; then none is left
        Assert.True(workers.TryAssignWorkerToBuilding("FARM", out _));
        // The farm has 2 slots and only one is taken, so the refusal comes from the lack of
        // villagers and not of room.
        Assert.False(workers.TryAssignWorkerToBuilding("FARM", out var none));
        Assert.Equal(eCantAssignWorkerReason.NoFreeVillager, none);
        Assert.False(workers.TryAssignWorkerToBuilding("NO_SUCH_BUILDING", out var unknown));
        Assert.Equal(eCantAssignWorkerReason.Unknown, unknown);
        Assert.False(workers.TryAssignWorkerToBuilding("HOUSE", out var notStaffed));
        Assert.Equal(eCantAssignWorkerReason.Unknown, notStaffed);
    }

    /// <summary>
    /// The bonus is (workers - 1) x the bonus of one worker, and never below zero: 4 workers at
    /// 0.05 give 15%, 3 at 0.25 give 50%, and both 0 and 1 give +0%.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0, "+0%")]
    [InlineData(0.1f, 1, "+0%")]
    [InlineData(0.05f, 4, "+15%")]
    [InlineData(0.25f, 3, "+50%")]
    public void The_workers_bonus_reads_as_a_whole_percent_after_a_plus_and_zero_up_to_the_minimum(float perWorker, int workers, string shown)
    {
        // one worker is the minimum: each one past it adds its bonus
        using var world = new Config()
            .Add(Building("MILL", "Producer", "MILL", initialLevel: 1), Tier("MILL", 1, 2))
            .Producer("MILL", "wood", 1, 0).Workers("MILL", 1, perWorker, workers, 4)
            .Start();
        world.Create<ProducerBuildingController>("MILL");
        var screens = new DiContainer(world.Container, "workers bonus", world.Engine.Log);
        screens.Bind<BuildingScreenTexts>().AsSingle();
        var mill = screens.Instantiate<WorkersUIModelsService>().GetBuildingWorkerUIModel("MILL")!;

        Assert.Equal(workers, mill.BuildingCurrentWorkers);
        Assert.Equal(shown, mill.MultiplierFormatted);
        Assert.Equal(workers >= 1, mill.IsActive);
    }

    /// <summary>
    /// The cost per second times 60, with a minus. 0.05 gives 3; 0.004 gives 0.24 and is shown as
    /// 1, so a small upkeep doesn't read as nothing. 16.65 gives 999, still written in full, while
    /// 25.82 gives 1549.2 and is shortened to 1.5 k.
    /// </summary>
    [Theory]
    [InlineData(0.05d, "-3/min")]
    [InlineData(0.004d, "-1/min")]
    [InlineData(16.65d, "-999/min")]
    [InlineData(25.82d, "-1.5 k/min")]
    [InlineData(200d, "-12 k/min")]
    public void The_villagers_upkeep_reads_a_minutes_worth_short_from_a_thousand_on(double perSecond, string shown)
    {
        using var f = new Fixture();
        f.Screens.BindInstance<Duskwold.Modules.Villagers.Domain.IVillagersSystem>(new Eating("food", perSecond)).AsSingle();
        var overview = f.Make<WorkersUIModelsService>().GetBuildingWorkersGeneralMenuUIModel();

        Assert.Equal([("food", shown)], overview.UpkeepCosts);
    }

    /// <summary>
    /// Villagers with fixed numbers who eat one resource at a given rate. Its two cost methods
    /// agree with each other: the cost of a period is the rate times the 60 s of UpkeepTime, and
    /// another resource costs 0.
    /// </summary>
    private sealed class Eating(string resource, double perSecond) : Duskwold.Modules.Villagers.Domain.IVillagersSystem
    {
        public int VillagersCount => 10;
        public int EmployedVillagersCount => 4;
        public int UnemployedVillagersCount => 6;
        public float UpkeepTime => 60;
        public IEnumerable<string> UpkeepResources => [resource];
        public double GetUpkeepCost(string resourceId) => resourceId == resource ? perSecond * UpkeepTime : 0;
        public double GetUpkeepCostPerSecond(string resourceId) => resourceId == resource ? perSecond : 0;
        public void Refresh() { }
    }

    [Fact]
    public void The_workers_overview_bar_lists_each_building_as_its_own_bar_does_in_the_citys_order_and_a_currency_once()
    {
        // the converter comes first in the city though it sorts after the mill
        var saw = Building("SAW", "Converter", "SAW", initialLevel: 1);
        // The higher order value would put the saw after the mill if the bar sorted by it. The
        // expected list starts with the saw's planks, so the order in the city decides.
        saw.order = 5;
        var mill = Building("MILL", "Producer", "MILL", initialLevel: 1);
        mill.order = 1;
        using var world = new Config()
            .Add(saw, Tier("SAW", 1, 2)).Converter("SAW", "planks", 1, 0, ("wood", 2), ("stone", 1))
            .Add(mill, Tier("MILL", 1, 2)).Producer("MILL", "wood", 1, 0, ("gold", 1))
            .Start();
        world.Create<ConverterBuildingController>("SAW");
        world.Create<ProducerBuildingController>("MILL");
        var screens = new DiContainer(world.Container, "workers bar", world.Engine.Log);
        screens.Bind<BuildingScreenTexts>().AsSingle();
        var models = screens.Instantiate<WorkersUIModelsService>();

        // A building's output comes first and then what it uses up, in the order of its config.
        Assert.Equal(["planks", "wood", "stone"], models.GetResourceTypesForBuiltWorkerBuilding("SAW").Select(c => c.CurrencyType));
        // The mill adds only gold: its wood is already there as an input of the saw and keeps that
        // first place.
        Assert.Equal(["planks", "wood", "stone", "gold"], models.GetResourceTypesForBuiltWorkerBuildings().Select(c => c.CurrencyType));
        Assert.All(models.GetResourceTypesForBuiltWorkerBuildings(), c => Assert.True(c.ShowDelta));
    }

    /// <summary>
    /// Whether the toggle shows and whether it can be pressed are separate answers. It shows for a
    /// built producer that takes workers, and is enabled only when the building has at least its
    /// minimum of workers.
    /// </summary>
    [Fact]
    public async Task The_stop_working_toggle_hides_for_unbuilt_and_unstaffed_kinds_is_greyed_below_the_minimum_and_sends_everyone_home()
    {
        using var f = new Fixture();
        await f.Level(f.House, 4);
        var models = f.Make<WorkersUIModelsService>();
        var workers = f.Make<WorkersUIService>();

        Assert.False(models.GetStopWorkingModel("MILL").ShouldShow);
        Assert.False(models.GetStopWorkingModel("HOUSE").ShouldShow);
        // An unknown id still gets a model, disabled and with a placeholder id, so a view needs no
        // null check.
        Assert.Equal(StopWorkingState.Disabled, models.GetStopWorkingModel("NO_SUCH_BUILDING").State);
        Assert.Equal("???", models.GetStopWorkingModel("NO_SUCH_BUILDING").BuildingId);
        await f.Level(f.Mill, 1);
        var toggle = models.GetStopWorkingModel("MILL");
        Assert.True(toggle.ShouldShow);
        // The mill is built but has 0 workers against a minimum of 1: the toggle is visible and
        // greyed.
        Assert.Equal(StopWorkingState.Disabled, toggle.State);
        workers.TryAssignWorkerToBuilding("MILL", out _);
        workers.TryAssignWorkerToBuilding("MILL", out _);
        Assert.Equal(StopWorkingState.Enabled, toggle.State);

        workers.FreeAllAssignedWorkersFromBuilding("MILL");
        Assert.Equal(0, f.Mill.Workers.AssignedWorkerSlotsCount);
        Assert.Equal(StopWorkingState.Disabled, toggle.State);
    }

    /// <summary>
    /// Each of the first two buildings lacks one condition: the smithy has slots but is a workshop,
    /// the well is a producer but has no slots. The mill has both and shows that the toggle can
    /// appear in this same world.
    /// </summary>
    [Fact]
    public void A_built_workshop_with_worker_slots_and_a_built_producer_without_any_never_show_the_stop_working_toggle()
    {
        using var world = new Config()
            .Add(Building("SMITHY", "Workshop", "SMITHY", initialLevel: 1), Tier("SMITHY", 1, 2))
            .Workers("SMITHY", 1, 0f, 0, 4)
            .Workshop("SMITHY", [10])
            .Add(Building("WELL", "Producer", "WELL", initialLevel: 1), Tier("WELL", 1, 2))
            .Producer("WELL", "water", 1, 0).Workers("WELL", 0, 0f, 0, 0)
            .Add(Building("MILL", "Producer", "MILL", initialLevel: 1), Tier("MILL", 1, 2))
            .Producer("MILL", "wood", 1, 0).Workers("MILL", 1, 0f, 0, 3)
            .Start();
        world.Create<WorkshopBuildingController>("SMITHY");
        world.Create<ProducerBuildingController>("WELL");
        world.Create<ProducerBuildingController>("MILL");
        var screens = new DiContainer(world.Container, "stop working", world.Engine.Log);
        screens.Bind<BuildingScreenTexts>().AsSingle();
        var models = screens.Instantiate<WorkersUIModelsService>();

        Assert.Equal((false, false, true),
            (models.GetStopWorkingModel("SMITHY").ShouldShow, models.GetStopWorkingModel("WELL").ShouldShow, models.GetStopWorkingModel("MILL").ShouldShow));
    }

    /// <summary>
    /// The first level-up only builds the house, and the two after it bring a villager each: 2 out
    /// of the 5 that the tier's five levels have room for.
    /// </summary>
    [Fact]
    public async Task A_house_shows_its_villagers_against_its_room_at_this_tier()
    {
        using var f = new Fixture();
        var house = new HouseResourcesUIModel(f.House);
        Assert.False(house.IsBuilt);
        await f.Level(f.House, 3);
        Assert.Equal((2, 5), (house.Population, house.MaxTierPopulation));
    }

    /// <summary>
    /// Looks up the current amount and takes the one after it, going back to the start after the
    /// last. An amount that isn't in the list (7) also leads to the first entry, and an empty list
    /// gives 1, so the result can always be used as a multiplier.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 5, 10 }, 1, 2)]
    [InlineData(new[] { 1, 2, 5, 10 }, 10, 1)]
    [InlineData(new[] { 1, 2, 5, 10 }, 7, 1)]
    [InlineData(new int[0], 5, 1)]
    public void The_recruit_amount_steps_through_its_list_and_wraps(int[] list, int current, int next) =>
        Assert.Equal(next, BuildingRecruitmentsWidget.NextMultiplier(list, current));

    /// <summary>
    /// The text is split at the commas and the spaces around an entry are dropped. Entries that
    /// aren't numbers, and negative ones, are skipped without spoiling the rest, so " 3 , x, -1, 4"
    /// gives 3 and 4. An empty text gives the default list.
    /// </summary>
    [Theory]
    [InlineData("1,2,5,10", new[] { 1, 2, 5, 10 })]
    [InlineData(" 3 , x, -1, 4", new[] { 3, 4 })]
    [InlineData("", new[] { 1, 2, 5, 10 })]
    public void The_recruit_amounts_are_read_from_their_setting_and_fall_back_to_the_default(string text, int[] amounts) =>
        Assert.Equal(amounts, QueueElementMultiplierUIModel.Parse(text));
}
