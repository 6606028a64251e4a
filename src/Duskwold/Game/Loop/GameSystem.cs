using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel;
using Duskwold.Framework.Time;
using Duskwold.Game.GameplayLimits.Domain;
using Duskwold.Game.Playtime.Domain;
using Duskwold.Game.ProgressGoals.Domain;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Game.TimeSimulation.Domain;
using Duskwold.Game.VersionCompensation;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Builders.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.ClimateEffects.Domain;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.DailyGenerators.Domain;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.Decks.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.FreeTimedChest.Domain;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.FriendshipRewards.Domain;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Modules.GlobalBonuses.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.Locations.Domain;
using Duskwold.Modules.Mail.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.Navigation.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Pathfinding.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Slots.Domain;
using Duskwold.Modules.SocialRefresh.Domain;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Units.Domain;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Modules.VideoMultiplier.Domain;
using Duskwold.Modules.VideoRewardsBooster.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Modules.Vips.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.Walk.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.WitchCardOffers.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Game.Loop;

/// <summary>
/// The one component of the game scene that drives the feature modules. It initialises their game services in one
/// fixed order, ticks them each frame in another while play runs (between <see cref="StartGame"/> and the end of
/// play), ticks the camera in the late pass of every frame, saves when the app pauses, has a pause of more than
/// <see cref="MinPausedSecondsToSimulate"/> seconds simulated when it resumes, turns saving off when the game will
/// restart, and disposes everything in a third order. It reaches each feature through its one port only.
/// </summary>
public sealed class GameSystem : SceneComponent
{
    /// <summary>A resume after this many whole seconds or fewer simulates nothing.</summary>
    public const int MinPausedSecondsToSimulate = 10;

    [Inject] private IPlaytimeGameService _playtime = null!;
    [Inject] private ITimersGameService _timers = null!;
    [Inject] private IJewelsGameUseCases _jewels = null!;
    [Inject] private ITimeToGemsService _timeToGems = null!;
    [Inject] private IGameplayLimitsGameService _gameplayLimits = null!;
    [Inject] private INavigationGameService _navigation = null!;
    [Inject] private ICitySystem _city = null!;
    [Inject] private ICurrencyGameService _currency = null!;
    [Inject] private IStatisticsGameService _statistics = null!;
    [Inject] private IPathfindingGameService _pathfinding = null!;
    [Inject] private ISelect2dGameService _select2d = null!;
    [Inject] private IBuildingsGameService _buildings = null!;
    [Inject] private ICastleGameService _castle = null!;
    [Inject] private ICastleImprovementsGameService _castleImprovements = null!;
    [Inject] private ICastleRoomAdvisorsGameService _castleRoomAdvisors = null!;
    [Inject] private IBuildersGameService _builders = null!;
    [Inject] private IAttackGameService _attack = null!;
    [Inject] private IFriendsGameService _friends = null!;
    [Inject] private IFriendshipRewardsGameService _friendshipRewards = null!;
    [Inject] private IResourceGeneratorGameService _resourceGenerator = null!;
    [Inject] private IVideoMultiplierGameService _videoMultiplier = null!;
    [Inject] private IFreeTimedChestGameService _freeTimedChest = null!;
    [Inject] private IGemsMultiplierGameService _gemsMultiplier = null!;
    [Inject] private IVillagersGameService _villagers = null!;
    [Inject] private IVillagersWorldGameService _villagersWorld = null!;
    [Inject] private ISlotsGameService _slots = null!;
    [Inject] private IPurchaseGameService _purchase = null!;
    [Inject] private IDeckSystem _deck = null!;
    [Inject] private IManagersGameService _managers = null!;
    [Inject] private IWitchGameService _witch = null!;
    [Inject] private ICollectionGameService _collection = null!;
    [Inject] private IFriendsExchangeGameService _friendsExchange = null!;
    [Inject] private INewsGameService _news = null!;
    [Inject] private IPrestigeGameService _prestige = null!;
    [Inject] private IMailGameService _mail = null!;
    [Inject] private ITutorialsSystem _tutorialRunner = null!;
    [Inject] private ICameraGameService _camera = null!;
    [Inject] private IPathfindingSystem _pathfindingGraphs = null!;
    [Inject] private ICyclicOffersGameService _cyclicOffers = null!;
    [Inject] private IImprovementsGameService _improvements = null!;
    [Inject] private IRequirementsGameService _requirements = null!;
    [Inject] private IProgressGoalsExtraDataService _progressGoalsExtraData = null!;
    [Inject] private IGlobalBonusesGameService _globalBonuses = null!;
    [Inject] private IWitchCardOffersGameService _witchCardOffers = null!;
    [Inject] private IChestsGameService _chests = null!;
    [Inject] private IVipsGameService _vips = null!;
    [Inject] private ITimeSimulationGameService _timeSimulation = null!;
    [Inject] private IDungeonsGameService _dungeons = null!;
    [Inject] private IPointsOfInterestGameService _pointsOfInterest = null!;
    [Inject] private IDailyGeneratorsGameService _dailyGenerators = null!;
    [Inject] private ILocationsGameService _locations = null!;
    [Inject] private ILocalQuestsGameService _localQuests = null!;
    [Inject] private IHeroesGameService _heroes = null!;
    [Inject] private IBattlesGameService _battles = null!;
    [Inject] private IUnitsGameService _units = null!;
    [Inject] private IRotatingEventsGameService _rotatingEvents = null!;
    [Inject] private IArtifactsGameService _artifacts = null!;
    [Inject] private ICurrencyRewardsGameService _currencyRewards = null!;
    [Inject] private IVisualBattleGameService _visualBattle = null!;
    [Inject] private IVideoRewardsBoosterGameService _videoRewardsBooster = null!;
    [Inject] private IDayNightCycleGameService _dayNightCycle = null!;
    [Inject] private IVersionCompensationGameService _versionCompensation = null!;
    [Inject] private ISocialRefreshGameService _socialRefresh = null!;
    [Inject] private INotificationsGameService _notifications = null!;
    [Inject] private IClimateEffectsGameService _climateEffects = null!;
    [Inject] private ITutorialsGameService _tutorials = null!;
    [Inject] private IUIGameService _ui = null!;
    [Inject] private IUpdateQuestsGameService _updateQuests = null!;

    [Inject(Optional = true)] private IMessageBus? _messageBus = null;
    [Inject] private ISaveService _saveService = null!;
    [Inject] private IUnitWalkSystem _walkSystem = null!;
    [Inject] private Duskwold.Engine.Time _time = null!;

    /// <summary>Play has started and has not been stopped.</summary>
    public bool IsPlaying { get; set; }

    /// <summary><see cref="Initialize"/> ran and <see cref="Dispose"/> has not.</summary>
    public bool IsInitialized { get; set; }

    /// <summary>Initialises every feature, then the walk system, then the UI, and listens for pause, resume and restart. Again only after <see cref="Dispose"/> (a journey runs both).</summary>
    public void Initialize()
    {
        if (IsInitialized)
            return;
        _playtime.Initialize();
        _timers.Initialize();
        _jewels.Initialize();
        _timeToGems.Initialize();
        _gameplayLimits.Initialize();
        _navigation.Initialize();
        _city.Initialize();
        _currency.Initialize();
        _statistics.Initialize();
        _pathfinding.Initialize();
        _select2d.Initialize();
        _buildings.Initialize();
        _castle.Initialize();
        _castleImprovements.Initialize();
        _castleRoomAdvisors.Initialize();
        _builders.Initialize();
        _attack.Initialize();
        _friends.Initialize();
        _friendshipRewards.Initialize();
        _resourceGenerator.Initialize();
        _videoMultiplier.Initialize();
        _freeTimedChest.Initialize();
        _gemsMultiplier.Initialize();
        _villagers.Initialize();
        _villagersWorld.Initialize();
        _slots.Initialize();
        _purchase.Initialize();
        _deck.Initialize();
        _managers.Initialize();
        _witch.Initialize();
        _collection.Initialize();
        _friendsExchange.Initialize();
        _news.Initialize();
        _prestige.Initialize();
        _mail.Initialize();
        _tutorialRunner.Initialize();
        _camera.Initialize();
        _pathfindingGraphs.Initialize();
        _cyclicOffers.Initialize();
        _improvements.Initialize();
        _requirements.Initialize();
        _progressGoalsExtraData.Initialize();
        _globalBonuses.Initialize();
        _witchCardOffers.Initialize();
        _chests.Initialize();
        _vips.Initialize();
        _timeSimulation.Initialize();
        _dungeons.Initialize();
        _pointsOfInterest.Initialize();
        _dailyGenerators.Initialize();
        _locations.Initialize();
        _localQuests.Initialize();
        _heroes.Initialize();
        _battles.Initialize();
        _units.Initialize();
        _rotatingEvents.Initialize();
        _artifacts.Initialize();
        _currencyRewards.Initialize();
        _visualBattle.Initialize();
        _videoRewardsBooster.Initialize();
        _dayNightCycle.Initialize();
        _versionCompensation.Initialize();
        _socialRefresh.Initialize();
        _notifications.Initialize();
        _climateEffects.Initialize();
        _tutorials.Initialize();
        _walkSystem.Initialize(_time.DeltaTime);
        _ui.Initialize();
        if (_messageBus != null)
        {
            _messageBus.Subscribe<GameWillRestartEvent>(OnGameWillRestart);
            _messageBus.Subscribe<GamePausedEvent>(OnGamePaused);
            _messageBus.Subscribe<GameResumedEvent>(OnGameResumed);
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

    /// <summary>The per-frame step: every ticking feature in its order, then the walk job.</summary>
    public void Tick(float deltaTime)
    {
        if (!IsInitialized || !IsPlaying)
            return;
        _playtime.Tick(deltaTime);
        _timers.Tick(deltaTime);
        _select2d.Tick(deltaTime);
        _ui.Tick(deltaTime);
        _buildings.Tick(deltaTime);
        _castle.Tick(deltaTime);
        _resourceGenerator.Tick(deltaTime);
        _videoMultiplier.Tick(deltaTime);
        _freeTimedChest.Tick(deltaTime);
        _gemsMultiplier.Tick(deltaTime);
        _witch.Tick(deltaTime);
        _villagersWorld.Tick(deltaTime);
        _cyclicOffers.Tick(deltaTime);
        _progressGoalsExtraData.Tick(deltaTime);
        _witchCardOffers.Tick(deltaTime);
        _vips.Tick(deltaTime);
        _villagers.Tick(deltaTime);
        _pointsOfInterest.Tick(deltaTime);
        _heroes.Tick(deltaTime);
        _rotatingEvents.Tick(deltaTime);
        _visualBattle.Tick(deltaTime);
        _dayNightCycle.Tick(deltaTime);
        _socialRefresh.Tick(deltaTime);
        _notifications.Tick(deltaTime);
        _city.Tick(deltaTime);
        _climateEffects.Tick(deltaTime);
        _walkSystem.EndJob();
        _walkSystem.ProcessEvents();
        _walkSystem.StartJob(deltaTime);
    }

    /// <summary>The late-frame step: the camera moves in every state, before initialisation and after disposal too.</summary>
    public void LateTick(float deltaTime) => _camera.Tick(deltaTime);

    /// <summary>Stops listening, disposes the UI, stops the walk job and disposes every feature, the city last.</summary>
    public void Dispose()
    {
        if (!IsInitialized)
            return;
        StopListening();
        _ui.Dispose();
        _walkSystem.EndJob();
        _walkSystem.Reset();
        _tutorials.Dispose();
        _notifications.Dispose();
        _climateEffects.Dispose();
        _socialRefresh.Dispose();
        _versionCompensation.Dispose();
        _dayNightCycle.Dispose();
        _videoRewardsBooster.Dispose();
        _visualBattle.Dispose();
        _currencyRewards.Dispose();
        _artifacts.Dispose();
        _rotatingEvents.Dispose();
        _units.Dispose();
        _battles.Dispose();
        _heroes.Dispose();
        _localQuests.Dispose();
        _locations.Dispose();
        _dailyGenerators.Dispose();
        _pointsOfInterest.Dispose();
        _dungeons.Dispose();
        _timeSimulation.Dispose();
        _vips.Dispose();
        _chests.Dispose();
        _witchCardOffers.Dispose();
        _globalBonuses.Dispose();
        _progressGoalsExtraData.Dispose();
        _requirements.Dispose();
        _improvements.Dispose();
        _cyclicOffers.Dispose();
        _pathfindingGraphs.Dispose();
        _camera.Dispose();
        _tutorialRunner.Dispose();
        _managers.Dispose();
        _mail.Dispose();
        _prestige.Dispose();
        _news.Dispose();
        _friendsExchange.Dispose();
        _collection.Dispose();
        _witch.Dispose();
        _deck.Dispose();
        _purchase.Dispose();
        _slots.Dispose();
        _villagersWorld.Dispose();
        _villagers.Dispose();
        _resourceGenerator.Dispose();
        _gemsMultiplier.Dispose();
        _videoMultiplier.Dispose();
        _freeTimedChest.Dispose();
        _friendshipRewards.Dispose();
        _friends.Dispose();
        _attack.Dispose();
        _builders.Dispose();
        _castleRoomAdvisors.Dispose();
        _castleImprovements.Dispose();
        _castle.Dispose();
        _buildings.Dispose();
        _select2d.Dispose();
        _pathfinding.Dispose();
        _statistics.Dispose();
        _currency.Dispose();
        _navigation.Dispose();
        _gameplayLimits.Dispose();
        _jewels.Dispose();
        _timers.Dispose();
        _timeToGems.Dispose();
        _playtime.Dispose();
        _city.Dispose();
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
        if (IsInitialized)
            StopListening();
    }

    private void StopListening()
    {
        if (_messageBus == null)
            return;
        _messageBus.UnSubscribe<GameResumedEvent>(OnGameResumed);
        _messageBus.UnSubscribe<GamePausedEvent>(OnGamePaused);
        _messageBus.UnSubscribe<GameWillRestartEvent>(OnGameWillRestart);
    }
}
