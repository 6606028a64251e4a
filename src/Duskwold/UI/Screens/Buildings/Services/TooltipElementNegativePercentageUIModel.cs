namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>A bonus that takes a share off a price: "-25%".</summary>
public sealed class TooltipElementNegativePercentageUIModel(string name, double amount) : BonusTooltipElementUIModel(name, amount)
{
    public override string AmountFormatted => "-" + WholePercent;
}
