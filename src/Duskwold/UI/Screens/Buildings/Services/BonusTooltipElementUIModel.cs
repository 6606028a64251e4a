using Duskwold.UI.Framework.Widgets.Tooltips;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// One line of a bonus breakdown: the source by its own name ("Sharp Saws", "Royal Advisor") and what it adds; the
/// kinds of line differ only in how the amount reads.
/// </summary>
public abstract class BonusTooltipElementUIModel(string name, double amount) : IBonusTooltipElementUIModel
{
    public string NameFormatted { get; } = name;

    protected double Amount { get; } = amount;

    public abstract string AmountFormatted { get; }

    /// <summary>The nearest whole percent with the sign right after it, in every culture (0.25 reads 25%).</summary>
    protected string WholePercent => BonusesUIService.CustomPercent(Amount);
}
