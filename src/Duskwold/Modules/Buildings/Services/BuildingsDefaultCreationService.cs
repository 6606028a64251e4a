using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// Makes the controllers of the city that has just opened: every configured building of the city (its ids start
/// with the city's code, such as "C03_"), in their configured order, then any other configured building that has a
/// plot in the city's scene. A plot whose id no building row names is logged and left without a controller. The
/// building views of the scene are then bound to these controllers by id. When the city's scene closes, they go.
/// </summary>
public sealed class BuildingsDefaultCreationService : IBuildingsCreationService
{
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private IBuildingsRepository _repository = null!;
    [Inject] private ICitySystem _cities = null!;
    [Inject] private SceneLoader? _scenes = null;
    [Inject] private Log _log = null!;

    public void Create()
    {
        if (_cities.CurrentLoadedCity is not { } city)
        {
            _log.Error("#BUILDINGS# no city is open, no building is made");
            return;
        }
        foreach (var id in BuildingIdsOf(city.CityCode))
        {
            if (_buildings.Create(id) == null)
                _log.Error("#BUILDINGS# Failed to create controller for building view " + id);
        }
        BindViews();
    }

    /// <summary>The closing city's controllers give back their views and indicators and leave the registry.</summary>
    public void DisposeCityBuildings() => _buildings.Dispose();

    /// <summary>Binds every building view of the open scene to its controller, which shows its first look.</summary>
    private void BindViews()
    {
        foreach (var view in _scenes?.FindObjectsOfType<IBuildingView>(includeInactive: true) ?? [])
        {
            if (!_buildings.TryFind(view.Id, out var controller) || controller == null)
                continue;
            controller.BindView(view);
            (view as IBuildingLevelView)?.Follow(controller);
        }
    }

    public IEnumerable<string> BuildingIdsOf(string cityCode)
    {
        var prefix = cityCode + "_";
        var configured = _repository.StaticModels
            .Where(m => m.Id.StartsWith(prefix, StringComparison.Ordinal))
            .OrderBy(m => m.Order)
            .Select(m => m.Id)
            .ToList();
        var plots = _scenes?.FindObjectsOfType<ICityPlot>().Select(p => p.BuildingId) ?? [];
        return configured.Concat(plots.Where(id => !configured.Contains(id)).Distinct());
    }
}
