using Duskwold.UI.Framework.Widgets.Tooltips;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// A bonus breakdown: the value with every bonus, the base it starts from, and one line per source of a bonus in the
/// order the bonus rules apply them. The amounts are taken when the model is made; the lines are read again on
/// every read, so a tooltip opened after a change lists the new sources.
/// </summary>
public sealed class BonusesTooltipUIModel : IBonusesTooltipUIModel
{
    public required string TitleFormatted { get; init; }

    /// <summary>The picture beside the value (a sprite name); empty for none.</summary>
    public string HeaderIcon { get; init; } = "";

    public required string HeaderAmountFormatted { get; init; }

    public required string DescriptionFormatted { get; init; }

    public string BaseIcon { get; init; } = "";

    public required string BaseFormatted { get; init; }

    public required string BaseAmountFormatted { get; init; }

    /// <summary>The percentage sources, read again on every read.</summary>
    public Func<IReadOnlyList<IBonusTooltipElementUIModel>> Bonuses { get; init; } = () => [];

    /// <summary>The multiplying sources, read again on every read.</summary>
    public Func<IReadOnlyList<IBonusTooltipElementUIModel>> Multipliers { get; init; } = () => [];

    public IReadOnlyList<IBonusTooltipElementUIModel> BonusesList => Bonuses();

    public IReadOnlyList<IBonusTooltipElementUIModel> MultipliersList => Multipliers();

}
