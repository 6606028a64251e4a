using Duskwold.Engine.Injection;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.ClimateEffects.Domain;
using Duskwold.Modules.Pathfinding.Domain;
using Duskwold.Modules.Slots.Domain;

namespace Duskwold.Modules.Cities.Services;

/// <summary>
/// When a city scene has opened: its weather starts, its walk grid is scanned against its roads, its slots are
/// collected and the music takes its biome (the start-up tasks that rebuild the grid and rescan the slots do this after a load).
/// </summary>
public sealed class DuskwoldCityEventsEmitter : ICityEventListener
{
    [Inject] private IClimateEffectsService _climate = null!;
    [Inject] private IPathfindingSystem _pathfinding = null!;
    [Inject] private ISlotsSystem _slots = null!;
    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private IMusicVariables? _variables = null;

    public void BeforeCitySceneLoaded(CityController city)
    {
    }

    public void OnCitySceneLoaded(CityController city)
    {
        RefreshClimateEffects();
        _pathfinding.SetWalkableGround(city.View as IWalkableGround);
        _pathfinding.ScanGraph(PathfindingGraphs.City);
        _slots.Rescan();
        // the music's city song follows the city's biome (the game scene's start-up starts the music)
        _variables?.SetSavedVariable("Biome", _cities.CurrentCityTheme);
        _variables?.SetSavedVariable("IsEventCity", _cities.IsCurrentCityEvent);
    }

    public void OnCitySceneUnloaded(CityController city)
    {
    }

    public void BeforeCitySceneUnloaded(CityController city) => _climate.SetSceneSettings(null);

    public void OnCitySceneTick(float deltaTime)
    {
    }

    public void RefreshClimateEffects() => _climate.RefreshClimateEffects();
}
