/*
 * Exercises the improvement level schemes directly on models built in the test, with no world or
 * container. Table and Formula build the two schemes with wood as their only resource, and the
 * tests read bonus and cost from them by level or through an ImprovementModel. The difference to
 * keep in mind is at the upper end: the table repeats its last row, while the formula goes on
 * growing.
 */
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Improvements.Domain;

namespace Duskwold.Tests.Modules.Improvements;

/// <summary>The two level schemes: a fixed table read with clamping, and a formula that does not stop at its count.</summary>
public sealed class ImprovementLevelsTests
{
    /// <summary>
    /// Row prices follow from the position: 10, 20, 30 wood and so on. No arguments give a table
    /// without rows.
    /// </summary>
    private static ImprovementFixedLevelsStaticModel Table(params float[] bonuses) =>
        new(bonuses.Select((b, i) => new ImprovementFixedLevelStaticModel(b, [new ImprovementFixedLevelResourceStaticModel("wood", 10 * (i + 1))])));

    private static ImprovementFormulaLevelsStaticModel Formula(int count, float perLevel, double baseCost, float growth) =>
        new(count, perLevel, [new ImprovementFormulaLevelResourceStaticModel("wood", new ExponentialValue { baseValue = baseCost, growth = growth })]);

    /// <summary>
    /// Rows count from level 1. Level 0 is raised to the first row and level 4 lowered to the
    /// third, so neither end throws.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1f, 10d)]
    [InlineData(1, 0.1f, 10d)]
    [InlineData(2, 0.2f, 20d)]
    [InlineData(3, 0.3f, 30d)]
    [InlineData(4, 0.3f, 30d)]
    public void A_fixed_table_reads_its_row_clamped_into_the_table(int level, float bonus, double cost)
    {
        var table = Table(0.1f, 0.2f, 0.3f);

        Assert.Equal(3, table.MaxLevel);
        Assert.Equal(bonus, table.GetBonusForLevel(level));
        Assert.Equal(cost, table.GetCostsForLevel(level).Single().Value);
    }

    /// <summary>
    /// With no rows the starting level 0 is already the maximum, and there is no last row to
    /// repeat, so the next level must read as nothing.
    /// </summary>
    [Fact]
    public void A_fixed_table_without_rows_is_maxed_at_once_with_no_bonus_and_no_price()
    {
        var model = new ImprovementModel("B", new ImprovementStaticModel { TemplateId = "T", Levels = Table() });

        Assert.True(model.IsMaxed);
        Assert.Equal(0f, model.NextLevelBonus);
        Assert.Empty(model.NextLevelCosts);
    }

    /// <summary>
    /// The cost of level n is base × (1 + growth)^(n - 1), rounded down: 10, 11.5 and 13.225 become
    /// 10, 11 and 13. The second case also reads level 4 of a formula with three levels, where
    /// 337.5 becomes 337.
    /// </summary>
    [Theory]
    [InlineData(10d, 0.15f, new double[] { 10, 11, 13 })]
    [InlineData(100d, 0.5f, new double[] { 100, 150, 225, 337 })]
    public void Formula_costs_grow_and_are_floored_per_level(double baseCost, float growth, double[] expected)
    {
        var formula = Formula(3, 0.1f, baseCost, growth);

        Assert.Equal(expected, Enumerable.Range(1, expected.Length).Select(l => formula.GetCostsForLevel(l).Single().Value));
    }

    /// <summary>
    /// At level 2 of 2 the bonus is 2 × 0.25 = 0.5. The next level still reads as level 3: 0.75 for
    /// 100 × 1.5² = 225 wood. Callers must test IsMaxed and not expect an empty price.
    /// </summary>
    [Fact]
    public void Level_zero_gives_nothing_and_a_maxed_formula_reads_one_level_further()
    {
        var template = new ImprovementStaticModel { TemplateId = "T", Levels = Formula(2, 0.25f, 100, 0.5f) };
        var model = new ImprovementModel("B", template);

        Assert.Equal("B_IMP_T", model.Id);
        Assert.Equal(0f, model.Bonus);
        Assert.Equal(0.25f, model.NextLevelBonus);

        model.Level = 2;
        Assert.True(model.IsMaxed);
        Assert.Equal(0.5f, model.Bonus);
        Assert.Equal(0.75f, model.NextLevelBonus);
        Assert.Equal(225d, model.NextLevelCosts.Single().Value);
    }
}
