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
    [Inject] private ICityZonesService _zones = null!;
    [Inject] private ICitySceneService _sceneLoader = null!;
    [Inject(Optional = true)] private ICityEventListener? _eventListener = null;
    [Inject] private ICityPersistentDataService _persistentData = null!;
    [Inject] private ISceneFinderService _sceneFinder = null!;
    [Inject] private Log _log = null!;

    [GeneratedRegex(@"[aA-zZ]+_(?<index>\d+)")]
    private static partial Regex CityNameRegex();

    /// <summary>The city number of an id ("CITY_01" is 1), or null when the id carries none.</summary>
    public static int? GetCityIndex(string id) =>
        CityNameRegex().Match(id ?? "") is { Success: true } match && int.TryParse(match.Groups["index"].Value, out var index) ? index : null;

    /// <summary>Fills <paramref name="target"/>. A row without a number or with a number already taken is logged and
    /// skipped, so one bad row does not take the other cities with it.</summary>
    public void CreateCityControllers(Dictionary<int, CityController> target)
    {
        var rows = new List<(int Number, DuskwoldCityGameStaticModel Row)>();
        foreach (var row in _cityStaticService.Cities)
        {
            if (GetCityIndex(row.id) is { } number) rows.Add((number, row));
            else _log.Error($"#CITY# the city id '{row.id}' has no number; it is left out");
        }
        foreach (var (number, row) in rows.OrderBy(r => r.Number))
        {
            var controller = new CityController(new CityModel(number, row));
            controller.InjectDependencies(_zones, _sceneLoader, _eventListener, _persistentData, _sceneFinder, _log);
            if (!target.TryAdd(number, controller)) _log.Error($"#CITY# the city id '{row.id}' repeats the number {number}; it is left out");
        }
    }
}
