/*
 * Checks how building bonuses are turned into text: single values, level changes, cost labels and
 * the breakdown tooltips that list a figure's sources. Most tests start a small BuildingsWorld,
 * set amounts on its Improvements or Multipliers, create the controllers of the buildings they ask
 * about, and instantiate BonusesUIService from the world's container. Each test disposes its own
 * world, so no amounts carry over. Where no texts are loaded, names and titles are compared by
 * their keys. The workshop multiplier, wonder row and bonus state rules are static and are tested
 * without a world.
 */
using Duskwold.Framework;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Services;
using Duskwold.Tests.Modules.Buildings;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.UI.Screens.Buildings;

/// <summary>Bonus values written by their kind, the cost-reduction label and which wonder rows may be filled.</summary>
public sealed class BonusFormattingTests
{
    /// <summary>
    /// Holds the rows of a mill and a house. A test that asks about either building creates its
    /// controller first.
    /// </summary>
    private static BuildingsWorld Start() => WithMill(new Config())
        .Add(Building("HOUSE", "House"), Tier("HOUSE", 1, 2))
        .Start();

    /// <summary>A built mill making 10 wood a cycle of 60 s, with two worker places of which it needs <paramref name="minimumWorkers"/>.</summary>
    private static Config WithMill(Config config, int minimumWorkers = 0) => config
        .Add(Building("MILL", "Producer", "MILL", initialLevel: 1, actionTime: 60), Tier("MILL", 1, 5, 0, [], [], ["wood"], [100], [0f]))
        .Producer("MILL", "wood", 10, 2)
        .Workers("MILL", minimumWorkers, 0f, 0, 2);

    /// <summary>
    /// The kind decides both unit and sign. Shares become percentages: 0.1 reads "+10%" as an
    /// output bonus, "10%" as a queue speed bonus, and 0.2 reads "-20%" as a build cost reduction.
    /// Counts stay whole numbers with a sign. Unlock tiers are Roman numerals, with halves going to
    /// the even number: 2.5 gives II and 3.5 gives IV. The remaining kinds, and the raw value 41,
    /// give an empty text.
    /// </summary>
    [Theory]
    [InlineData(0.1f, eBonusType.OUTPUT_BONUS, "+10%")]
    [InlineData(0.25f, eBonusType.PRODUCTION_SPEED_BONUS, "+25%")]
    [InlineData(0.2f, eBonusType.COST_REDUCTION, "20%")]
    [InlineData(0.1f, eBonusType.QUEUE_SPEED_BONUS, "10%")]
    [InlineData(0.2f, eBonusType.BUILD_COST_REDUCTION, "-20%")]
    [InlineData(0.15f, eBonusType.COLLECTION_REDUCE_COST, "-15%")]
    [InlineData(1f, eBonusType.WORKER_SLOT, "+1")]
    [InlineData(2f, eBonusType.EXTRA_TRAINING_QUEUE, "+2")]
    [InlineData(3f, eBonusType.DUNGEON_BLESSING_REROLL_FLAT_COST_REDUCTION, "-3")]
    [InlineData(3f, eBonusType.UNIT_UNLOCK_TIER, "III")]
    [InlineData(2.5f, eBonusType.UNIT_UNLOCK_TIER, "II")]
    [InlineData(3.5f, eBonusType.UNIT_UNLOCK_TIER, "IV")]
    [InlineData(2f, eBonusType.OUTPUT_MULTIPLIER, "")]
    [InlineData(1f, eBonusType.NONE, "")]
    [InlineData(1f, eBonusType.UNIT_ADD_SKILL, "")]
    [InlineData(1f, (eBonusType)41, "")]
    public void A_bonus_value_is_written_by_its_kind(float value, eBonusType type, string expected)
    {
        using var world = Start();
        Assert.Equal(expected, world.Container.Instantiate<BonusesUIService>().FormatBonus(value, type));
    }

    /// <summary>A levelled bonus's "{bonus}": the next level's before the first, present → next between, the present at the last.</summary>
    [Theory]
    [InlineData(0, false, 0f, 1f, eBonusType.WORKER_SLOT, "[+1]")]
    [InlineData(1, false, 1f, 2f, eBonusType.WORKER_SLOT, "[+1] → [+2]")]
    [InlineData(2, true, 2f, 2f, eBonusType.WORKER_SLOT, "[+2]")]
    [InlineData(1, false, 0.25f, 0.5f, eBonusType.OUTPUT_BONUS, "[+25%] → [+50%]")]
    [InlineData(0, false, 0f, 2f, eBonusType.OUTPUT_MULTIPLIER, "[2]")]
    [InlineData(1, false, 0f, 1f, eBonusType.NONE, "")]
    public void A_levelled_bonus_is_written_for_its_level(int level, bool maxed, float current, float next, eBonusType type, string expected)
    {
        using var world = Start();
        var text = world.Container.Instantiate<BonusesUIService>().FormatLevelBonus(current, next, level, maxed, type);
        // The style tags are swapped for brackets to keep the expected texts short, so "[+1] →
        // [+2]" also proves that each value is styled separately and the arrow is left outside. An
        // output multiplier reads as a bare "2" here, although FormatBonus alone writes nothing
        // for that kind.
        Assert.Equal(expected, text.Replace(BonusesUIService.PositiveStyle, "[", StringComparison.Ordinal).Replace("</style>", "]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0f, "-")]
    [InlineData(0.15f, "-15%")]
    [InlineData(0.2f, "-20%")]
    public void The_cost_label_of_a_producer_shows_its_reduction_and_a_dash_without_one(float reduction, string expected)
    {
        using var world = Start();
        // At zero no source is registered at all, so the dash is tested for a producer without any
        // reduction rather than for one with a reduction of 0%.
        if (reduction > 0)
            world.Improvements.Set("COST_REDUCTION", reduction);
        world.Create<ProducerBuildingController>("MILL");
        Assert.Equal(expected, world.Container.Instantiate<BonusesUIService>().GetCostBonusFormatted("MILL"));
    }

    /// <summary>A workshop's speed and saving figures are the reciprocal of its multiplier; within a thousandth of
    /// no change they read as a dash.</summary>
    [Theory]
    [InlineData(1d, "-")]
    [InlineData(0.9995d, "-")]
    [InlineData(0.5d, "200%")]
    [InlineData(0.8d, "125%")]
    public void A_workshop_multiplier_reads_as_its_reciprocal_percent_or_a_dash_without_change(double multiplier, string expected) =>
        Assert.Equal(expected, BonusesUIService.InverseShare(multiplier));

    /// <summary>
    /// Empty and dash mean different things: the dash belongs to a producer that has no reduction,
    /// the empty text to a building for which the label does not apply.
    /// </summary>
    [Fact]
    public void The_cost_label_of_a_building_that_is_no_producer_is_empty()
    {
        using var world = Start();
        world.Create<HouseController>("HOUSE");
        Assert.Equal("", world.Container.Instantiate<BonusesUIService>().GetCostBonusFormatted("HOUSE"));
    }

    [Fact]
    public void The_output_breakdown_of_a_producer_lists_each_source_read_again_on_every_read_and_a_house_has_none()
    {
        using var world = Start();
        var mill = world.Create<ProducerBuildingController>("MILL");
        world.Create<HouseController>("HOUSE");
        var bonuses = world.Container.Instantiate<BonusesUIService>();

        // Taken once, before any bonus exists. The same object must list the bonus set below,
        // which holds only if its lines are worked out on each read and not stored when the
        // tooltip is made.
        var tooltip = bonuses.GetBuildingOutputBonusesTooltipUIModel("MILL")!;
        Assert.Empty(tooltip.BonusesList);
        world.Improvements.Set("OUTPUT_BONUS", 0.25f);
        // the source's own name is read by its kind (A_breakdown_line_is_named_after_the_kind_of_its_source); this world has only their amounts
        Assert.Equal(["+25%"], tooltip.BonusesList.Select(l => l.AmountFormatted));
        // The base is the mill's output before bonuses, so the 25% set above must not be in it.
        Assert.Equal(mill.GetOutputAmountNoBonuses(false).ToString(System.Globalization.CultureInfo.InvariantCulture), tooltip.BaseAmountFormatted);
        Assert.Equal("UI_BUILDING_OUTPUT_TITLE", tooltip.TitleFormatted);

        // A building of the wrong kind and an id that no building has both give null instead of an
        // empty tooltip, so callers have to check for it.
        Assert.Null(bonuses.GetBuildingOutputBonusesTooltipUIModel("HOUSE"));
        Assert.Null(bonuses.GetOutputBuildingSpeedBonusesTooltipUIModel("NOWHERE"));
        Assert.Equal("UI_BASE_DURATION", bonuses.GetOutputBuildingSpeedBonusesTooltipUIModel("MILL")!.BaseFormatted);
    }

    /// <summary>
    /// The header cuts to whole percents instead of rounding: 0.349 gives 34. As a float, 0.35 is
    /// stored slightly below its written value and must still read 35, so a plain cut of the raw
    /// product would fail. Several sources are added before formatting, 0.25 and 0.1 giving 35, and
    /// no source still gives "+0%".
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.35f }, "+35%")]
    [InlineData(new[] { 0.349f }, "+34%")]
    [InlineData(new[] { 0.25f, 0.1f }, "+35%")]
    [InlineData(new float[0], "+0%")]
    public void The_production_speed_breakdown_sums_the_kingdom_s_percentages_in_whole_percents_and_lists_no_multiplier(float[] percentages, string header)
    {
        using var world = Start();
        world.Improvements.Set("OUTPUT_BONUS", percentages);
        // Set to a doubling so that a multiplier leaking into the header or the list would be
        // noticed.
        world.Multipliers.Set("OUTPUT_BONUS", 2f);
        var tooltip = world.Container.Instantiate<BonusesUIService>().GetProductionSpeedBonusesTooltipUIModel();

        Assert.Equal(("UI_PRODUCTION_SPEED_TITLE", "UI_PRODUCTION_SPEED_DESC", "UI_PRODUCTION_SPEED_BASE"),
            (tooltip.TitleFormatted, tooltip.DescriptionFormatted, tooltip.BaseFormatted));
        Assert.Equal((header, "+0%"), (tooltip.HeaderAmountFormatted, tooltip.BaseAmountFormatted));
        // CustomPercent writes no plus sign, so a leading one is trimmed from the lines before
        // comparing. The order of the sources is checked as well.
        Assert.Equal(percentages.Select(p => BonusesUIService.CustomPercent(p) + " UI_SPEED").ToArray(),
            tooltip.BonusesList.Select(l => l.AmountFormatted.TrimStart('+')).ToArray());
        Assert.Empty(tooltip.MultipliersList);
    }

    /// <summary>
    /// A converter's inputs breakdown heads with the gain of its input reduction ("-" without one, "+125%" for a
    /// multiplier of 0.8, which a reduction of 25% gives) from a base of "-", one line per source and no multiplier;
    /// a producer has no inputs breakdown (logged).
    /// </summary>
    [Theory]
    [InlineData(new float[0], 1d, "-")]
    [InlineData(new[] { 0.25f }, 0.8d, "+125%")]
    public void The_input_breakdown_of_a_converter_heads_with_the_gain_of_its_input_reduction(float[] reductions, double multiplier, string header)
    {
        // The mill stands beside the converter so that the same call can be tried on a building
        // that has no inputs.
        using var world = WithMill(new Config())
            .Add(Building("SAWMILL", "Converter", "SAWMILL", initialLevel: 1, actionTime: 30), Tier("SAWMILL", 1, 5))
            .Converter("SAWMILL", "planks", 5, 1, ("wood", 10))
            .Workers("SAWMILL", 0, 0f, 0, 2)
            .Start();
        world.Improvements.Set("INPUT_REDUCTION", reductions);
        var sawmill = world.Create<ConverterBuildingController>("SAWMILL");
        world.Create<ProducerBuildingController>("MILL");
        var bonuses = world.Container.Instantiate<BonusesUIService>();
        var errors = new List<string>();

        var tooltip = bonuses.GetBuildingInputBonusesTooltipUIModel("SAWMILL")!;
        // Listening starts only after the sawmill's tooltip is made, so the exact list of errors
        // below covers the lookup of the mill and nothing else.
        using (FrameworkLog.Listen((_, line) => errors.Add(line)))
            Assert.Null(bonuses.GetBuildingInputBonusesTooltipUIModel("MILL"));

        // A reduction of 0.25 divides the input by 1.25, which gives 0.8; the header shows the
        // reciprocal, 1 / 0.8 = 1.25, as 125%. Six decimals leave room for floating-point error.
        Assert.Equal(multiplier, sawmill.InputAmountReductionMultiplier, 6);
        Assert.Equal((header, "-"), (tooltip.HeaderAmountFormatted, tooltip.BaseAmountFormatted));
        Assert.Equal(reductions.Select(r => "+" + BonusesUIService.CustomPercent(r)), tooltip.BonusesList.Select(l => l.AmountFormatted));
        Assert.Empty(tooltip.MultipliersList);
        Assert.Equal(["Couldn't find IConverterBuildingController with id MILL"], errors);
    }

    /// <summary>
    /// A producer short of its minimum workers makes nothing: its output breakdown reads 0 as figure and base while
    /// still listing the sources in force. A workshop's queue breakdown reads its places as figure and base, with no line.
    /// </summary>
    [Fact]
    public void A_producer_without_its_workers_breaks_down_to_nothing_and_a_queue_breakdown_reads_its_places()
    {
        // The mill needs two workers and the test assigns none, which is what stops its output.
        using var world = WithMill(Smithy(), minimumWorkers: 2).Start();
        world.Improvements.Set("OUTPUT_BONUS", 0.25f);
        world.Create<ProducerBuildingController>("MILL");
        world.Create<WorkshopBuildingController>("SMITHY");
        var bonuses = world.Container.Instantiate<BonusesUIService>();

        var output = bonuses.GetBuildingOutputBonusesTooltipUIModel("MILL")!;
        // The base falls to 0 too, not only the total, so the bonus line below is listed without
        // having anything to raise.
        Assert.Equal(("0", "0"), (output.HeaderAmountFormatted, output.BaseAmountFormatted));
        Assert.Equal(["+25%"], output.BonusesList.Select(l => l.AmountFormatted));

        var queue = bonuses.GetWorkshopQueueSizeTooltipUIModel("SMITHY")!;
        // No source adds places, so the total equals the base.
        Assert.Equal(("10", "10"), (queue.HeaderAmountFormatted, queue.BaseAmountFormatted));
        Assert.Empty(queue.BonusesList);
        Assert.Empty(queue.MultipliersList);
        // The mill exists but is no workshop, so it has no queue to break down.
        Assert.Null(bonuses.GetWorkshopQueueSizeTooltipUIModel("MILL"));
    }

    /// <summary>
    /// Each line of a breakdown names its source by the source's kind (without texts loaded, a name reads as its key):
    /// the manager by its upper-cased id, the boosts and the workers by what they are, the artifact by its id, the
    /// blessing; a kind the game does not know reads "???" and is logged.
    /// </summary>
    [Fact]
    public void A_breakdown_line_is_named_after_the_kind_of_its_source()
    {
        // The amounts are all the same, so only the kind can tell the lines apart. Extra1 is
        // filled just for the two kinds whose name is built from an id: "foreman" becomes
        // VURO_FOREMAN and "IRON_CROWN" becomes UI_IRON_CROWN_NAME. The last entry is a number
        // cast to the enum to reach the unknown case.
        var sources = new LineSources(
            new(eBonusModifierType.Manager, 0.1f) { Extra1 = "foreman" },
            new(eBonusModifierType.Video_X2, 0.1f),
            new(eBonusModifierType.Gems_X2, 0.1f),
            new(eBonusModifierType.Workers, 0.1f),
            new(eBonusModifierType.Artifact, 0.1f) { Extra1 = "IRON_CROWN" },
            new(eBonusModifierType.DungeonBlessing, 0.1f),
            new((eBonusModifierType)11, 0.1f));
        // Binds the listed sources under the id for improvements, so the breakdown reads them in
        // the order given.
        using var world = WithMill(new Config())
            .Start(w => w.Container.Bind<IBonusModifierProvider>().WithId(BuildingsConstants.IMPROVEMENT_MODIFIER_ID).FromInstance(sources));
        world.Create<ProducerBuildingController>("MILL");
        var tooltip = world.Container.Instantiate<BonusesUIService>().GetBuildingOutputBonusesTooltipUIModel("MILL")!;
        var errors = new List<string>();

        // The names are worked out as the lines are read, so the comparison has to run while the
        // listener is active; read after it, the error for the unknown kind would be missed.
        using (FrameworkLog.Listen((_, line) => errors.Add(line)))
            Assert.Equal(["VURO_FOREMAN", "UI_VIDEO_X2", "UI_GEMS_X2", "UI_WORKERS_PRODUCTIVITY", "UI_IRON_CROWN_NAME", "BLESSING_GREED_NAME", "???"],
                tooltip.BonusesList.Select(l => l.NameFormatted));
        Assert.Equal(["Bonus modifier type = 11 not supported"], errors);
    }

    /// <summary>Hands the output bonus the sources a test lists.</summary>
    private sealed class LineSources(params BonusModifierInfo[] modifiers) : IBonusModifierProvider
    {
        /// <summary>
        /// Ignores the building id and answers for the output bonus alone; a request for another
        /// bonus gets an empty list, never null.
        /// </summary>
        public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "") =>
            extra == "OUTPUT_BONUS" ? modifiers : [];
    }

    /// <summary>
    /// Reasons are flags that can be combined, so checking that the missing resources flag is
    /// present would not be enough: together with JobInProgress the row stays shut. It opens when
    /// the wonder can level up or when that flag stands alone.
    /// </summary>
    [Theory]
    [InlineData(true, eBuildingCantLevelUpReason.None, true)]
    [InlineData(false, eBuildingCantLevelUpReason.WonderMissingResources, true)]
    [InlineData(false, eBuildingCantLevelUpReason.WonderMissingResources | eBuildingCantLevelUpReason.JobInProgress, false)]
    [InlineData(false, eBuildingCantLevelUpReason.JobInProgress, false)]
    [InlineData(false, eBuildingCantLevelUpReason.NotEnoughPopulation, false)]
    public void A_wonder_row_opens_only_when_nothing_but_the_missing_resources_holds_it(bool canLevelUp, eBuildingCantLevelUpReason reason, bool unlocked) =>
        Assert.Equal(unlocked, WonderRequiredResourceWidget.IsRowUnlocked(canLevelUp, reason));

    /// <summary>
    /// An unbuilt building is locked whatever its values are. A built one is locked while it gives
    /// 0 now but something at the next level, as with 0 and 0.05. With 0 at both levels there is
    /// nothing to wait for, so it counts as upgradable.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, 0.05f, IBuildingBonusUIModel.eState.LOCKED)]
    [InlineData(true, false, 0f, 0.05f, IBuildingBonusUIModel.eState.LOCKED)]
    [InlineData(true, false, 0.05f, 0.1f, IBuildingBonusUIModel.eState.UPGRADABLE)]
    [InlineData(true, true, 0.15f, 0.15f, IBuildingBonusUIModel.eState.MAXED)]
    [InlineData(true, false, 0f, 0f, IBuildingBonusUIModel.eState.UPGRADABLE)]
    public void A_buildings_bonus_is_locked_until_it_gives_anything_then_grows_to_its_top(bool built, bool maxed, float current, float next,
        IBuildingBonusUIModel.eState expected) =>
        Assert.Equal(expected, BuildingBonusUIModel.StateOf(built, maxed, current, next));
}
