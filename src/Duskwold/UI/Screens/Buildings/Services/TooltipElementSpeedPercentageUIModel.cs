namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>A bonus that makes a cycle a share faster: "+25% speed" (the speed word is the game's text).</summary>
public sealed class TooltipElementSpeedPercentageUIModel(string name, double amount, string speed) : BonusTooltipElementUIModel(name, amount)
{
    public override string AmountFormatted => "+" + WholePercent + " " + speed;
}
