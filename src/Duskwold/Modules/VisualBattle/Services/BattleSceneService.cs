/*
 * Carries the game into a battle scene and back out in separate steps that a caller runs one at a
 * time. The show steps lock selection and camera, loading or unloading swaps the scene, a setup
 * step prepares the view, and the hide steps free the selection. PostBattleSceneLoadSetup looks
 * the scene up by name, so it has to follow a finished LoadBattleScene. The locks live in the
 * selection and camera services, so the steps affect one another through them.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Assets;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Async;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Task = System.Threading.Tasks.Task;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>
/// Brings a battle's scene in and out: loaded beside the open scenes (its day/night elements registered), the
/// transitions with their locks, the battle's camera limits, zoom, forced hour and screen context, the city's back
/// afterwards (or the castle's, or the dungeon screens), and the player's last formation placed again.
/// </summary>
public sealed class BattleSceneService : IBattleSceneService
{
    /// <summary>
    /// Also serves as the mark of ownership: UnlockInput compares the selection's filter with this
    /// name before it unlocks.
    /// </summary>
    public const string BATTLE_LOCK_NAME = "__BATTLE_SELECTION_LOCK__";
    public const string ENTER_BATTLE_TRANSITION_LOCK_NAME = "__ENTER_BATTLE_TRANSITION_LOCK__";
    public const string EXIT_BATTLE_TRANSITION_LOCK_NAME = "__EXIT_BATTLE_TRANSITION_LOCK__";
    public const string BATTLE_CITY_VIEW_TAG = "BattleCityView";
    public const int PollMs = 16;
    /// <summary>
    /// On the same scale as a city view's InitialZoom: both pass through ConvertToZoomFactor before
    /// they reach the camera.
    /// </summary>
    public const float DefaultInitialZoom = 0.5f;

    [Inject] private IBattleTransitions _transitions = null!;
    [Inject] private IBattleScreens _screens = null!;
    [Inject] private IDungeonBattleScreens _dungeonScreens = null!;
    [Inject] private ISceneFinderService _sceneFinder = null!;
    [Inject] private IDuskwoldCitySystem _citySystem = null!;
    [Inject] private ICameraService _camera = null!;
    [Inject] private ISelect2dService _selection = null!;
    [Inject] private DiContainer _container = null!;
    [Inject] private IDayNightCycleService _dayNight = null!;
    [Inject] private IVisualBattleSystem _visualBattleSystem = null!;
    [Inject] private ICastleSystem _castleSystem = null!;
    [Inject] private SceneLoader _scenes = null!;
    [Inject] private EngineDelay _delay = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private PreferenceStore _preferences = null!;
    [Inject] private Log _log = null!;

    public void LockInput()
    {
        _selection.Lock(BATTLE_LOCK_NAME);
        _camera.Lock();
    }

    public void UnlockInput(bool unlockCamera)
    {
        // A selection lock under another name, such as a transition's, stays in place.
        if (_selection.ObjectNameFilter == BATTLE_LOCK_NAME) _selection.Unlock();
        if (unlockCamera) _camera.Unlock();
    }

    public async Task LoadBattleScene(string sceneId, CancellationToken ct)
    {
        var operation = _scenes.LoadScene(sceneId, SceneLoadType.ADDITIVE_ASYNC);
        if (operation == null) return;
        // Looks again every 16 ms. A cancelled wait returns without an exception and before any
        // element is registered, so the caller has to check its token to tell the two endings
        // apart.
        while (!operation.IsDone)
            if (!await _delay.DelayMs(PollMs, ct)) return;
        if (_scenes.GetSceneByName(sceneId) is not { } scene) return;
        foreach (var root in scene.RootObjects)
            foreach (var element in root.GetComponentsInChildren<IDayNightElement>())
                _dayNight.Register(element);
    }

    public async Task UnloadBattleScene(string sceneId, CancellationToken ct)
    {
        if (_scenes.GetSceneByName(sceneId) is not { } scene) return;
        // The elements are deregistered while the scene can still be walked; after the unload the
        // day/night service would be left with elements of a scene that is gone.
        foreach (var root in scene.RootObjects)
            foreach (var element in root.GetComponentsInChildren<IDayNightElement>())
                _dayNight.Deregister(element);
        var operation = _scenes.UnloadScene(scene);
        // A null operation does not match the pattern, so the method then ends at once.
        while (operation is { IsDone: false })
            if (!await _delay.DelayMs(PollMs, ct)) return;
    }

    public Task ShowEnterBattleTransitionAsync(BattleContext context, CancellationToken ct)
    {
        // Both locks are taken before the task is returned, so they hold even if the caller does
        // not await it.
        _selection.Lock(ENTER_BATTLE_TRANSITION_LOCK_NAME);
        _camera.Lock();
        return _transitions.ShowTransitionAsync(context.BattleType == eBattleType.Dungeon ? eBattleTransition.DungeonBattleEnter : eBattleTransition.Battle, ct);
    }

    /// <summary>Lifts the transition, then (unless cancelled) the selection lock, whoever holds it.</summary>
    public Task HideEnterBattleTransitionAsync(CancellationToken ct) => HideTransitionAsync(ct);

    public Task ShowExitBattleTransitionAsync(BattleContext context, CancellationToken ct)
    {
        _selection.Lock(EXIT_BATTLE_TRANSITION_LOCK_NAME);
        _camera.Lock();
        return _transitions.ShowTransitionAsync(context.BattleType == eBattleType.Dungeon ? eBattleTransition.DungeonBattleExit : eBattleTransition.Battle, ct);
    }

    public Task HideExitBattleTransitionAsync(CancellationToken ct) => HideTransitionAsync(ct);

    public void PostBattleSceneLoadSetup(BattleContext context, string visualSceneId)
    {
        // The view may be missing: the camera limits are then left alone and the zoom falls back
        // to DefaultInitialZoom. The same fallback applies to a view that is not an
        // IDuskwoldCityView.
        var view = _sceneFinder.FindImplementationWithTag<ICityView>(BATTLE_CITY_VIEW_TAG, true);
        view?.SetupCameraLimits();
        _transitions.SwapUIContext(MenuConstants.UI_CONTEXT_BATTLE, true);
        // the scene's zoom comes before the menu, which frames the field for the window when it shows
        _camera.ZoomTo(_camera.ConvertToZoomFactor((view as IDuskwoldCityView)?.InitialZoom ?? DefaultInitialZoom), 0f);
        _screens.ShowBattleMenuInstantly();
        if (_scenes.GetSceneByName(visualSceneId) is not { } scene) return;
        // The first root with battle view data ends the search, so data under later roots is not
        // read.
        foreach (var root in scene.RootObjects)
        {
            if (root.GetComponentInChildren<IBattleViewData>() is not { } data) continue;
            if (data.HasForcedDayHour) _dayNight.SetForcedHour(data.ForcedDayHour);
            return;
        }
        // Reached only when no root carries battle view data.
        _dayNight.ClearForcedHour();
    }

    public void PostBattleSceneUnloadSetup(BattleContext context)
    {
        _transitions.HideAllMenusInstantly();
        if (_castleSystem.IsCastlePhase)
        {
            // The task is not awaited, so the steps below can run while the castle is still being
            // entered. It gets the game's token because this method receives none.
            _ = _castleSystem.EnterCastleCity(true, _cancellation.Token);
        }
        else
        {
            // With no loaded city the limits are skipped and the default zoom is used, but the UI
            // context is still swapped.
            var view = _citySystem.CurrentLoadedCity?.View;
            view?.SetupCameraLimits();
            _transitions.SwapUIContext(_citySystem.IsCurrentCityEvent ? MenuConstants.UI_CONTEXT_EVENT : MenuConstants.UI_CONTEXT_VILLAGE, true);
            _camera.ZoomTo(_camera.ConvertToZoomFactor((view as IDuskwoldCityView)?.InitialZoom ?? DefaultInitialZoom), 0f);
        }
        // Comes after either branch, so the dungeon screens are asked for once the city's context
        // is set or the castle's entry has begun.
        if (context.BattleType == eBattleType.Dungeon) _dungeonScreens.ShowDungeonScreens(context.SourceId);
        _dayNight.ClearForcedHour();
    }

    public void PostBattleSceneUnloadTransition(BattleContext context)
    {
        // A dungeon context without a room id gives no rewards and logs nothing.
        if (context.BattleType == eBattleType.Dungeon && context.GetSourceParameter(VisualBattleEnemyArmyDeployService.ROOM_ID_PARAMETER) is { } roomId)
            _dungeonScreens.GiveDungeonRoomRewardsAnimated(roomId);
    }

    public void TryDeployInitialUnits(BattleContext context)
    {
        DeployLastFormationHelper helper;
        switch (context.BattleType)
        {
            case eBattleType.Event: helper = new EventDeployLastFormationHelper(context); break;
            case eBattleType.Dungeon: helper = new DungeonDeployLastFormationHelper(context); break;
            default:
                _log.Error("Unhandled battle type = " + context.BattleType + "!");
                return;
        }
        // The text is passed on unchecked: the helper itself turns to the default deployment when
        // it is empty or cannot be read.
        var stored = _preferences.GetString(_visualBattleSystem.GetStoreFormationKey(context), "");
        // The helper is made with new, so its injected fields are unset until this call; deploying
        // first would fail on them.
        _container.Inject(helper);
        helper.DeployLastFormation(stored);
    }

    private async Task HideTransitionAsync(CancellationToken ct)
    {
        // The selection stays locked until the hide has ended, so nothing can be picked under a
        // transition still on screen.
        await _transitions.HideTransitionAsync(ct);
        if (!ct.IsCancellationRequested) _selection.Unlock();
    }
}
