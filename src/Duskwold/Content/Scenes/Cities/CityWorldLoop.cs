using Duskwold.Engine.Injection;
using Duskwold.Modules.Camera2d.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Climate.Domain;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Slots.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Modules.Walk.Services;

namespace Duskwold.Content.Scenes.Cities;

/// <summary>
/// Runs the city's world features each frame in the game's order: the city, tap selection, villagers and their
/// upkeep, the walking villagers, the clock, the weather, then the walk step; the camera in the late frame. This is
/// the game system's work, done here until the game system ticks these features itself.
/// </summary>
public sealed class CityWorldLoop : IInitializable, ITickable, ILateTickable, IDisposable
{
    [Inject] private ICitySystem _cities = null!;
    [Inject] private ISelect2dService _select = null!;
    [Inject] private ISlotsSystem _slots = null!;
    [Inject] private IVillagersSystem _villagers = null!;
    [Inject] private IVillagersWorldSystem _villagersWorld = null!;
    [Inject] private IDayNightCycleService _dayNight = null!;
    [Inject] private IClimateEffectsService _climate = null!;
    [Inject] private UnitWalkSystem _walk = null!;
    [Inject] private ICameraService _camera = null!;
    [Inject] private Duskwold.Engine.Time _time = null!;

    public void Initialize()
    {
        _cities.Initialize();
        _select.Initialize();
        _slots.Initialize();
        _villagers.Initialize();
        _villagersWorld.Initialize();
        _dayNight.Initialize();
        _climate.Initialize();
        _walk.Initialize(1f / 60f);
        _camera.Initialize();
    }

    public void Tick()
    {
        var dt = _time.DeltaTime;
        if (_cities.CurrentLoadedCity is null) return;
        _cities.Tick(dt);
        _select.Tick(dt);
        _villagers.Tick(dt);
        _villagersWorld.Tick(dt);
        _dayNight.Tick(dt);
        _climate.Tick(dt);
        _walk.EndJob();
        _walk.ProcessEvents();
        _walk.StartJob(dt);
    }

    public void LateTick() => _camera.Tick(_time.DeltaTime);

    public void Dispose()
    {
        _walk.EndJob();
        _walk.Reset();
        _villagersWorld.Dispose();
        _climate.Dispose();
        _dayNight.Dispose();
        _select.Dispose();
        _slots.Dispose();
        _villagers.Dispose();
        _cities.Dispose();
    }
}
