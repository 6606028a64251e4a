/*
 * Makes the title and village models from the cities, the prestige system, the static game data
 * and the localized texts. Nearly all of these may be absent, and each method then falls back to
 * placeholder text, a placeholder region or false. A village request first checks that the city
 * exists, then that it belongs to the chain, and only then gathers its unlocks and name.
 */
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Screens.VillageProgress.Domain;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.PrestigeVillages.Services;
using Duskwold.Server.Model;
using Duskwold.UI.Shell.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.VillageProgress.Services;

/// <summary>
/// The HUD's village title (the loaded city's name and "Village {number}", fixed when the model is made) and the
/// map's villages, each made anew on every request.
/// </summary>
public sealed class PrestigeUIModelsService : IPrestigeUIModelsService
{
    public const string NumberKey = "UI_VILLAGE_X";
    public const string Sheet = "UI";

    [Inject] private ICityUIService? _cityUIService = null;
    [Inject] private IDuskwoldCitySystem? _cities = null;
    [Inject] private PrestigeSystem? _prestige = null;
    [Inject] private DuskwoldGameStaticModel? _gameStaticModel = null;
    [Inject] private Texts? _texts = null;
    [Inject] private Log _log = null!;

    public IVillageMainMenuTitleUIModel GetMainMenuTitleModel()
    {
        var city = _cities?.CurrentLoadedCity;
        var name = city != null && _cityUIService != null ? _cityUIService.GetCityNameLocalized(city.Id) : CityUIService.UnknownCity;
        // With no loaded city the title shows the unknown name and number 0.
        var number = city?.Model.level ?? 0;
        // Without texts the key itself becomes the format; it has no placeholder, so the title
        // then shows no number.
        var format = _texts?.Get(NumberKey, Sheet) ?? NumberKey;
        return new VillageMainMenuTitleUIModel(name, string.Format(System.Globalization.CultureInfo.CurrentCulture, format, number));
    }

    public IPrestigeVillageUIModel? GetPrestigeVillageModel(string cityId)
    {
        // A city the game does not know is a region still to come, not an error, so it gets the
        // placeholder model and nothing is logged.
        if (_cities?.FindCity(cityId) is null || _prestige is null)
        {
            return new PrestigeFakeVillageUIModel(cityId, _texts?.Get(PrestigeFakeVillageUIModel.ComingSoonKey, CityUIService.Sheet) ?? PrestigeFakeVillageUIModel.ComingSoonKey);
        }
        // A known city outside the prestige chain is logged and gives null, which callers must
        // handle.
        if (_prestige.Find(cityId) is not { } village)
        {
            _log.Error("could not find village for city id = " + cityId);
            return null;
        }
        var icons = _gameStaticModel?.regionUnlocks ?? [];
        // An unlock id with no row in the static data stays in the list with an empty icon name.
        var unlocks = village.StaticModel.RegionUnlocks
            .Select(id => (IRegionUnlockUIModel)new RegionUnlockUIModel(id, icons.TryGetValue(id, out var row) ? row.icon : "")).ToList();
        var name = _cityUIService?.GetCityNameLocalized(cityId) ?? CityUIService.UnknownCity;
        return new PrestigeVillageUIModel(cityId, name, unlocks, _prestige, _texts, _log);
    }

    public bool CanPrestige() => _prestige?.CanPrestige ?? false;
}
