/*
 * Gives the card popup a rarity's text and banner name.
 */
namespace Duskwold.UI.Screens.Collections.Services;

public interface ICardInfoUIModel
{
    string RarityName { get; }

    string RarityBannerIcon { get; }
}
