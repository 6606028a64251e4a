/*
 * Runs the life of one city's scene, from loading through ticks to unloading. InjectDependencies
 * must come before InitializeScene and DisposeScene, which use the services without null checks;
 * only the event listener may be absent. InitializeScene loads the scene, sets up zones and finds
 * the view, and DisposeScene takes these down again, view first. The listener is told before and
 * after each of the two.
 */
using Duskwold.Engine;
using Duskwold.Framework.Assets;

namespace Duskwold.Modules.Cities.Domain;

/// <summary>One configured city: opens and closes its scene beside the game scene and finds its view there.</summary>
public sealed class CityController(CityModel model)
{
    public const string CITY_TAG = "CityView";

    private ICityZonesService _cityZonesService = null!;
    private ICitySceneService _sceneLoader = null!;
    private ICityEventListener? _eventListener;
    private ICityPersistentDataService _persistentLoadService = null!;
    private ISceneFinderService _sceneFinder = null!;
    private Log _log = null!;

    public CityModel Model { get; set; } = model;

    /// <summary>
    /// Null until InitializeScene finds a view in the scene, and again once DisposeScene has begun
    /// its work.
    /// </summary>
    public ICityView? View { get; private set; }

    /// <summary>
    /// Pads the level to at least two digits: 3 gives "C03", 12 gives "C12".
    /// </summary>
    public string CityCode => "C" + Model.level.ToString("00");

    public string Id => Model.staticModel.id;

    public void InjectDependencies(ICityZonesService zones, ICitySceneService sceneLoader, ICityEventListener? eventListener,
        ICityPersistentDataService persistentLoadService, ISceneFinderService sceneFinder, Log log)
    {
        _cityZonesService = zones;
        _sceneLoader = sceneLoader;
        _eventListener = eventListener;
        _persistentLoadService = persistentLoadService;
        _sceneFinder = sceneFinder;
        _log = log;
    }

    public void Dispose()
    {
    }

    public void Tick(float deltaTime) => _eventListener?.OnCitySceneTick(deltaTime);

    public async Task InitializeScene(CancellationToken ct)
    {
        _eventListener?.BeforeCitySceneLoaded(this);
        await _sceneLoader.LoadScene(Model.staticModel.scene, ct);
        // After a cancelled load nothing more is set up: zones, view and saved record stay
        // untouched, and the listener gets no loaded event.
        if (ct.IsCancellationRequested) return;
        _cityZonesService.InitializeScene();
        // Searched only once the scene is loaded, as the view lives in it. If none is found, the
        // saved record is still loaded and the listener still told.
        View = _sceneFinder.FindImplementationWithTag<ICityView>(CITY_TAG, inject: true);
        if (View != null)
        {
            View.Initialize();
            View.SetupCameraLimits();
        }
        // A city entered for the first time has no record to load: it opens fresh, which is no failure.
        _log.Info(_persistentLoadService.TryLoadPersistentModel() ? "#CITY# Loaded successfully!" : "#CITY# No record of the city played yet: it opens fresh.");
        _eventListener?.OnCitySceneLoaded(this);
    }

    public async Task DisposeScene(CancellationToken ct)
    {
        if (View != null)
        {
            View.Dispose();
            // Cleared so that a second call does not dispose the view twice; listeners of
            // BeforeCitySceneUnloaded therefore already see a null View.
            View = null;
        }
        _eventListener?.BeforeCitySceneUnloaded(this);
        _cityZonesService.DisposeScene();
        await _sceneLoader.UnloadScene(ct);
        // Cancellation holds back only this last event; the view and zones have already been
        // disposed.
        if (!ct.IsCancellationRequested) _eventListener?.OnCitySceneUnloaded(this);
    }
}
