using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Game.Loop;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Game;

public sealed class GameSystemTests
{
    /// <summary>
    /// The three orders, as the game system must call its ports: initialise (the 66 features, the walk system, the
    /// UI), tick (26 features, then the walk job) and dispose (the UI, the walk job, the features, the city last).
    /// </summary>
    private static readonly string[] InitializeOrder =
    [
        "IPlaytimeGameService", "ITimersGameService", "IJewelsGameUseCases", "ITimeToGemsService", "IGameplayLimitsGameService",
        "INavigationGameService", "ICitySystem", "ICurrencyGameService", "IStatisticsGameService", "IPathfindingGameService",
        "ISelect2dGameService", "IBuildingsGameService", "ICastleGameService", "ICastleImprovementsGameService",
        "ICastleRoomAdvisorsGameService", "IBuildersGameService", "IAttackGameService", "IFriendsGameService",
        "IFriendshipRewardsGameService", "IResourceGeneratorGameService", "IVideoMultiplierGameService",
        "IFreeTimedChestGameService", "IGemsMultiplierGameService", "IVillagersGameService", "IVillagersWorldGameService",
        "ISlotsGameService", "IPurchaseGameService", "IDeckSystem", "IManagersGameService", "IWitchGameService",
        "ICollectionGameService", "IFriendsExchangeGameService", "INewsGameService", "IPrestigeGameService", "IMailGameService",
        "ITutorialsSystem", "ICameraGameService", "IPathfindingSystem", "ICyclicOffersGameService", "IImprovementsGameService",
        "IRequirementsGameService", "IProgressGoalsExtraDataService", "IGlobalBonusesGameService", "IWitchCardOffersGameService",
        "IChestsGameService", "IVipsGameService", "ITimeSimulationGameService", "IDungeonsGameService",
        "IPointsOfInterestGameService", "IDailyGeneratorsGameService", "ILocationsGameService", "ILocalQuestsGameService",
        "IHeroesGameService", "IBattlesGameService", "IUnitsGameService", "IRotatingEventsGameService", "IArtifactsGameService",
        "ICurrencyRewardsGameService", "IVisualBattleGameService", "IVideoRewardsBoosterGameService", "IDayNightCycleGameService",
        "IVersionCompensationGameService", "ISocialRefreshGameService", "INotificationsGameService", "IClimateEffectsGameService",
        "ITutorialsGameService",
    ];

    private static readonly string[] TickOrder =
    [
        "IPlaytimeGameService", "ITimersGameService", "ISelect2dGameService", "IUIGameService", "IBuildingsGameService",
        "ICastleGameService", "IResourceGeneratorGameService", "IVideoMultiplierGameService", "IFreeTimedChestGameService",
        "IGemsMultiplierGameService", "IWitchGameService", "IVillagersWorldGameService", "ICyclicOffersGameService",
        "IProgressGoalsExtraDataService", "IWitchCardOffersGameService", "IVipsGameService", "IVillagersGameService",
        "IPointsOfInterestGameService", "IHeroesGameService", "IRotatingEventsGameService", "IVisualBattleGameService",
        "IDayNightCycleGameService", "ISocialRefreshGameService", "INotificationsGameService", "ICitySystem",
        "IClimateEffectsGameService",
    ];

    /// <summary>By position (1 to 66) in the initialise order.</summary>
    private static readonly int[] DisposeOrder =
    [
        66, 64, 65, 63, 62, 61, 60, 59, 58, 57, 56, 55, 54, 53, 52, 51, 50, 49, 48, 47, 46, 45, 44, 43, 42, 41, 40, 39, 38, 37, 36,
        29, 35, 34, 33, 32, 31, 30, 28, 27, 26, 25, 24, 20, 23, 21, 22, 19, 18, 17, 16, 15, 14, 13, 12, 11, 10, 9, 8, 6, 5, 3, 2, 4, 1, 7,
    ];

    [Fact]
    public void Initialise_tick_late_tick_start_and_dispose_call_the_ports_in_their_orders()
    {
        var fixture = new GameSystemFixture();
        var system = fixture.GameSystem;

        system.Initialize();
        Assert.Equal(
            InitializeOrder.Select(p => p + ".Initialize").Append("IUnitWalkSystem.Initialize").Append("IUIGameService.Initialize"),
            fixture.Take());

        system.StartGame();
        Assert.Equal(
            ["IUpdateQuestsGameService.RefreshActiveQuestGroups", "IUpdateQuestsGameService.TryUpdateLoginQuest",
             "IVillagersGameService.Refresh", "IProgressGoalsExtraDataService.AddSession"],
            fixture.Take());
        Assert.True(fixture.SaveService.IsSavingEnabled);

        system.Tick(0.016f);
        Assert.Equal(
            TickOrder.Select(p => p + ".Tick").Concat(["IUnitWalkSystem.EndJob", "IUnitWalkSystem.ProcessEvents", "IUnitWalkSystem.StartJob"]),
            fixture.Take());

        system.LateTick(0.016f);
        Assert.Equal(["ICameraGameService.LateTick"], fixture.Take());

        system.Dispose();
        Assert.Equal(
            new[] { "IUIGameService.Dispose", "IUnitWalkSystem.EndJob", "IUnitWalkSystem.Reset" }
                .Concat(DisposeOrder.Select(n => InitializeOrder[n - 1] + ".Dispose")),
            fixture.Take());
        Assert.False(system.IsInitialized);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void Every_port_is_initialised_and_disposed_exactly_once()
    {
        Assert.Equal(66, InitializeOrder.Distinct().Count());
        Assert.Equal(66, DisposeOrder.Distinct().Count());
        Assert.Equal(26, TickOrder.Distinct().Count());
        Assert.Equal(InitializeOrder.Length + 1, GameSystemFixture.LoopPorts.Count());
    }

    /// <summary>A feature's port the loop's order has no place for.</summary>
    public interface IUnplacedGameService : IGameInitializable, IGameTickable
    {
    }

    [Fact]
    public void A_system_bound_to_the_loop_with_no_place_in_a_phase_of_its_port_stops_the_game_system_with_its_name()
    {
        var container = new DiContainer();
        container.BindInstance(new Duskwold.Engine.Time());
        Recorder.BindEach(container, GameSystemFixture.Ports.Append(typeof(IUnplacedGameService)), []);
        container.BindGameSystem<IUnplacedGameService>();

        var failure = Assert.ThrowsAny<Exception>(() => container.Inject(new Duskwold.Engine.Scenes.SceneObject("GameSystem").AddComponent<GameSystem>()));

        Assert.Contains("IUnplacedGameService is bound to the game loop as IGameInitializable but has no place in its order", failure.ToString());
    }

    [Fact]
    public void A_port_bound_to_the_loop_twice_is_refused_with_its_name()
    {
        var city = Recorder.Create<ICitySystem>([]);

        var failure = Assert.Throws<InvalidOperationException>(() => GameSystemOrder.Place<IGameTickable>(
            [new GameLoopMember(typeof(ICitySystem), city), new GameLoopMember(typeof(ICitySystem), city)], GameSystemOrder.Tick));

        Assert.Equal("ICitySystem is bound to the game loop twice", failure.Message);
    }

    public static TheoryData<string, Type> Phases => new()
    {
        { nameof(GameSystemOrder.Initialize), typeof(IGameInitializable) },
        { nameof(GameSystemOrder.Tick), typeof(IGameTickable) },
        { nameof(GameSystemOrder.LateTick), typeof(IGameLateTickable) },
        { nameof(GameSystemOrder.Dispose), typeof(IGameDisposable) },
    };

    /// <summary>A port in a phase it does not take part in would never be placed there; one listed twice runs once.</summary>
    [Theory]
    [MemberData(nameof(Phases))]
    public void Every_port_an_order_lists_takes_part_in_that_phase_and_is_listed_once(string phase, Type loopInterface)
    {
        var order = (IReadOnlyList<Type>)typeof(GameSystemOrder).GetField(phase)!.GetValue(null)!;

        Assert.All(order, port => Assert.True(loopInterface.IsAssignableFrom(port), $"{port.Name} is in the {phase} order but is no {loopInterface.Name}"));
        Assert.Equal(order.Count, order.Distinct().Count());
    }

    [Fact]
    public void Nothing_ticks_before_play_starts_or_after_it_stops_while_the_camera_always_moves()
    {
        var fixture = new GameSystemFixture();
        var system = fixture.GameSystem;

        system.Tick(0.016f);
        system.LateTick(0.016f);
        Assert.Equal(["ICameraGameService.LateTick"], fixture.Take());

        system.Initialize();
        fixture.Take();
        system.Tick(0.016f);
        system.LateTick(0.016f);
        Assert.Equal(["ICameraGameService.LateTick"], fixture.Take());

        system.StartGame();
        system.StopPlaying();
        fixture.Take();
        system.Tick(0.016f);
        Assert.Empty(fixture.Take());

        system.Dispose();
        fixture.Take();
        system.IsPlaying = true;
        system.Tick(0.016f);
        system.LateTick(0.016f);
        Assert.Equal(["ICameraGameService.LateTick"], fixture.Take());
    }

    [Fact]
    public void A_second_initialise_or_dispose_does_nothing_and_subscribes_nothing_twice()
    {
        var fixture = new GameSystemFixture();
        var system = fixture.GameSystem;
        system.Initialize();
        fixture.Take();

        system.Initialize();
        Assert.Empty(fixture.Take());

        system.StartGame();
        fixture.Take();
        fixture.Bus.Notify(new GamePausedEvent());
        Assert.Equal(["ISaveService.Save"], fixture.Take());

        system.Dispose();
        fixture.Take();
        system.Dispose();
        Assert.Empty(fixture.Take());
        fixture.Bus.Notify(new GamePausedEvent());
        Assert.Empty(fixture.Take());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(10, false)]
    [InlineData(11, true)]
    [InlineData(59, true)]
    [InlineData(600, true)]
    public void A_resume_simulates_the_pause_only_beyond_ten_seconds(int pausedTime, bool simulated)
    {
        var fixture = new GameSystemFixture();
        fixture.Playing();

        fixture.Bus.Notify(new GameResumedEvent(pausedTime));

        Assert.Equal(simulated ? [$"ITimeSimulationGameService.SimulatePausedTime {pausedTime}"] : [], fixture.Take());
    }

    [Fact]
    public void Pause_resume_and_restart_events_do_nothing_unless_playing()
    {
        var fixture = new GameSystemFixture();
        var system = fixture.GameSystem;
        system.Initialize();
        fixture.Take();

        void Publish()
        {
            fixture.Bus.Notify(new GamePausedEvent());
            fixture.Bus.Notify(new GameResumedEvent(30));
            fixture.Bus.Notify(new GameWillRestartEvent());
        }

        fixture.SaveService.IsSavingEnabled = true;
        Publish();
        Assert.Empty(fixture.Take());
        Assert.True(fixture.SaveService.IsSavingEnabled);

        system.StartGame();
        fixture.Take();
        Publish();
        Assert.Equal(["ISaveService.Save", "ITimeSimulationGameService.SimulatePausedTime 30"], fixture.Take());
        Assert.False(fixture.SaveService.IsSavingEnabled);

        system.StopPlaying();
        Publish();
        Assert.Empty(fixture.Take());
    }

    [Fact]
    public void An_announced_restart_switches_saving_off_while_playing()
    {
        var fixture = new GameSystemFixture();
        fixture.Playing();

        fixture.Bus.Notify(new GameWillRestartEvent());

        Assert.False(fixture.SaveService.IsSavingEnabled);
    }

    [Fact]
    public void Without_a_message_bus_the_game_system_starts_and_stops_all_the_same()
    {
        var fixture = new GameSystemFixture(withBus: false);
        fixture.Playing();
        fixture.GameSystem.Dispose();

        Assert.False(fixture.GameSystem.IsInitialized);
        Assert.Contains("ICitySystem.Dispose", fixture.Take());
    }

    [Fact]
    public void A_game_system_destroyed_without_being_disposed_stops_its_walk_job_and_no_longer_hears_the_kernel()
    {
        var fixture = new GameSystemFixture();
        using var engine = new Duskwold.Engine.EngineLoop();
        engine.Scenes.MakePersistent(fixture.GameSystem.SceneObject);
        fixture.Playing();

        fixture.GameSystem.SceneObject.DestroyImmediate();
        Assert.Equal(["IUnitWalkSystem.EndJob", "IUnitWalkSystem.Finish"], fixture.Take());

        fixture.Bus.Notify(new GamePausedEvent());
        fixture.Bus.Notify(new GameResumedEvent(30));
        Assert.Empty(fixture.Take());
    }
}
