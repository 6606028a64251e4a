using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Cities.Services;

/// <summary>The cities table of the configuration; while the configuration has no cities, the content's first
/// cities (logged once), so the game always has a city to open.</summary>
public sealed class DuskwoldCitiesRepository : ICityStaticModelsService
{
    [Inject] private DuskwoldGameStaticModel? _gameStaticModel = null;
    [Inject] private IDefaultCityRows? _defaults = null;
    [Inject] private Log _log = null!;
    private bool _said;

    public IEnumerable<DuskwoldCityGameStaticModel> Cities
    {
        get
        {
            if (_gameStaticModel?.cities is { Count: > 0 } table) return table.Values;
            if (!_said) _log.Info("#CITY# the configuration has no cities: using the content's first cities");
            _said = true;
            return _defaults?.Rows ?? [];
        }
    }
}
