using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Tutorials.Domain;
using static Duskwold.Modules.Attack.Domain.AttackConstants;

namespace Duskwold.Modules.Attack.Services;

/// <summary>
/// Loads the neighbour village: one of the player's own city scenes (the current one, or by chance the next), a
/// second time, under a root 500 units to the side of the open city, which stays loaded. World taps are locked
/// while the screen is covered; the camera, the screen context and the music follow the raid in and out. A
/// restart's cancellation stops either way where it stands.
/// </summary>
public sealed class EnterAttackService : IEnterAttackService
{
    public const int PollMs = 16;
    public const int HideTransitionDelayMs = 200;
    /// <summary>The time a loading frame may spend drawing the village's buildings before the next frame goes on.</summary>
    public static readonly TimeSpan ViewsFrameBudget = TimeSpan.FromMilliseconds(8);
    public static readonly Vector3 RootPosition = new(500, 0, 0);

    [Inject] private IAttackScreens _screens = null!;
    [Inject] private IAttackSystem _attack = null!;
    [Inject] private IAttackDataService _data = null!;
    [Inject] private ISelect2dService _selection = null!;
    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private ICameraService _camera = null!;
    [Inject] private SceneLoader _scenes = null!;
    [Inject] private DiContainer _container = null!;
    [Inject] private EngineDelay _delay = null!;
    [Inject] private IBuildingsAttackViewService _views = null!;
    [Inject] private IRandom _random = null!;
    [Inject] private ITutorialsSystem? _tutorials = null;
    [Inject] private IDuskMusicService? _music = null;

    private ICastleSystem? _castle;
    private IPrestigeSystem? _prestige;
    private CityController? _city;
    private Scene? _scene;
    private SceneObject? _cityObject;
    private IDuskwoldCityView? _cityView;

    // the castle reaches the raid through the world taps: it is found when the raid leaves, not when both are made
    private ICastleSystem Castle => _castle ??= _container.Resolve<ICastleSystem>();

    // the villages' chain is read only to dress a raided village, once the scene is composed
    private IPrestigeSystem Prestige => _prestige ??= _container.Resolve<IPrestigeSystem>();

    /// <summary>The village's scene while it is loaded.</summary>
    public Scene? LoadedScene => _scene;

    public void Initialize()
    {
    }

    public void Dispose()
    {
        _cityView?.Dispose();
        Forget();
    }

    public async Task EnterAttackScene(Action midwayCallback, CancellationToken ct)
    {
        _selection.Lock(ATTACK_SELECTION_LOCK);
        await _screens.ShowTransitionAsync(true, ct);
        if (ct.IsCancellationRequested) return;
        _city = ChooseCity();
        if (_city == null) return;
        await LoadScene(_city.Model.staticModel.scene, ct);
        if (ct.IsCancellationRequested || _cityObject == null) return;
        DressVillage();
        foreach (var view in _cityObject.GetComponentsInChildren<IBuildingView>())
        {
            _container.Inject(view);
            _attack.Create(view.Id);
        }
        _screens.SwapUIContext(MenuConstants.UI_CONTEXT_ATTACK);
        _screens.ShowAttackMenuInstantly();
        // the raid is set up at once; its buildings' looks are drawn a few a frame, still behind the loading screen
        _views.HoldViewUpdates();
        midwayCallback();
        while (!_views.ShowHeldViews(ViewsFrameBudget))
            if (!await _delay.Milliseconds(PollMs, ct)) return;
        if (!await _delay.Milliseconds(HideTransitionDelayMs, ct)) return;
        await _screens.HideTransitionAsync(ct);
        if (ct.IsCancellationRequested) return;
        if (_tutorials?.IsAnyTutorialRunning != true) _selection.Unlock();
        _music?.SendEventToMusicManager(ATTACK_STARTED_MUSIC);
        await OfferTutorial(ct);
    }

    /// <summary>
    /// The raid's tutorial asks for its screen at rest, which it may not yet be when the loading screen has gone (a
    /// transition or the screen's own settling can end a few frames later): it is offered once the screen rests, as
    /// long as the raid's first tap is still to come; a tap made before then leaves the raid to the player.
    /// </summary>
    private async Task OfferTutorial(CancellationToken ct)
    {
        if (_tutorials is not { } tutorials) return;
        while (!_screens.IsAttackMenuAtRest)
            if (!IsFirstTapToCome || !await _delay.Milliseconds(PollMs, ct)) return;
        if (IsFirstTapToCome) tutorials.TryStartTutorial(ATTACK_TUTORIAL);
    }

    private bool IsFirstTapToCome => _attack.Model is { } raid && raid.RemainingAttacks == raid.TotalAttacks;

    public async Task LeaveAttackScene(Action midwayCallback, CancellationToken ct)
    {
        _selection.Lock(ATTACK_SELECTION_LOCK);
        await _screens.ShowTransitionAsync(false, ct);
        if (ct.IsCancellationRequested) return;
        midwayCallback();
        _cityView?.Dispose();
        _cityView = null;
        if (_scene != null)
        {
            var operation = _scenes.UnloadScene(_scene);
            while (operation is { IsDone: false })
                if (!await _delay.Milliseconds(PollMs, ct)) return;
        }
        Forget();
        string context;
        if (Castle.IsCastlePhase)
        {
            await Castle.EnterCastleCity(true, ct);
            if (ct.IsCancellationRequested) return;
            context = MenuConstants.UI_CONTEXT_CASTLE;
        }
        else
        {
            if (_cities.CurrentLoadedCity?.View is IDuskwoldCityView view)
            {
                view.SetupCameraLimits();
                _camera.ZoomTo(_camera.ConvertToZoomFactor(view.InitialZoom), 0f);
            }
            context = _cities.IsCurrentCityEvent ? MenuConstants.UI_CONTEXT_EVENT : MenuConstants.UI_CONTEXT_VILLAGE;
        }
        _screens.SwapUIContext(context);
        if (!await _delay.Milliseconds(HideTransitionDelayMs, ct)) return;
        await _screens.HideTransitionAsync(ct);
        if (ct.IsCancellationRequested) return;
        if (_tutorials?.IsAnyTutorialRunning != true) _selection.Unlock();
        _music?.SendEventToMusicManager(ATTACK_FINISHED_MUSIC);
    }

    /// <summary>The player's current city, or by chance the one after it when there is one.</summary>
    private CityController? ChooseCity()
    {
        var city = _cities.CurrentNormalCity;
        if (city != null && _random.Value <= _data.NextCityProb && _cities.FindCity(city.Model.level + 1) is { } next) city = next;
        return city;
    }

    private async Task LoadScene(string sceneName, CancellationToken ct)
    {
        var operation = _scenes.LoadScene(sceneName, SceneLoadType.ADDITIVE_ASYNC);
        if (operation == null) return;
        while (!operation.IsDone)
            if (!await _delay.Milliseconds(PollMs, ct)) return;
        if (operation.Scene is not { IsLoaded: true } scene) return;
        _scene = scene;
        var roots = scene.RootObjects.ToList();
        var root = new SceneObject(ATTACK_ROOT_OBJ) { Tag = ATTACK_CITY_VIEW_TAG };
        scene.AddRoot(root);
        root.Transform.Position = RootPosition;
        foreach (var sceneRoot in roots)
        {
            if (sceneRoot.GetComponentInChildren<IDuskwoldCityView>() is { } view)
            {
                _cityObject = sceneRoot;
                _cityView = view;
                _container.Inject(view);
                view.Initialize();
            }
            sceneRoot.SetParent(root, keepWorldPosition: false);
            sceneRoot.Transform.LocalPosition = Vector3.Zero;
            sceneRoot.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>
    /// Another player's village: none of the player's own visuals, the camera held to it, and the scenery of one of its
    /// village's chapters drawn at random, so it need not look as far along as the player's own.
    /// </summary>
    private void DressVillage()
    {
        if (_cityView is not { } view) return;
        view.HidePlayerOnlyVisuals();
        view.SetupCameraLimits();
        _camera.ZoomTo(_camera.ConvertToZoomFactor(view.InitialZoom), 0f);
        if (_cityObject?.GetComponentInChildren<IPrestigeVillageEnvironment>() is not { } environment) return;
        var cityId = _city?.Id;
        if (Prestige.Villages.FirstOrDefault(village => village.StaticModel.CityId == cityId) is not { } shown) return;
        _container.Inject(environment);
        environment.Initialize();
        environment.UpdateEnvironmentVisuals(_random.Range(0, shown.ChapterCount), false);
    }

    private void Forget()
    {
        _city = null;
        _scene = null;
        _cityObject = null;
        _cityView = null;
    }
}
