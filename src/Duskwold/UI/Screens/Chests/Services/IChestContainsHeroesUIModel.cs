/*
 * Exposes the hero card count, raw and formatted, with its rarities.
 */
namespace Duskwold.UI.Screens.Chests.Services;

public interface IChestContainsHeroesUIModel
{
    int Amount { get; }

    string AmountFormatted { get; }

    IReadOnlyList<IChestContainsHeroRarityUIModel> Rarities { get; }
}
