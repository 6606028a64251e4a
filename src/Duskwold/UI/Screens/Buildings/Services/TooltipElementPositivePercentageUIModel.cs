namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>A bonus that adds a share: "+25%".</summary>
public sealed class TooltipElementPositivePercentageUIModel(string name, double amount) : BonusTooltipElementUIModel(name, amount)
{
    public override string AmountFormatted => "+" + WholePercent;
}
