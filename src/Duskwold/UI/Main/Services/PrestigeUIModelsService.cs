/*
 * Builds the HUD title from the loaded city, the city-name service and the localized texts, each
 * optional, so a missing one gives a fallback instead of an exception.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Main.Services;

/// <summary>The HUD's village title: the loaded city's name and "Village {number}", fixed when the model is made.</summary>
public sealed class PrestigeUIModelsService : IPrestigeUIModelsService
{
    public const string NumberKey = "UI_VILLAGE_X";
    public const string Sheet = "UI";

    [Inject(Optional = true)] private ICityUIService? _cityUIService = null;
    [Inject(Optional = true)] private IDuskwoldCitySystem? _cities = null;
    [Inject(Optional = true)] private Texts? _texts = null;

    public IVillageMainMenuTitleUIModel GetMainMenuTitleModel()
    {
        var city = _cities?.CurrentLoadedCity;
        var name = city != null && _cityUIService != null ? _cityUIService.GetCityNameLocalized(city.Id) : CityUIService.UnknownCity;
        // With no loaded city the number is 0.
        var number = city?.Model.level ?? 0;
        // Without texts the format is the bare key, which has no placeholder, so the title reads
        // "UI_VILLAGE_X" and the number is dropped.
        var format = _texts?.Get(NumberKey, Sheet) ?? NumberKey;
        return new VillageMainMenuTitleUIModel(name, string.Format(System.Globalization.CultureInfo.CurrentCulture, format, number));
    }
}
