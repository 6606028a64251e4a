using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Shared;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Game.ProgressGoals.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Game.TimeSimulation.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Modules.Walk.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Game.Loop;

/// <summary>
/// The one component of the game scene that drives the game systems the features add to the loop
/// (<see cref="GameLoopBindings.BindGameSystem{TPort}"/>). It initialises them in one order, ticks them each frame
/// in another while play runs (between <see cref="StartGame"/> and the end of play), late-ticks the camera in every
/// frame, saves when the app pauses, has a pause of more than <see cref="MinPausedSecondsToSimulate"/> seconds
/// simulated when it resumes, turns saving off when the game will restart, and disposes them in a third order: the
/// orders their ports declare (<see cref="GameSystemOrder"/>).
/// </summary>
public sealed class GameSystem : SceneComponent
{
    /// <summary>A resume after this many whole seconds or fewer simulates nothing.</summary>
    public const int MinPausedSecondsToSimulate = 10;

    [Inject] private IUpdateQuestsGameService _updateQuests = null!;
    [Inject] private IVillagersGameService _villagers = null!;
    [Inject] private IProgressGoalsExtraDataService _progressGoalsExtraData = null!;
    [Inject] private ITimeSimulationGameService _timeSimulation = null!;
    [Inject(Optional = true)] private IMessageBus? _messageBus = null;
    [Inject] private ISaveService _saveService = null!;
    [Inject] private IUnitWalkSystem _walkSystem = null!;
    [Inject] private Duskwold.Engine.Time _time = null!;
    private readonly Subscriptions _subscriptions = new();

    private IGameInitializable[] _initialize = [];
    private IGameTickable[] _tick = [];
    private IGameLateTickable[] _lateTick = [];
    private IGameDisposable[] _dispose = [];

    /// <summary>Play has started and has not been stopped.</summary>
    public bool IsPlaying { get; set; }

    /// <summary><see cref="Initialize"/> ran and <see cref="Dispose"/> has not.</summary>
    public bool IsInitialized { get; set; }

    /// <summary>What <see cref="Initialize"/> initialises, in its order.</summary>
    public IReadOnlyList<IGameInitializable> Initialized => _initialize;

    /// <summary>What <see cref="Tick"/> steps, in its order.</summary>
    public IReadOnlyList<IGameTickable> Ticked => _tick;

    /// <summary>What <see cref="LateTick"/> steps, in its order.</summary>
    public IReadOnlyList<IGameLateTickable> LateTicked => _lateTick;

    /// <summary>What <see cref="Dispose"/> disposes, in its order.</summary>
    public IReadOnlyList<IGameDisposable> Disposed => _dispose;

    /// <summary>Places the systems the features bound to the loop in each phase their ports take part in.</summary>
    [Inject]
    internal void Place(List<GameLoopMember> members)
    {
        _initialize = GameSystemOrder.Place<IGameInitializable>(members, GameLoopPhase.Initialize);
        _tick = GameSystemOrder.Place<IGameTickable>(members, GameLoopPhase.Tick);
        _lateTick = GameSystemOrder.Place<IGameLateTickable>(members, GameLoopPhase.LateTick);
        _dispose = GameSystemOrder.Place<IGameDisposable>(members, GameLoopPhase.Dispose);
    }

    /// <summary>Initialises every game system, and listens for pause, resume and restart. Again only after <see cref="Dispose"/> (a journey runs both).</summary>
    public void Initialize()
    {
        if (IsInitialized)
            return;
        foreach (var system in _initialize)
            system.Initialize();
        if (_messageBus != null)
        {
            _subscriptions.Subscribe<GameWillRestartEvent>(_messageBus, OnGameWillRestart);
            _subscriptions.Subscribe<GamePausedEvent>(_messageBus, OnGamePaused);
            _subscriptions.Subscribe<GameResumedEvent>(_messageBus, OnGameResumed);
        }
        IsInitialized = true;
    }

    /// <summary>Starts play: quests and villagers catch up, one more session is counted, and saving is switched on.</summary>
    public void StartGame()
    {
        IsPlaying = true;
        _updateQuests.RefreshActiveQuestGroups();
        _updateQuests.TryUpdateLoginQuest();
        _villagers.Refresh();
        _progressGoalsExtraData.AddSession();
        _saveService.IsSavingEnabled = true;
    }

    /// <summary>Stops play; nothing else.</summary>
    public void StopPlaying() => IsPlaying = false;

    /// <summary>The per-frame step: every ticking game system in its order.</summary>
    public void Tick(float deltaTime)
    {
        if (!IsInitialized || !IsPlaying)
            return;
        foreach (var system in _tick)
            system.Tick(deltaTime);
    }

    /// <summary>The late-frame step: the camera moves in every state, before initialisation and after disposal too.</summary>
    public void LateTick(float deltaTime)
    {
        foreach (var system in _lateTick)
            system.LateTick(deltaTime);
    }

    /// <summary>Stops listening and disposes every game system in its order: the UI first, the city last.</summary>
    public void Dispose()
    {
        if (!IsInitialized)
            return;
        _subscriptions.Clear();
        foreach (var system in _dispose)
            system.Dispose();
        IsInitialized = false;
    }

    public void OnGamePaused(IMessageBusEvent _)
    {
        if (IsPlaying)
            _saveService.Save();
    }

    public void OnGameResumed(IMessageBusEvent busEvent)
    {
        if (IsPlaying && busEvent is GameResumedEvent { PausedTime: > MinPausedSecondsToSimulate } resumed)
            _timeSimulation.SimulatePausedTime(resumed.PausedTime);
    }

    public void OnGameWillRestart(IMessageBusEvent _)
    {
        if (IsPlaying)
            _saveService.IsSavingEnabled = false;
    }

    protected override void Update() => Tick(_time.DeltaTime);

    protected override void LateUpdate() => LateTick(_time.DeltaTime);

    /// <summary>
    /// A game scene unloaded without its exit tasks (a restart) destroys the game system undisposed: it stops
    /// listening then, so a pause after the restart never saves through the old scene's services.
    /// </summary>
    protected override void OnDestroy()
    {
        _walkSystem.EndJob();
        _walkSystem.Finish();
        _subscriptions.Clear();
    }
}
