/*
 * Tests what the buildings UI models service and its level-up state function report, from level-up
 * steps and tier texts to the currencies bar, wonders, converters, producers and houses. A test
 * starts a BuildingsWorld from a small config, creates the buildings it needs, and wraps the world
 * with Models to query the service by building id. Creation comes before Models throughout, while
 * levels, stores and running jobs may still change afterwards and are read again through the same
 * models. Expected values follow from the numbers in the config, so the shared Start world and the
 * assertions have to change together.
 */
using Duskwold.Framework;
using Duskwold.Modules.Buildings.Services;
using Duskwold.Tests.Modules.Buildings;
using Duskwold.UI.Screens.Buildings.Services;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;
using State = Duskwold.UI.Screens.Buildings.Services.IBuildingLevelUpUIModel.eState;

namespace Duskwold.Tests.UI.Screens.Buildings;

/// <summary>The building screens' read side over fixture buildings: level-up states, tier texts, bar currencies, wonder and converter models.</summary>
public sealed class BuildingUIModelsTests
{
    /// <summary>
    /// Configures the buildings most tests share; a test still has to create the ones it uses. A
    /// tier row gives its number, its count of levels, the time of the step into it, that step's
    /// costs and then the costs of a level inside it. So the mill's step into tier 2 takes 30 and
    /// costs 50 stone and 20 food, while a level inside tier 1 costs 10 wood and 5 stone. Food
    /// appears in the mill's rows as a tier cost alone, which lets a test tell the two kinds of
    /// cost apart.
    /// </summary>
    private static BuildingsWorld Start() => new Config()
        .Add(Building("MILL", "Producer", "MILL", initialLevel: 1, actionTime: 60),
            Tier("MILL", 1, 3, 0, ["wood"], [10], ["wood", "stone"], [10, 5], [0f, 0f]), Tier("MILL", 2, 3, 30, ["stone", "food"], [50, 20], ["stone"], [30], [0f]))
        .Producer("MILL", "wood", 10, 2, ("stone", 5))
        .Workers("MILL", 1, 0.1f, 0, 2, 4)
        .Add(Building("SAW", "Converter", "SAW", initialLevel: 1, actionTime: 60), Tier("SAW", 1, 5, 0, [], [], ["wood"], [10], [0f]))
        .Converter("SAW", "planks", 10, 2, ("wood", 30), ("stone", 5))
        .Workers("SAW", 1, 0f, 0, 2)
        .Add(Building("WONDER", "Wonder"), Tier("WONDER", 1, 3, 0, ["wood", "stone", "food"], [120, 30, 1], ["wood"], [10], [0f]))
        .Add(Building("HOUSE", "House"), Tier("HOUSE", 1, 2, 10, ["wood"], [5], ["wood"], [5], [0f]), Tier("HOUSE", 2, 2, 20, ["wood"], [5], ["wood"], [5], [0f]))
        .Start();

    /// <summary>
    /// Builds a new service on each call, resolving its dependencies from the world's container
    /// through a scope on top of it. The bonuses service is bound on that scope, so the world's own
    /// container is left as the test configured it.
    /// </summary>
    private static BuildingsUIModelsService Models(BuildingsWorld world)
    {
        var scope = new Duskwold.Engine.Injection.DiContainer(world.Container, "models test", world.Engine.Log);
        scope.Bind<IBonusesUIService>().To<BonusesUIService>().AsSingle();
        return scope.Instantiate<BuildingsUIModelsService>();
    }

    /// <summary>
    /// The rows fix the precedence of the flags. Maxed comes first, then whether the building is
    /// built, and a running job turns NotBuilt into Building. For a built one the job outranks the
    /// tier's end: with both set the answer is Upgrading, not CanTierUp. StateOf is static and
    /// takes plain flags, so no world is needed.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, State.Maxed)]
    [InlineData(false, false, false, false, State.NotBuilt)]
    [InlineData(false, false, false, true, State.Building)]
    [InlineData(false, true, true, false, State.CanTierUp)]
    [InlineData(false, true, true, true, State.Upgrading)]
    [InlineData(false, true, false, false, State.CanLevelUp)]
    public void The_level_up_state_names_the_next_step(bool maxed, bool built, bool lastLevelOfTier, bool job, State expected) =>
        Assert.Equal(expected, BuildingLevelUpUIModel.StateOf(maxed, built, lastLevelOfTier, job));

    /// <summary>
    /// Follows one house through NotBuilt, Building and CanLevelUp with the same models object, so
    /// each answer has to come from the building's present state. The texts are checked as
    /// localization keys with the tier number appended.
    /// </summary>
    [Fact]
    public async Task An_unbuilt_building_whose_build_runs_is_building_with_the_first_tier_next_and_its_time_rounds_up()
    {
        using var world = Start();
        // The first tier costs 5 wood, so the build can be paid for and TryLevelUp returns true.
        world.Currencies.Add("wood", 100);
        var house = world.Create<HouseController>("HOUSE");
        var models = Models(world);
        Assert.Equal(State.NotBuilt, models.GetLevelModel("HOUSE")!.State);
        Assert.Equal(("UI_NOT_BUILT", "UI_NOT_BUILT", "UI_TIER_ 1"),
            (models.GetCurrentTierFormatted("HOUSE"), models.GetPreviousTierFormatted("HOUSE"), models.GetNextTierFormatted("HOUSE")));

        Assert.True(await house.LevelUpSubController.TryLevelUp(null));
        world.Run(7.9f, 7.9f);

        Assert.Equal(State.Building, models.GetLevelModel("HOUSE")!.State);
        // The first tier takes 10, so 2.1 is left after 7.9 and the answer rounds up to 3. The
        // progress is not rounded that way: 7.9 of 10 is 0.79, checked as a range because it is a
        // float.
        Assert.Equal(3f, models.GetBuildingTierUpRemainingTime("HOUSE"));
        Assert.InRange(models.GetBuildingTierUpProgress("HOUSE"), 0.78f, 0.8f);
        Assert.Equal("UI_TIER_ 1", models.GetNextTierFormatted("HOUSE"));
        // This brings the total to 10.9, past the 10 the build needs. With the job over, both the
        // remaining time and the progress go back to 0 instead of staying at their last values.
        world.Run(3);
        Assert.Equal(State.CanLevelUp, models.GetLevelModel("HOUSE")!.State);
        Assert.Equal((0f, 0f), (models.GetBuildingTierUpRemainingTime("HOUSE"), models.GetBuildingTierUpProgress("HOUSE")));
        Assert.Equal(("UI_TIER_ 1", "UI_NOT_BUILT", "UI_TIER_ 2"),
            (models.GetCurrentTierFormatted("HOUSE"), models.GetPreviousTierFormatted("HOUSE"), models.GetNextTierFormatted("HOUSE")));
        // An id that no building has gives placeholder texts and a time of 0, not an exception.
        Assert.Equal(("???", "???", 0f), (models.GetCurrentTierFormatted("NONE"), models.GetNextTierFormatted("NONE"), models.GetBuildingTierUpTime("NONE")));
    }

    [Fact]
    public void The_bar_shows_gems_first_then_what_the_building_makes_and_takes_marked_and_the_next_levels_costs()
    {
        using var world = Start();
        world.Create<ProducerBuildingController>("MILL");
        world.Create<ConverterBuildingController>("SAW");
        var models = Models(world);

        // the mill's output wood is also a cost: it keeps its first place and its mark
        Assert.Equal([("gems", false), ("wood", true), ("stone", true)], models.GetRelevantCurrenciesForBuilding("MILL").Select(c => (c.CurrencyType, c.ShowDelta)));
        // The saw's output planks comes before its inputs wood and stone. Wood is also its level
        // cost, yet it is listed once and keeps its mark. Gems lead the list unmarked, as they are
        // neither made nor taken.
        Assert.Equal([("gems", false), ("planks", true), ("wood", true), ("stone", true)],
            models.GetRelevantCurrenciesForBuilding("SAW").Select(c => (c.CurrencyType, c.ShowDelta)));
    }

    /// <summary>
    /// Food is the telling currency here: it is a cost of the step into tier 2 and nothing else the
    /// mill uses. Stone is a cost of that step as well, but it stays on the bar because the mill
    /// makes it.
    /// </summary>
    [Fact]
    public void At_the_last_level_of_a_tier_the_tier_steps_costs_stay_off_the_bar_and_the_step_is_a_tier_up()
    {
        using var world = Start();
        var mill = world.Create<ProducerBuildingController>("MILL");
        // Raises the level directly, with no payment or waiting. A tier of three levels spans four
        // raw levels, so the loop goes from 1 to 4.
        while (!mill.Model.IsLastLevelOfTier)
            mill.Model.RawLevel++;
        var models = Models(world);

        Assert.Equal(State.CanTierUp, models.GetLevelModel("MILL")!.State);
        Assert.Equal([("gems", false), ("wood", true), ("stone", true)], models.GetRelevantCurrenciesForBuilding("MILL").Select(c => (c.CurrencyType, c.ShowDelta)));
        Assert.DoesNotContain(models.GetRelevantCurrenciesForBuilding("MILL"), c => c.CurrencyType == "food");
        // The time is that of the step into tier 2, the 30 in the second tier row.
        Assert.Equal(30f, models.GetBuildingTierUpTime("MILL"));
    }

    /// <summary>
    /// The needs of 120, 30 and 1 are chosen around the fiftieth: 120 / 50 is 2.4 and gives 2,
    /// while 30 / 50 and 1 / 50 fall below one and are lifted to 1.
    /// </summary>
    [Fact]
    public void A_wonder_pays_a_fiftieth_a_tap_at_least_one_and_shows_at_most_what_it_needs()
    {
        using var world = Start();
        var wonder = world.Create<WonderBuildingController>("WONDER");
        var models = Models(world);

        // The rows are fetched once, before anything is stored, and read again after the store
        // changes, so they have to report live amounts and not a snapshot.
        var rows = models.GetWonderRequiredResourcesModels("WONDER").ToDictionary(r => r.ResourceType);
        Assert.Equal((2d, 1d, 1d), (rows["wood"].DeltaResourceCost.Value, rows["stone"].DeltaResourceCost.Value, rows["food"].DeltaResourceCost.Value));
        Assert.Equal(["gems", "wood", "stone", "food"], models.GetRelevantCurrenciesForBuilding("WONDER").Select(c => c.CurrencyType));

        // Stores 45 against a need of 30, so the text has to stop at 30/30 and the progress at 1,
        // not 1.5.
        wonder.AddToStorage("stone", 45, false);
        Assert.Equal("30/30", rows["stone"].AmountsLocalized);
        Assert.Equal(1f, rows["stone"].PaymentProgress);
        Assert.Equal("0/120", rows["wood"].AmountsLocalized);
        // a resource paid in full leaves the bar
        Assert.Equal(["gems", "wood", "food"], models.GetRelevantCurrenciesForBuilding("WONDER").Select(c => c.CurrencyType));
        Assert.Equal(IWonderWidgetUIModel.eState.NOT_BUILT, models.GetWonderWidgetUIModel("WONDER")!.State);
        Assert.Null(models.GetWonderWidgetUIModel("MILL"));
    }

    /// <summary>
    /// The stock is far above one cycle's inputs, so the missing crew is the only thing holding the
    /// saw back. NO_WORKERS has to show even though HasEnoughResources is true.
    /// </summary>
    [Fact]
    public void A_built_converter_without_its_crew_stands_still_whatever_its_stock_and_its_inputs_read_per_cycle()
    {
        using var world = Start();
        var saw = world.Create<ConverterBuildingController>("SAW");
        world.Currencies.Add("wood", 1000);
        world.Currencies.Add("stone", 1000);
        var models = Models(world);

        var model = models.GetConverterWidgetUIModel("SAW")!;
        Assert.Equal(IConverterWidgetUIModel.eState.NO_WORKERS, model.State);
        Assert.True(model.HasEnoughResources);
        // The configured inputs of 30 and 5 read 36 and 6, both 1.2 times as much. The mill's
        // outputs grow by the same ratio at this level, from 10 and 5 to 12 and 6.
        Assert.Equal([("wood", "36"), ("stone", "6")], models.GetConverterInputResources("SAW").Select(i => (i.CurrencyType, i.ValueFormatted)));
        Assert.Equal(["wood", "stone"], models.GetInputResourceIds("SAW"));
        Assert.Empty(models.GetInputResourceIds("MILL"));
        Assert.Null(models.GetConverterWidgetUIModel("WONDER"));
    }

    /// <summary>
    /// No workers are assigned to the mill. With the flag true GetOutputResources gives the yield
    /// as if the crew were there; with false it gives what is made now, which is 0 for each output.
    /// </summary>
    [Fact]
    public void A_producer_short_of_workers_still_shows_what_a_cycle_yields_with_the_crew_and_its_gain()
    {
        using var world = Start();
        world.Create<ProducerBuildingController>("MILL");
        world.Create<WonderBuildingController>("WONDER");
        var models = Models(world);

        Assert.Equal([("wood", 12d), ("stone", 6d)], models.GetOutputResources("MILL", true).Select(o => (o.CurrencyType, o.Value)));
        Assert.All(models.GetOutputResources("MILL", false), o => Assert.Equal(0d, o.Value));
        Assert.Equal("2", models.GetNextLevelDeltaBonusFormatted("MILL"));
        // The mill's action time of 60 reads as one minute. The unit comes back as a localization
        // key, which is swapped for a letter to keep the expected text short.
        Assert.Equal("1m", models.GetOutputBuildingWorkTotalTimeFormatted("MILL").Replace("CM_MINUTE_SHORT", "m", StringComparison.Ordinal));
        Assert.False(models.GetBuildingModel("MILL")!.HasEnoughWorkers);
        // A building that has no output gain to tell gives an empty text, while an unknown id
        // gives the placeholder.
        Assert.Equal(("", "???"), (models.GetNextLevelDeltaBonusFormatted("WONDER"), models.GetNextLevelDeltaBonusFormatted("NONE")));
    }

    /// <summary>
    /// The house adds nothing to the list, and the saw counts for its planks and not for the wood
    /// and stone it takes.
    /// </summary>
    [Fact]
    public void The_city_makes_its_output_buildings_primary_and_secondary_outputs_once_each_in_currency_order()
    {
        using var world = Start();
        world.Create<ProducerBuildingController>("MILL");
        world.Create<ConverterBuildingController>("SAW");
        world.Create<HouseController>("HOUSE");
        var made = Models(world).GetBuildingsProductionCurrencies();

        // Sorting by name checks the contents and that nothing is doubled, whatever the order. The
        // next assertion checks the order itself: sorting by currency index must leave the list
        // unchanged.
        Assert.Equal(["planks", "stone", "wood"], made.Order());
        Assert.Equal(made.OrderBy(world.Currencies.GetCurrencyIndex), made);
    }

    /// <summary>
    /// The field has no initial level and so is not built, yet its food is listed. Its secondary
    /// output is wood, which the mill makes too, so wood must still appear once.
    /// </summary>
    [Fact]
    public void The_city_makes_what_its_unbuilt_producers_will_make_too()
    {
        using var world = new Config()
            .Add(Building("MILL", "Producer", "MILL", initialLevel: 1), Tier("MILL", 1, 2)).Producer("MILL", "wood", 1, 0)
            .Add(Building("FIELD", "Producer", "FIELD"), Tier("FIELD", 1, 2)).Producer("FIELD", "food", 1, 0, ("wood", 1))
            .Start();
        world.Create<ProducerBuildingController>("MILL");
        Assert.False(world.Create<ProducerBuildingController>("FIELD").Model.IsBuilt);
        var made = Models(world).GetBuildingsProductionCurrencies();

        Assert.Equal(["food", "wood"], made.Order());
        Assert.Equal(made.OrderBy(world.Currencies.GetCurrencyIndex), made);
    }

    /// <summary>
    /// The hut stands in tier 1, which holds 3, and tier 2 adds 2, so the next tier's room is 3 + 2
    /// = 5 and not 2.
    /// </summary>
    [Fact]
    public void A_house_tells_the_whole_room_of_its_next_tier_not_only_what_that_tier_adds()
    {
        using var world = new Config()
            .Add(Building("HUT", "House", initialLevel: 2), Tier("HUT", 1, 3), Tier("HUT", 2, 2))
            .Start();
        world.Create<HouseController>("HUT");
        var house = Models(world).GetHouseResourcesModel("HUT")!;

        Assert.Equal((2, 3, 5), (house.Population, house.MaxTierPopulation, house.NextTierMaxLocalPopulation));
    }

    [Fact]
    public void A_house_in_its_last_tier_has_no_next_tier_room_and_a_building_that_is_no_house_has_no_house_model()
    {
        // A first tier of two levels takes raw levels 1 to 3, so an initial level of 4 puts this
        // house in tier 2, its last.
        using var world = new Config()
            .Add(Building("TOP", "House", initialLevel: 4), Tier("TOP", 1, 2), Tier("TOP", 2, 2))
            .Add(Building("MILL", "Producer", "MILL", initialLevel: 1, actionTime: 60), Tier("MILL", 1, 3))
            .Producer("MILL", "wood", 10, 2)
            .Start();
        world.Create<HouseController>("TOP");
        world.Create<ProducerBuildingController>("MILL");
        var models = Models(world);
        var lines = new List<string>();
        // Listening has to begin before the lookup on the mill, since that call writes the line
        // checked at the end.
        using var listening = Duskwold.Framework.FrameworkLog.Listen((_, line) => lines.Add(line));

        Assert.Equal(0, models.GetHouseResourcesModel("TOP")!.NextTierMaxLocalPopulation);
        Assert.Null(models.GetHouseResourcesModel("MILL"));
        Assert.Contains("#BuildingsUIModelsService# Cannot get house resources from building with id: MILL", lines);
    }

    /// <summary>Four farms of one subtype, each of three tiers of two levels, whose next level costs that much wood,
    /// created in this order at these raw levels (a tier of two levels spans three raw levels: 1 is in tier 1, 4 in
    /// tier 2, 7 in tier 3).</summary>
    private static BuildingsWorld Farms(float costOfC)
    {
        // Each entry is an id, a raw level and a wood cost. FARM_D is the cheapest but stands in
        // tier 3, so it can win only when a tier above 3 is asked for, and price alone never
        // decides.
        var farms = new[] { ("FARM_A", 1, 10f), ("FARM_B", 4, 20f), ("FARM_C", 4, costOfC), ("FARM_D", 7, 5f) };
        var config = new Config();
        foreach (var (id, _, cost) in farms)
            config.Add(Building(id, "Basic", "FARM"), [.. Enumerable.Range(1, 3).Select(t => Tier(id, t, 2, 0, [], [], ["wood"], [cost], [0f]))]);
        var world = config.Start();
        // Creation order matters: FARM_B is created before FARM_C, and that settles the case where
        // both stand in the same tier at the same cost.
        foreach (var (id, rawLevel, _) in farms)
            world.Buildings.Create(id)!.Model.RawLevel = rawLevel;
        return world;
    }

    /// <summary>
    /// For tier 3 the candidates are FARM_A in tier 1 and FARM_B and FARM_C in tier 2. The higher
    /// tier beats FARM_A, then the cost of the next level decides between the other two. The
    /// subtype is asked for in lower case while the config has FARM, so the lookup has to ignore
    /// case.
    /// </summary>
    [Theory]
    [InlineData(3, 10f, "FARM_C")] // of the two in tier 2, the cheaper next level
    [InlineData(3, 20f, "FARM_B")] // the same tier at the same price: the one met first
    [InlineData(4, 10f, "FARM_D")] // the highest tier still below the one asked
    [InlineData(2, 10f, "FARM_A")] // the only one below
    [InlineData(1, 10f, "FARM_A")] // none below: the first of the subtype
    public void The_building_to_point_at_for_a_tier_is_the_highest_still_below_it(int requiredTier, float costOfC, string expected)
    {
        using var world = Farms(costOfC);
        Assert.Equal(expected, Models(world).GetMostRelevantBuildingForSubtype("farm", requiredTier));
    }

    [Theory]
    [InlineData(null, "Invalid building subtype!")]
    [InlineData("", "Invalid building subtype!")]
    [InlineData("quarry", "Could not find any building for subtype = quarry!")]
    public void No_building_to_point_at_without_a_subtype_or_a_building_of_it_is_told(string? subtype, string line)
    {
        using var world = Farms(10f);
        var errors = new List<string>();
        string? chosen;
        // The listener keeps errors only and is closed before the assertions. Comparing the whole
        // list then requires exactly one error for the call, along with the null result.
        using (FrameworkLog.Listen((level, message) => { if (level == FrameworkLogLevel.Error) errors.Add(message); }))
            chosen = Models(world).GetMostRelevantBuildingForSubtype(subtype, 2);
        Assert.Null(chosen);
        Assert.Equal([line], errors);
    }

    /// <summary>Three houses of two tiers of two levels (raw level 3 ends tier 1, 6 is maxed), created out of their
    /// order, whose next step (level or tier) costs that much wood, with 25 wood in hand.</summary>
    [Theory]
    [InlineData(new[] { 6, 6, 6 }, new[] { 10f, 10f, 10f }, "H1")] // all maxed: the first by order
    [InlineData(new[] { 6, 3, 1 }, new[] { 10f, 10f, 10f }, "H3")] // a level within its tier wins over an earlier tier-up
    [InlineData(new[] { 6, 3, 1 }, new[] { 10f, 10f, 30f }, "H2")] // else the tier-up
    [InlineData(new[] { 1, 1, 1 }, new[] { 50f, 40f, 30f }, "H3")] // none affordable: the cheapest
    [InlineData(new[] { 1, 1, 1 }, new[] { 30f, 30f, 30f }, "H1")] // as cheap: the first by order stays
    public void The_house_to_grow_is_one_that_levels_within_its_tier_else_one_that_tiers_up_else_the_cheapest(int[] rawLevels, float[] costs, string expected)
    {
        var config = new Config();
        for (var i = 0; i < 3; i++)
        {
            var id = "H" + (i + 1);
            var row = Building(id, "House");
            // The order is set explicitly so that it can differ from the order of creation below,
            // which is H3, H1, H2. A tie that goes to H1 therefore shows that this field decides,
            // not which house was created first.
            row.order = i + 1;
            // The tier step and the level step get the same cost, so a house's price does not
            // depend on which of them comes next.
            config.Add(row, [.. Enumerable.Range(1, 2).Select(t => Tier(id, t, 2, 0, ["wood"], [costs[i]], ["wood"], [costs[i]], [0f]))]);
        }
        using var world = config.Start();
        // With 25 in hand a step at 10 is affordable and one at 30 is not. For raw levels 6, 3 and
        // 1, H1 is maxed and H3 wins at a cost of 10 by levelling within its tier; at 30 it drops
        // out and H2's tier-up is chosen.
        world.Currencies.Add("wood", 25);
        foreach (var i in new[] { 2, 0, 1 })
            world.Create<HouseController>("H" + (i + 1)).Model.RawLevel = rawLevels[i];

        Assert.Equal(expected, Models(world).GetMostInterestingHouseId());
    }
}
