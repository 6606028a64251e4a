namespace Duskwold.UI.Framework.Widgets.Tooltips;

/// <summary>One line of a bonuses breakdown: where it comes from and how much it adds.</summary>
public interface IBonusTooltipElementUIModel
{
    string NameFormatted { get; }

    string AmountFormatted { get; }
}
