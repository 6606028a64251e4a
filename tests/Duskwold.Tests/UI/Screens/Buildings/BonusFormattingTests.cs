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
    private static BuildingsWorld Start() => new Config()
        .Add(Building("MILL", "Producer", "MILL", initialLevel: 1, actionTime: 60), Tier("MILL", 1, 5, 0, [], [], ["wood"], [100], [0f]))
        .Producer("MILL", "wood", 10, 2)
        .Workers("MILL", 0, 0f, 0, 2)
        .Add(Building("HOUSE", "House"), Tier("HOUSE", 1, 2))
        .Start();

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
        Assert.Equal(expected, text.Replace(BonusesUIService.PositiveStyle, "[", StringComparison.Ordinal).Replace("</style>", "]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0f, "-")]
    [InlineData(0.15f, "-15%")]
    [InlineData(0.2f, "-20%")]
    public void The_cost_label_of_a_producer_shows_its_reduction_and_a_dash_without_one(float reduction, string expected)
    {
        using var world = Start();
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

        var tooltip = bonuses.GetBuildingOutputBonusesTooltipUIModel("MILL")!;
        Assert.Empty(tooltip.BonusesList);
        world.Improvements.Set("OUTPUT_BONUS", 0.25f);
        // the source's own name is read from the improvements (BonusBreakdownTests); this world has only their amounts
        Assert.Equal(["+25%"], tooltip.BonusesList.Select(l => l.AmountFormatted));
        Assert.Equal(mill.GetOutputAmountNoBonuses(false).ToString(System.Globalization.CultureInfo.InvariantCulture), tooltip.BaseAmountFormatted);
        Assert.Equal("UI_BUILDING_OUTPUT_TITLE", tooltip.TitleFormatted);

        Assert.Null(bonuses.GetBuildingOutputBonusesTooltipUIModel("HOUSE"));
        Assert.Null(bonuses.GetOutputBuildingSpeedBonusesTooltipUIModel("NOWHERE"));
        Assert.Equal("UI_BASE_DURATION", bonuses.GetOutputBuildingSpeedBonusesTooltipUIModel("MILL")!.BaseFormatted);
    }

    [Theory]
    [InlineData(new[] { 0.35f }, "+35%")]
    [InlineData(new[] { 0.349f }, "+34%")]
    [InlineData(new[] { 0.25f, 0.1f }, "+35%")]
    [InlineData(new float[0], "+0%")]
    public void The_production_speed_breakdown_sums_the_kingdom_s_percentages_in_whole_percents_and_lists_no_multiplier(float[] percentages, string header)
    {
        using var world = Start();
        world.Improvements.Set("OUTPUT_BONUS", percentages);
        world.Multipliers.Set("OUTPUT_BONUS", 2f);
        var tooltip = world.Container.Instantiate<BonusesUIService>().GetProductionSpeedBonusesTooltipUIModel();

        Assert.Equal(("UI_PRODUCTION_SPEED_TITLE", "UI_PRODUCTION_SPEED_DESC", "UI_PRODUCTION_SPEED_BASE"),
            (tooltip.TitleFormatted, tooltip.DescriptionFormatted, tooltip.BaseFormatted));
        Assert.Equal((header, "+0%"), (tooltip.HeaderAmountFormatted, tooltip.BaseAmountFormatted));
        Assert.Equal(percentages.Select(p => BonusesUIService.CustomPercent(p) + " UI_SPEED").ToArray(),
            tooltip.BonusesList.Select(l => l.AmountFormatted.TrimStart('+')).ToArray());
        Assert.Empty(tooltip.MultipliersList);
    }

    [Theory]
    [InlineData(true, eBuildingCantLevelUpReason.None, true)]
    [InlineData(false, eBuildingCantLevelUpReason.WonderMissingResources, true)]
    [InlineData(false, eBuildingCantLevelUpReason.WonderMissingResources | eBuildingCantLevelUpReason.JobInProgress, false)]
    [InlineData(false, eBuildingCantLevelUpReason.JobInProgress, false)]
    [InlineData(false, eBuildingCantLevelUpReason.NotEnoughPopulation, false)]
    public void A_wonder_row_opens_only_when_nothing_but_the_missing_resources_holds_it(bool canLevelUp, eBuildingCantLevelUpReason reason, bool unlocked) =>
        Assert.Equal(unlocked, WonderRequiredResourceWidget.IsRowUnlocked(canLevelUp, reason));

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
