/*
 * Builds small building tables with the Config helper, starts a world from them, and checks the
 * static models and the level arithmetic that result. A raw level counts steps: 0 is unbuilt, and
 * each tier takes one step to be built plus one for each of its levels, so a tier of 3 levels
 * spans 4 raw levels. Static models answer questions about a given raw level, while BuildingModel
 * holds a current one and derives the next step's costs and population from it. Rows that cannot
 * be used are logged and left out while the world loads, so those tests read both the missing
 * model and the log.
 */
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Jewels.Domain;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>Static models made from the rows, and the arithmetic of raw levels, tiers and levels.</summary>
public sealed class BuildingConfigurationTests
{
    /// <summary>
    /// Tier one has 3 levels and so covers raw levels 1 to 4; tier two has 2 and covers 5 to 7.
    /// Costs, population and progress differ between the tiers, so a value taken from the wrong one
    /// shows up.
    /// </summary>
    private static BuildingsWorld TwoTiers() => new Config()
        .Add(Building("B", "Basic"),
            Tier("B", 1, 3, 60, ["wood"], [50], ["wood", "stone"], [100, 10], [0.5f, 0.15f], population: 4, progress: 0.1f),
            Tier("B", 2, 2, 0, ["stone"], [12345], ["wood"], [100], [0.1f], progress: 0.5f))
        .Start();

    /// <summary>
    /// Level is the raw level less one build step for each tier reached. Raw 5 builds tier two: 5 −
    /// 2 = 3, the same level as raw 4, while the local level restarts at 1. Tier progress is the
    /// local level less one over the tier's levels, so raw 6 gives 1 / 2.
    /// </summary>
    public static TheoryData<int, int, int, int, bool, bool, float> RawLevels => new()
    {
        // raw, tier index, local level, level, first of tier, last of tier, tier progress
        { 0, -1, 0, 0, true, true, 0f },
        { 1, 0, 1, 0, true, false, 0f },
        { 2, 0, 2, 1, false, false, 1f / 3 },
        { 3, 0, 3, 2, false, false, 2f / 3 },
        { 4, 0, 4, 3, false, true, 1f },
        { 5, 1, 1, 3, true, false, 0f },
        { 6, 1, 2, 4, false, false, 0.5f },
        { 7, 1, 3, 5, false, true, 1f },
    };

    [Theory]
    [MemberData(nameof(RawLevels))]
    public void A_raw_level_turns_into_tier_local_level_and_level(int raw, int tierIndex, int local, int level, bool first, bool last, float progress)
    {
        using var world = TwoTiers();
        var model = world.Buildings.FindStaticModel("B")!;

        // (3 + 1) + (2 + 1) = 7.
        Assert.Equal(7, model.MaxRawLevel);
        Assert.Equal(tierIndex, model.GetTierIndexByRawLevel(raw));
        Assert.Equal(local, model.GetLocalLevel(raw, out var outTier));
        Assert.Equal(tierIndex, outTier);
        Assert.Equal(level, model.GetLevelFromRawLevel(raw));
        Assert.Equal(first, model.IsFirstLevelOfTier(raw, out _));
        Assert.Equal(last, model.IsLastLevelOfTier(raw, out _));
        Assert.Equal(progress, model.GetTierProgressByRawLevel(raw), 5);
        // City progress is the configured value of the tier the raw level falls in and does not
        // move within the tier; unbuilt gives 0.
        Assert.Equal(raw == 0 ? 0f : tierIndex == 0 ? 0.1f : 0.5f, model.GetCityProgressByRawLevel(raw));
    }

    /// <summary>
    /// The walk stops at the first tier not met, even if a later one asks for less: at 0.4 the 0.5
    /// of the second tier blocks the 0.3 of the third, so index 0 stands. At 0.5 all three are met
    /// and the last wins. Equality counts as met. Index 0 also comes back when nothing is met, so
    /// the returned bool has to be checked first.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.1f, 0.5f, 0.3f }, 0.05f, false, 0)]
    [InlineData(new[] { 0.1f, 0.5f, 0.3f }, 0.1f, true, 0)]
    [InlineData(new[] { 0.1f, 0.5f, 0.3f }, 0.4f, true, 0)]
    [InlineData(new[] { 0.1f, 0.5f, 0.3f }, 0.5f, true, 2)]
    [InlineData(new[] { 0.1f, 0.2f, 0.3f }, 0.25f, true, 1)]
    public void The_tier_for_a_progress_is_the_last_one_met_walking_from_the_first(float[] expectations, float progress, bool found, int index)
    {
        var config = new Config();
        config.Add(Building("B", "Basic"), expectations.Select((p, i) => Tier("B", i + 1, 1, progress: p)).ToArray());
        using var world = config.Start();

        Assert.Equal(found, world.Buildings.FindStaticModel("B")!.GetTierByProgress(progress, out var tierIndex));
        Assert.Equal(index, tierIndex);
    }

    /// <summary>
    /// A cost is the base times (1 + growth) to the power of the steps taken, with the fraction
    /// dropped: 100 × 1.5³ = 337.5 becomes 337. In single precision 1.15 is held slightly too low,
    /// so 100 times it lies just under 115 and is cut to 114.
    /// </summary>
    [Theory]
    [InlineData(100f, 0.5f, new[] { 100d, 150, 225, 337 })]
    [InlineData(100f, 0.15f, new[] { 100d, 114, 132 })]
    [InlineData(100f, 0.1f, new[] { 100d, 110, 121, 133 })]
    public void Level_up_costs_follow_the_curve_with_single_precision_growth(float baseCost, float growth, double[] expected)
    {
        using var world = new Config().Add(Building("B", "Basic"), Tier("B", 1, expected.Length, 0, [], [], ["wood"], [baseCost], [growth])).Start();
        var model = new BuildingModel(world.Buildings.FindStaticModel("B")!);

        // reaching raw level 2 pays the curve at local level 1, raw 3 at local level 2, ...
        var costs = Enumerable.Range(2, expected.Length).Select(raw => model.GetCostsByLevel(raw).Single().Value).ToArray();

        Assert.Equal(expected, costs);
    }

    [Fact]
    public void Building_and_tier_steps_pay_the_tier_build_costs_and_ask_its_population()
    {
        using var world = TwoTiers();
        var model = new BuildingModel(world.Buildings.FindStaticModel("B")!);

        // At raw level 0 the next step builds tier one, so its build cost and its population of 4
        // are asked.
        Assert.Equal([new KeyValuePair<string, double>("wood", 50)], model.NextLevelCosts);
        Assert.Equal(4, model.NextLevelRequiredPopulation);
        // From here the next step is a level-up: the curve starts at its base costs, and no
        // population is asked.
        model.RawLevel = 1;
        Assert.Equal([new KeyValuePair<string, double>("wood", 100), new KeyValuePair<string, double>("stone", 10)], model.NextLevelCosts);
        Assert.Equal(0, model.NextLevelRequiredPopulation);
        // Raw 4 is the last level of tier one, so the next step builds tier two and pays that
        // tier's build cost instead of another point on the curve.
        model.RawLevel = 4;
        Assert.Equal([new KeyValuePair<string, double>("stone", 12345)], model.NextLevelCosts);
        // At the top there is no next step, and the answers are empty or zero instead of an
        // exception.
        model.RawLevel = 7;
        Assert.True(model.IsMaxed);
        Assert.Empty(model.NextLevelCosts);
        Assert.Empty(model.NextLevelResources);
        Assert.Equal(0, model.NextLevelRequiredPopulation);
    }

    [Fact]
    public void An_unbuilt_building_is_on_the_last_level_of_no_tier()
    {
        using var world = TwoTiers();
        var model = new BuildingModel(world.Buildings.FindStaticModel("B")!);

        Assert.False(model.IsBuilt);
        Assert.Equal((0, 0, -1), (model.Level, model.LocalLevel, model.CurrentTierIndex));
        // Raw level 0 answers yes to both questions although it belongs to no tier. Code that
        // reads IsLastLevelOfTier as "tier completed" has to check IsBuilt or the tier index of −1
        // as well.
        Assert.True(model.IsFirstLevelOfTier && model.IsLastLevelOfTier);
        Assert.False(model.IsMaxed);
    }

    [Fact]
    public void A_tier_without_levels_is_its_own_first_and_last_level()
    {
        // Tier one has only its build step, raw level 1, so the next raw level already lies in
        // tier two. Its progress must be 0, although there are no levels to divide by.
        using var world = new Config().Add(Building("B", "Basic"), Tier("B", 1, 0), Tier("B", 2, 2)).Start();
        var model = world.Buildings.FindStaticModel("B")!;

        Assert.True(model.IsFirstLevelOfTier(1, out _));
        Assert.True(model.IsLastLevelOfTier(1, out _));
        Assert.Equal(0f, model.GetTierProgressByRawLevel(1));
        Assert.Equal(1, model.GetTierIndexByRawLevel(2));
    }

    [Fact]
    public void A_configured_initial_level_counts_levels_and_becomes_a_raw_level()
    {
        using var world = new Config()
            .Add(Building("A", "Basic", initialLevel: 1), Tier("A", 1, 3))
            .Add(Building("Z", "Basic", initialLevel: 1), Tier("Z", 1, 0), Tier("Z", 2, 2))
            .Start();

        // In A the build step is raw 1 at level 0, so level 1 is raw 2. In Z, whose first tier has
        // no levels, a configured 1 gives raw 1.
        Assert.Equal(2, world.Buildings.FindStaticModel("A")!.InitialLevel);
        Assert.Equal(1, world.Buildings.FindStaticModel("Z")!.InitialLevel);
    }

    /// <summary>Tier rows come in any order and are sorted by tier; parallel cost arrays pair up to the shortest.</summary>
    [Fact]
    public void Tiers_are_ordered_by_number_and_count_their_levels_and_costs_pair_to_the_shortest_array()
    {
        using var world = new Config()
            .Add(Building("B", "Basic"),
                Tier("B", 2, 10, 0, ["wood", "stone"], [5]),
                Tier("B", 1, 5, 0, [], [], ["wood", "stone", "gold"], [100, 10], [0.5f, 0.5f, 0.5f]))
            .Start();
        var tiers = world.Buildings.FindStaticModel("B")!.Tiers;

        // The rows were added with tier two first. Each tier's raw levels are its levels plus the
        // build step, 5 + 1 and 10 + 1, and the accumulated figures include the tiers before: 5 +
        // 10 levels, 6 + 11 raw levels.
        Assert.Equal([1, 2], tiers.Select(t => t.Tier));
        Assert.Equal([6, 11], tiers.Select(t => t.RawLevels));
        Assert.Equal([5, 15], tiers.Select(t => t.AccumulatedLevels));
        Assert.Equal([6, 17], tiers.Select(t => t.AccumulatedRawLevels));
        // Gold has a growth but no cost, and the second tier's stone has no cost either, so both
        // are dropped instead of failing the row.
        Assert.Equal(["wood", "stone"], tiers[0].LevelUpCosts.Select(c => c.ResourceType));
        Assert.Equal(["wood"], tiers[1].BuildCosts.Select(c => c.ResourceType));
    }

    /// <summary>
    /// Enum parsing in .NET accepts numbers and comma-separated names, so "3" and "House, Producer"
    /// only fall back if the text is held against the member names; "house" shows that case
    /// matters.
    /// </summary>
    [Theory]
    [InlineData("Castle")]
    [InlineData("3")]
    [InlineData("house")]
    [InlineData("House, Producer")]
    public void A_type_that_is_not_a_member_name_is_logged_and_makes_a_plain_building(string type)
    {
        using var world = new Config()
            .Add(Building("ODD", type), Tier("ODD", 1, 2))
            .Start();

        var model = world.Buildings.FindStaticModel("ODD");
        // Compares the exact type, because a specialised building model would also pass as a
        // BuildingStaticModel.
        Assert.Equal(typeof(BuildingStaticModel), model?.GetType());
        Assert.Equal(eBuildingType.Basic, model!.Type);
        Assert.Single(world.Lines, l => l == "could not parse " + type + " as eBuildingType");
        Assert.NotNull(world.Buildings.Create("ODD"));
    }

    /// <summary>
    /// Each pair is a building type that needs a further row for its subtype and the line logged
    /// when that row is absent.
    /// </summary>
    public static TheoryData<string, string> BadRows => new()
    {
        { "Producer", "#BUILDINGS# could not find static model for producer building with subtype = BAD" },
        { "Recruitment", "#BUILDINGS# could not find static model for recruitment building with subType = BAD" },
    };

    /// <summary>
    /// Three faults are mixed with one good row: no row for the subtype, no tiers at all, and a gap
    /// between tiers 1 and 3. Each bad building yields null from Create, and the House must still
    /// load, so one bad row cannot take the others down.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadRows))]
    public void A_malformed_row_is_logged_and_left_out_while_the_rest_load(string type, string line)
    {
        using var world = new Config()
            .Add(Building("BAD", type), Tier("BAD", 1, 2))
            .Add(Building("NO_TIERS", "Basic"))
            .Add(Building("GAP", "Basic"), Tier("GAP", 1, 1), Tier("GAP", 3, 1))
            .Add(Building("GOOD", "House"), Tier("GOOD", 1, 2))
            .Start();

        Assert.Null(world.Buildings.Create("BAD"));
        Assert.Null(world.Buildings.Create("NO_TIERS"));
        Assert.Null(world.Buildings.Create("GAP"));
        Assert.IsAssignableFrom<IHouseController>(world.Buildings.Create("GOOD"));
        Assert.Contains(line, world.Lines);
        Assert.Contains("Building = NO_TIERS does not have tiers! Should have at least one", world.Lines);
        Assert.Contains("Unable to find static model for GAP", world.Lines);
    }

    [Fact]
    public void An_id_that_names_no_building_is_logged_once_and_a_row_left_out_is_not_logged_again()
    {
        using var world = new Config()
            .Add(Building("BAD", "Converter"), Tier("BAD", 1, 2))
            .Add(Building("GOOD", "House"), Tier("GOOD", 1, 2))
            .Start();
        var repository = world.Container.Resolve<IBuildingsRepository>();

        // The repeated question must not log again. BAD is configured but was left out while
        // loading, so asking for it gives null without the "could not find" line, and a null id
        // gets a line of its own.
        Assert.Null(repository.Find("NOWHERE"));
        Assert.Null(repository.Find("NOWHERE"));
        Assert.Null(repository.Find("BAD"));
        Assert.Null(repository.Find(null!));
        Assert.Single(world.Lines, l => l == "could not find any static model with id = NOWHERE");
        Assert.DoesNotContain(world.Lines, l => l == "could not find any static model with id = BAD");
        Assert.Contains("id cant be null!", world.Lines);
        Assert.Equal("GOOD", repository.Find("GOOD")?.Id);
    }

    [Fact]
    public void The_first_building_of_a_subtype_is_found_by_the_upper_cased_question()
    {
        using var world = new Config()
            .Add(Building("A", "Basic", "MILL"), Tier("A", 1, 1))
            .Add(Building("B", "Basic", "MILL"), Tier("B", 1, 1))
            .Add(Building("C", "Basic", "Mixed"), Tier("C", 1, 1))
            .Start();
        var repository = world.Container.Resolve<IBuildingsRepository>();

        // Only the question is upper-cased, not the stored subtype. "mill" becomes "MILL" and
        // finds A, the first of two matches; "Mixed" becomes "MIXED", which does not equal the
        // stored "Mixed". Subtypes therefore have to be configured in capitals to be found this
        // way.
        Assert.Equal("A", repository.FindFirstBySubtype("mill")?.Id);
        Assert.Null(repository.FindFirstBySubtype("Mixed"));
    }

    [Fact]
    public void A_subtype_without_a_workers_row_gets_the_placeholder_slots()
    {
        // The producer row is there but no workers row, so the building still loads, with default
        // slots and bonus and a line in the log.
        using var world = new Config().Add(Building("P", "Producer", "MILL"), Tier("P", 1, 1)).Producer("MILL", "wood", 1, 0).Start();
        var model = (ProducerStaticModel)world.Buildings.FindStaticModel("P")!;

        Assert.Equal([1, 2, 4, 8, 16], model.WorkersInfo.WorkerSlots);
        Assert.Equal(0.1f, model.WorkersInfo.ExtraWorkerBonus);
        Assert.Contains("#BUILDINGS# could not find static model for workers info with type = MILL, returning placeholder values", world.Lines);
    }

    /// <summary>A secondary output is a share of the main output's base amount; with a base of 0 there is nothing to take a
    /// share of, and the secondary output yields nothing rather than an endless amount.</summary>
    [Theory]
    [InlineData(10, 3, 0.3f)]
    [InlineData(0, 3, 0f)]
    public void A_secondary_output_is_its_share_of_the_base_amount(int baseAmount, int secondaryAmount, float ratio)
    {
        using var world = new Config()
            .Add(Building("P", "Producer", "MILL"), Tier("P", 1, 5)).Producer("MILL", "wood", baseAmount, 2, ("stone", secondaryAmount)).Workers("MILL", 0, 0, 0, 1)
            .Start();

        var producer = (ProducerStaticModel)world.Buildings.FindStaticModel("P")!;

        Assert.Equal(ratio, producer.SecondaryOutputs.Single().GenerationRatio, 5);
    }

    /// <summary>The jewel placeholders name the player's own jewels in what is paid (tier costs, recipe ingredients) but
    /// stay as stored in what is made; a recipe id the recipes table lacks is skipped and the others keep their order.</summary>
    [Fact]
    public void Jewels_resolve_in_costs_and_ingredients_not_in_outputs_and_a_missing_recipe_is_skipped()
    {
        using var world = new Config()
            .Add(Building("P", "Producer", "MINE"), Tier("P", 1, 5, 0, ["jewel_a"], [10], ["jewel_b", "wood"], [5, 6], [0.1f, 0.1f]))
            .Producer("MINE", "jewel_a", 1, 0).Workers("MINE", 0, 0, 0, 1)
            .Add(Building("W", "Workshop", "SMITHY"), Tier("W", 1, 1)).Workers("SMITHY", 0, 0, 0, 1)
            .Recipe("R1", "jewel_a", 1, "", 1, 1, ("jewel", 2)).Recipe("R2", "tool", 1, "", 1, 1, ("wood", 1))
            .Workshop("SMITHY", [1], "R1", "NOPE", "R2")
            .Start();
        var jewels = world.Container.Resolve<IJewelsService>();
        var producer = (ProducerStaticModel)world.Buildings.FindStaticModel("P")!;
        var workshop = (WorkshopStaticModel)world.Buildings.FindStaticModel("W")!;

        // Checks first that all three placeholders really turn into something else. If they did
        // not, the comparisons below would pass even with no resolving done.
        Assert.DoesNotContain(new[] { "jewel", "jewel_a", "jewel_b" }.Select(jewels.TransformJewel), id => id is "jewel" or "jewel_a" or "jewel_b");
        Assert.Equal(jewels.TransformJewel("jewel_a"), producer.Tiers[0].BuildCosts.Single().ResourceType);
        Assert.Equal([jewels.TransformJewel("jewel_b"), "wood"], producer.Tiers[0].LevelUpCosts.Select(c => c.ResourceType));
        // The same placeholder is resolved as a build cost above but kept here as the output.
        Assert.Equal("jewel_a", producer.OutputResource.ResourceType);
        Assert.Equal(["R1", "R2"], workshop.Recipes.Select(r => r.Id));
        // One recipe shows both sides: its output keeps the placeholder while its ingredient is
        // resolved.
        Assert.Equal(("jewel_a", jewels.TransformJewel("jewel")), (workshop.Recipes[0].OutputItemId, workshop.Recipes[0].Ingredients.Single().ItemId));
        Assert.False(workshop.HasAnyTimedItem);
        Assert.Contains("Could not find recipe with id = NOPE!", world.Lines);
    }

    [Fact]
    public void Type_rows_give_ratios_amounts_and_populations()
    {
        using var world = new Config()
            .Add(Building("P", "Producer", "MILL"), Tier("P", 1, 5)).Producer("MILL", "wood", 3, 2, ("stone", 1)).Workers("MILL", 0, 0, 0, 1)
            .Add(Building("C", "Converter", "SAW"), Tier("C", 1, 5)).Converter("SAW", "planks", 10, 0, ("wood", 30)).Workers("SAW", 0, 0, 0, 1)
            .Add(Building("H", "House"), Tier("H", 1, 5), Tier("H", 2, 4))
            .Start();
        var producer = (ProducerStaticModel)world.Buildings.FindStaticModel("P")!;
        var converter = (ConverterStaticModel)world.Buildings.FindStaticModel("C")!;
        var house = (HouseStaticModel)world.Buildings.FindStaticModel("H")!;

        // The stone share is 1 of the base 3.
        Assert.Equal(1f / 3f, producer.SecondaryOutputs[0].GenerationRatio);
        // The base is 3 and each level adds 2, so level 3 gives 3 + 3 × 2 = 9. A level below zero
        // gives nothing instead of a reduced amount.
        Assert.Equal((3, 9), (producer.OutputResource.GetAmountForLevel(0), producer.OutputResource.GetAmountForLevel(3)));
        Assert.Equal(0, producer.OutputResource.GetAmountForLevel(-1));
        // 30 wood for 10 planks is a ratio of 3. A resource the converter does not use gets 1, so
        // a caller cannot tell an unknown input from an even exchange by the ratio alone.
        Assert.Equal(3.0, converter.GetConversionRatio("wood"));
        Assert.Equal(1.0, converter.GetConversionRatio("iron"));
        // The total runs over the tiers up to the index, 5 + 4 = 9, while the local figure is that
        // tier's own 4. Index −1, the unbuilt state, gives 0.
        Assert.Equal((9, 4, 0), (house.GetMaxPopulationForTierIndex(1), house.GetMaxLocalPopulationForTierIndex(1), house.GetMaxPopulationForTierIndex(-1)));
    }

    /// <summary>
    /// One building for each kind of look-up, each with its own type, workers, recipe or unit rows,
    /// so the models load and a miss comes from the question alone.
    /// </summary>
    private static BuildingsWorld EveryKind() => new Config()
        .Add(Building("P", "Producer", "MILL"), Tier("P", 1, 5)).Producer("MILL", "wood", 3, 2, ("stone", 1)).Workers("MILL", 0, 0, 0, 1)
        .Add(Building("C", "Converter", "SAW"), Tier("C", 1, 5)).Converter("SAW", "planks", 10, 0, ("wood", 30)).Workers("SAW", 0, 0, 0, 1)
        .Add(Building("W", "Workshop", "SMITHY"), Tier("W", 1, 1)).Workers("SMITHY", 0, 0, 0, 1)
        .Recipe("R1", "tool", 1, "", 1, 1, ("wood", 1)).Workshop("SMITHY", [1], "R1")
        .Add(Building("B", "Recruitment", "CAMP"), Tier("B", 1, 1)).Unit("SOLDIER_1", "SOLDIER", 1, 0, 1).Barracks("CAMP", [1], ("SOLDIER_1", 1))
        .Start();

    [Theory]
    [InlineData("P", "iron", "producer with id = Id does not produce secondary resource = iron")]
    [InlineData("C", "iron", "converter with id = Id does not produce secondary resource = iron")]
    [InlineData("W", "sword", "Could not find recipe for item = sword")]
    [InlineData("B", "KNIGHT", "could not find unit with id = KNIGHT on RecruitmentStaticModel with id = B")]
    public void A_look_up_that_misses_answers_nothing_and_logs_what_was_asked_of_which_building(string building, string asked, string line)
    {
        using var world = EveryKind();

        // Picks the look-up by the model's runtime type; producer and converter share the first
        // branch. The last branch also catches null, so a building that failed to load throws here
        // instead of passing as a miss.
        object? found = world.Buildings.FindStaticModel(building) switch
        {
            OutputBuildingStaticModel output => output.FindSecondaryOutputResource(asked),
            WorkshopStaticModel workshop => workshop.FindRecipeForItem(asked),
            RecruitmentStaticModel barracks => barracks.FindUnitStaticModel(asked),
            var other => throw new InvalidOperationException("no look-up on " + other),
        };

        Assert.Null(found);
        // The logged line has to match as a whole, so a change in its wording fails the test.
        Assert.Contains(line, world.Lines);
    }
}
