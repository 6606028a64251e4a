using Duskwold.Framework;
using Duskwold.Framework.Kernel.Scenes;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Travel.Domain;

namespace Duskwold.Modules.Castle.Services;

/// <summary>
/// Moves the player between the city and the castle scene, which opens beside the city scene: taps and camera
/// gestures are blocked, the castle's transition covers the screen, the castle scene is loaded (its rooms bound) or unloaded
/// (its rooms released), the camera's limits and zoom and the HUD's context are switched, and the locks released.
/// The castle scene's controller enters its task set once the scene is loaded and exits it before the unload.
/// An entry without the castle scene or its castle view fails (the castle phase then stays off) and still releases
/// the locks and uncovers the screen; only a cancelled flow (the game restarting) leaves them as they are.
/// </summary>
public sealed class CastleCityService : ICastleCityService
{
    public const string CASTLE_ENTER_SELECTION_LOCK = "CASTLE_ENTER_SELECTION_LOCK";
    public const string CASTLE_EXIT_SELECTION_LOCK = "CASTLE_EXIT_SELECTION_LOCK";
    public const float MoveZoomFactor = 1f;
    public const float ZoomSeconds = 2f;
    public const int PauseAfterSceneSwitchMs = 200;
    public const int WaitAfterTransitionMs = 2000;
    public const int UnloadPollMs = 16;
    public const float ZoomThreshold = 0.01f;
    public const float DefaultInitialZoom = 0.5f;

    [Inject] private EngineLoop _engine = null!;
    [Inject] private DiContainer _container = null!;
    [Inject] private ITravelScreens _screens = null!;
    [Inject] private ICameraService _camera = null!;
    [Inject] private ISelect2dService _selection = null!;
    [Inject] private ICitySystem _cities = null!;
    [Inject] private IDuskwoldCitySystem _duskwoldCities = null!;
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private ICastleScreens? _castleScreens = null;

    private ICastleSystem? _castle;
    private ICastleEnteredListener? _entered;

    // The castle system is made with this service, so it is asked for when a move first needs it; so is what hears of
    // an entry (the VIPs, whose visits read the castle and the game's unlocks, which read the castle in turn).
    private ICastleSystem Castle => _castle ??= _container.Resolve<ICastleSystem>();

    private ICastleEnteredListener? Entered => _entered ??= _container.TryResolve<ICastleEnteredListener>(out var entered) ? entered : null;

    public async Task<bool> EnterCastleCity(bool skipTransition, CancellationToken cancellation)
    {
        _selection.Lock(CASTLE_ENTER_SELECTION_LOCK);
        _camera.Lock();
        var entered = false;
        try
        {
            if (!skipTransition && !await Cover(cancellation))
            {
                return false;
            }
            var wasLoaded = _engine.Scenes.IsLoaded(CastleSceneConstants.CASTLE_SCENE_ID);
            if (!wasLoaded && !await LoadCastleScene(cancellation))
            {
                return false;
            }
            if (FindCastleCityView() is not { } view)
            {
                FrameworkLog.Error("#CASTLE# the castle scene has no castle city view; the castle is not entered");
                await Uncover(skipTransition, zoom: null, cancellation);
                return false;
            }
            if (!wasLoaded)
            {
                view.Initialize();
                Castle.BindViews();
                EnterCastleController();
            }
            view.SetupCameraLimits();
            if (!skipTransition)
            {
                _camera.ZoomTo(MoveZoomFactor, 0f);
            }
            if (Castle.IsCastlePhase)
            {
                // back from a battle or a raid fought from the castle: its screen heard none of what changed meanwhile
                _castleScreens?.RefreshRoomIndicators();
            }
            _screens.SwapUIContext(CastleSceneConstants.CASTLE_CONTEXT, false);
            Entered?.OnCastleEntered();
            entered = true;
            return await Uncover(skipTransition, view.InitialZoom, cancellation);
        }
        finally
        {
            if (!cancellation.IsCancellationRequested)
            {
                _selection.Unlock();
                _camera.Unlock();
            }
            if (!entered && !cancellation.IsCancellationRequested)
            {
                // the city's screen comes back: the cover hid its main menu, and a swap to the same context shows nothing
                _screens.SwapUIContext(_duskwoldCities.IsCurrentCityEvent ? CastleSceneConstants.EVENT_CONTEXT : CastleSceneConstants.VILLAGE_CONTEXT, false);
                _castleScreens?.ShowMainMenu();
            }
        }
    }

    public async Task<bool> ExitCastleCity(bool skipTransition, CancellationToken cancellation)
    {
        _selection.Lock(CASTLE_EXIT_SELECTION_LOCK);
        _camera.Lock();
        try
        {
            if (!skipTransition && !await Cover(cancellation))
            {
                return false;
            }
            if (FindCastleCityView() is { } view)
            {
                view.Dispose();
                Castle.UnbindViews();
                CastleController()?.Exit();
                if (!await UnloadCastleScene(cancellation))
                {
                    return false;
                }
            }
            var city = _cities.CurrentLoadedCity?.View;
            city?.SetupCameraLimits();
            if (!skipTransition)
            {
                _camera.ZoomTo(MoveZoomFactor, 0f);
            }
            foreach (var building in _buildings.Buildings)
                building.RefreshIndicators();
            _screens.SwapUIContext(_duskwoldCities.IsCurrentCityEvent ? CastleSceneConstants.EVENT_CONTEXT : CastleSceneConstants.VILLAGE_CONTEXT, false);
            var zoom = (city as IDuskwoldCityView)?.InitialZoom ?? DefaultInitialZoom;
            return await Uncover(skipTransition, zoom, cancellation, alwaysWait: true);
        }
        finally
        {
            if (!cancellation.IsCancellationRequested)
            {
                _selection.Unlock();
                _camera.Unlock();
            }
        }
    }

    public IEnumerable<ICastleRoomSceneView> FindViews() =>
        _engine.Scenes.GetSceneByName(CastleSceneConstants.CASTLE_SCENE_ID)?.GetComponents<ICastleRoomSceneView>(includeInactive: true) ?? [];

    private async Task<bool> Cover(CancellationToken cancellation)
    {
        _screens.HideMainMenu();
        _camera.ZoomTo(MoveZoomFactor, ZoomSeconds);
        await (_castleScreens?.ShowTransitionAsync(cancellation) ?? Task.CompletedTask);
        return !cancellation.IsCancellationRequested;
    }

    /// <summary>
    /// After the scene switch: a short pause, a zoom to the new place's initial zoom when it differs from the
    /// camera's, then the transition lifts; the flow then waits for the zoom (always on the way out).
    /// </summary>
    private async Task<bool> Uncover(bool skipTransition, float? zoom, CancellationToken cancellation, bool alwaysWait = false)
    {
        if (skipTransition)
        {
            return true;
        }
        if (!await _engine.Delay.Milliseconds(PauseAfterSceneSwitchMs, cancellation))
        {
            return false;
        }
        var zoomed = false;
        if (zoom is { } initial)
        {
            var factor = _camera.ConvertToZoomFactor(initial);
            if (MathF.Abs(factor - _camera.ZoomFactor) > ZoomThreshold)
            {
                _camera.ZoomTo(factor, ZoomSeconds);
                zoomed = true;
            }
        }
        await (_castleScreens?.HideTransitionAsync(cancellation) ?? Task.CompletedTask);
        if (cancellation.IsCancellationRequested)
        {
            return false;
        }
        return !(zoomed || alwaysWait) || await _engine.Delay.Milliseconds(WaitAfterTransitionMs, cancellation);
    }

    private async Task<bool> LoadCastleScene(CancellationToken cancellation)
    {
        var operation = _engine.Scenes.LoadScene(CastleSceneConstants.CASTLE_SCENE_ID, SceneLoadType.ADDITIVE_ASYNC);
        if (operation == null)
        {
            FrameworkLog.Error("#SCENES# Could not load scene " + CastleSceneConstants.CASTLE_SCENE_ID);
            await (_castleScreens?.HideTransitionAsync(cancellation) ?? Task.CompletedTask);
            return false;
        }
        while (!operation.IsDone)
        {
            if (!await _engine.Delay.Milliseconds(UnloadPollMs, cancellation))
            {
                return false;
            }
        }
        return true;
    }

    private async Task<bool> UnloadCastleScene(CancellationToken cancellation)
    {
        if (!_engine.Scenes.IsLoaded(CastleSceneConstants.CASTLE_SCENE_ID))
        {
            return true;
        }
        var operation = _engine.Scenes.UnloadScene(CastleSceneConstants.CASTLE_SCENE_ID);
        while (operation is { IsDone: false })
        {
            if (!await _engine.Delay.Milliseconds(UnloadPollMs, cancellation))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The castle scene's own task sets: entered once the scene is loaded and bound, exited before it is unloaded.</summary>
    private SceneController? CastleController() =>
        _engine.Scenes.GetSceneByName(CastleSceneConstants.CASTLE_SCENE_ID)?.GetComponents<SceneController>().FirstOrDefault();

    private void EnterCastleController()
    {
        if (CastleController() is { } controller)
        {
            _container.InjectHierarchy(controller.SceneObject);
            controller.Enter();
        }
    }

    private IDuskwoldCityView? FindCastleCityView()
    {
        var scene = _engine.Scenes.GetSceneByName(CastleSceneConstants.CASTLE_SCENE_ID);
        if (scene?.FindWithTag(CityConstants.CASTLE_CITY_TAG)?.GetComponent<IDuskwoldCityView>() is not { } view)
        {
            return null;
        }
        _container.Inject(view);
        return view;
    }
}
