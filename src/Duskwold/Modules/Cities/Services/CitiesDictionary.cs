using Duskwold.Server.Configuration;
using System.Text.RegularExpressions;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Assets;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Modules.Cities.Services;

/// <summary>Builds one controller per configured city, keyed by the number in its id, in ascending number.</summary>
public sealed partial class CitiesDictionary
{
    [Inject] private ICityStaticModelsService _cityStaticService = null!;
    [Inject] private DiContainer _container = null!;
    [Inject] private Log _log = null!;

    [GeneratedRegex(@"[aA-zZ]+_(?<index>\d+)")]
    private static partial Regex CityNameRegex();

    /// <summary>The city number of an id ("CITY_01" is 1), or null when the id carries none.</summary>
    public static int? GetCityIndex(string id) =>
        CityNameRegex().Match(id ?? "") is { Success: true } match && int.TryParse(match.Groups["index"].Value, out var index) ? index : null;

    /// <summary>Fills <paramref name="target"/>. A row without a number or with a number already taken is logged and
    /// skipped, so one bad row does not take the other cities with it.</summary>
    /// <remarks>The controllers' ports are taken from the container here, when the cities are built, not when this
    /// service is made: the city's restore reaches the other features' save parts, which may need the cities.</remarks>
    public void CreateCityControllers(Dictionary<int, CityController> target)
    {
        var zones = _container.Resolve<ICityZonesService>();
        var sceneLoader = _container.Resolve<ICitySceneService>();
        _container.TryResolve<ICityEventListener>(out var eventListener);
        var persistentData = _container.Resolve<ICityPersistentDataService>();
        var sceneFinder = _container.Resolve<ISceneFinderService>();
        var rows = new List<(int Number, DuskwoldCityGameStaticModel Row)>();
        foreach (var row in _cityStaticService.Cities)
        {
            if (GetCityIndex(row.id) is { } number) rows.Add((number, row));
            else _log.Error($"#CITY# the city id '{row.id}' has no number; it is left out");
        }
        foreach (var (number, row) in rows.OrderBy(r => r.Number))
        {
            var controller = new CityController(new CityModel(number, row));
            controller.InjectDependencies(zones, sceneLoader, eventListener, persistentData, sceneFinder, _log);
            if (!target.TryAdd(number, controller)) _log.Error($"#CITY# the city id '{row.id}' repeats the number {number}; it is left out");
        }
    }
}
