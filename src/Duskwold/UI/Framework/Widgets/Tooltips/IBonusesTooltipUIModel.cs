namespace Duskwold.UI.Framework.Widgets.Tooltips;

/// <summary>
/// A figure's breakdown, every text ready to show: a title, the figure with its icon, a description, the base value
/// and the bonuses and multipliers that make the figure (icons are catalogue sprite names, empty for none).
/// </summary>
public interface IBonusesTooltipUIModel
{
    string TitleFormatted { get; }

    string HeaderIcon { get; }

    string HeaderAmountFormatted { get; }

    string DescriptionFormatted { get; }

    string BaseIcon { get; }

    string BaseFormatted { get; }

    string BaseAmountFormatted { get; }

    IReadOnlyList<IBonusTooltipElementUIModel> BonusesList { get; }

    IReadOnlyList<IBonusTooltipElementUIModel> MultipliersList { get; }
}
