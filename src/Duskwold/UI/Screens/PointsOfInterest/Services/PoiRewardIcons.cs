using Duskwold.UI.Screens.Currency.Services;
using Duskwold.UI.Screens.Heroes.Services;

namespace Duskwold.UI.Screens.PointsOfInterest.Services;

/// <summary>Where a point's reward models take their icons: a currency's small outlined icon, a hero's miniature.</summary>
public readonly record struct PoiRewardIcons(ICurrencyUIModelsService Currencies, IHeroesUIModelsService Heroes)
{
    public string Currency(string currencyId) => Currencies.GetCurrencyIcon(currencyId, big: false, outline: true);

    public string Hero(string heroId) => Heroes.GetMiniatureSprite(heroId);
}
