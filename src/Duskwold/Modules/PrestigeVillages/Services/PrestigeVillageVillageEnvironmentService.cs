/*
 * Looks up the village scenery under the loaded city's view again on each call and keeps no
 * reference, so a city change is followed. InitializeEnvironment has to run first:
 * PrestigeVillageEnvironment builds its template loader there and otherwise only logs an error.
 * When the lookup fails, both public methods do nothing beyond the logged error.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;

namespace Duskwold.Modules.PrestigeVillages.Services;

/// <summary>Finds the environment under the loaded city's view and drives it; the player's own village always
/// shows its player-only scenery.</summary>
public sealed class PrestigeVillageVillageEnvironmentService : IPrestigeVillageEnvironmentService
{
    [Inject] private DiContainer _diContainer = null!;
    [Inject] private IDuskwoldCitySystem _citySystem = null!;
    [Inject] private Log _log = null!;

    public void InitializeEnvironment()
    {
        if (Current() is not { } environment) return;
        // Injection comes before Initialize because Initialize hands the injected log to the new
        // template loader.
        _diContainer.Inject(environment);
        environment.Initialize();
    }

    public void UpdateEnvironmentVisuals(int index) => Current()?.UpdateEnvironmentVisuals(index, true);

    private IPrestigeVillageEnvironment? Current()
    {
        if (_citySystem.CurrentLoadedCity is not { } city)
        {
            _log.Error("current loaded city is null");
            return null;
        }
        // The view must be both a city view and a scene component, since the search below starts
        // from its SceneObject.
        if (city.View is not IDuskwoldCityView || city.View is not SceneComponent view)
        {
            _log.Error("current loaded city view is null or not an instance of DuskwoldCityView");
            return null;
        }
        var environment = view.SceneObject.GetComponentsInChildren<IPrestigeVillageEnvironment>().FirstOrDefault();
        if (environment is null) _log.Error("#PRESTIGE# Could not find environment container");
        return environment;
    }
}
