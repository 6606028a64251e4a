/*
 * Supplies fixed, already formatted text for a bonuses tooltip; nothing here is calculated, so the
 * amounts have to be kept consistent by hand.
 */
using Duskwold.UI.Framework.Widgets.Tooltips;

namespace Duskwold.UI.Framework.Game.Gallery;

/// <summary>The breakdown the gallery's bonuses button shows: a sawmill's output with two bonuses and no multiplier.</summary>
public sealed class GalleryBonuses : IBonusesTooltipUIModel
{
    public string TitleFormatted => "Sawmill output";

    public string HeaderIcon => CurrencyValueWidget.IconPrefix + "plank";

    /// <summary>
    /// Agrees with the base and the two bonuses added together: 24 × (1 + 0.25 + 0.25) = 36.
    /// Compounding them would give 37.5.
    /// </summary>
    public string HeaderAmountFormatted => "36/min";

    public string DescriptionFormatted => "Planks made each minute by the workers of this sawmill.";

    public string BaseIcon => CurrencyValueWidget.IconPrefix + "plank";

    public string BaseFormatted => "Base";

    public string BaseAmountFormatted => "24/min";

    public IReadOnlyList<IBonusTooltipElementUIModel> BonusesList { get; } =
        [new GalleryBonusLine("Master carpenter", "+25%"), new GalleryBonusLine("Spring festival", "+25%")];

    public IReadOnlyList<IBonusTooltipElementUIModel> MultipliersList { get; } = [];
}
