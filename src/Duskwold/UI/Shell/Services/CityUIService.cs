/*
 * Answers the screens' questions about cities from the live city system on each call, falling back
 * to false, empty text or an empty list while the system or a loaded city is missing.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Shell.Services;

public sealed class CityUIService : ICityUIService
{
    public const string Sheet = "PRESTIGE";
    public const string UnknownCity = "???";

    [Inject] private IDuskwoldCitySystem? _cities = null;
    [Inject] private Texts? _texts = null;

    public bool IsCurrentCityEvent => _cities?.IsCurrentCityEvent ?? false;

    public string CurrentCityId => _cities?.CurrentLoadedCity?.Id ?? "";

    public IReadOnlyList<string> CurrentCityResources => _cities?.CurrentLoadedCity?.Model.staticModel.initial_resources ?? [];

    public string GetCityNameLocalized(string cityId)
    {
        if (_cities?.FindCity(cityId) is not { } city)
        {
            return UnknownCity;
        }

        // The found city's id makes the key: "abc" gives "ABC_NAME", which is itself returned when
        // no localization is injected.
        var key = city.Id.ToUpperInvariant() + "_NAME";
        return _texts?.Get(key, Sheet) ?? key;
    }
}
