using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.ResourceMultipliers.Services;
namespace Duskwold.Tests.UI;

public sealed class FactorTextsTests
{
    /// <summary>Factors arrive as floats from the tables: widened to double they must still read as written.</summary>
    [Theory]
    [InlineData(1.1f, "x1.1", "110%", "+110%")]
    [InlineData(2.1f, "x2.1", "210%", "+210%")]
    [InlineData(0.15f, "x0.15", "15%", "+15%")]
    [InlineData(1e6f, "x1,000,000", "100,000,000%", "+100,000,000%")]
    [InlineData(2f, "x2", "200%", "+200%")]
    [InlineData(0.125f, "x0.13", "12.5%", "+12.5%")]
    [InlineData(-0.05f, "x-0.05", "-5%", "-5%")]
    [InlineData(0f, "x0", "0%", "+0%")]
    public void A_float_factor_reads_as_written(float factor, string times, string percent, string signed)
    {
        Assert.Equal(times, FactorTexts.Times(factor));
        Assert.Equal(percent, FactorTexts.Percent(factor));
        Assert.Equal(signed, FactorTexts.SignedPercent(factor));
    }

    private sealed class Rule(params float[] percentages) : IBonusResolver
    {
        public double Evaluate(string id, double baseValue) => baseValue;

        public IEnumerable<BonusModifierInfo> GetPercentageModifiers(string id) => percentages.Select(p => new BonusModifierInfo(eBonusModifierType.Building, p));

        public IEnumerable<BonusModifierInfo> GetMultiplierModifiers(string id) => [];
    }

    /// <summary>The castle's output bonus is a sum of floats: one tenth and five hundredths read "+15%"; a bonus
    /// finer than a tenth of a percent keeps its digits.</summary>
    [Theory]
    [InlineData(new[] { 0.1f, 0.05f }, "+15%")]
    [InlineData(new[] { 0.05f, 0.0125f }, "+6.25%")]
    [InlineData(new[] { 0.00125f }, "+0.125%")]
    [InlineData(new float[0], "+0%")]
    public void The_castle_bonus_of_summed_floats_reads_every_digit(float[] percentages, string expected)
    {
        Assert.Equal(expected, new CastleMultiplierUIModel(new Rule(percentages)).BonusFormatted);
    }
}
