/*
 * Pairs a chest's hero card count with its rarity chances.
 */
namespace Duskwold.UI.Screens.Chests.Services;

public sealed record ChestContainsHeroesUIModel(int Amount, IReadOnlyList<IChestContainsHeroRarityUIModel> Rarities) : IChestContainsHeroesUIModel
{
    /// <summary>
    /// Invariant culture: 5 gives "x5".
    /// </summary>
    public string AmountFormatted => "x" + Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
