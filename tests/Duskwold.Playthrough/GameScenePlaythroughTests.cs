using System.Reflection;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Game.Loop;
using Duskwold.Game.Playtime.Domain;
using Duskwold.Game.Save;
using Duskwold.Server.Clock;

namespace Duskwold.Playthrough;

/// <summary>The whole program booted headless into the game scene: every module is bound and the game system plays.</summary>
public sealed class GameScenePlaythroughTests : IDisposable
{
    private readonly PlayerDevice _device = new();

    public void Dispose() => _device.Dispose();

    /// <summary>Counts the ticks it is given in place of the first port of the tick order.</summary>
    private sealed class TickCounter : IPlaytimeGameService
    {
        public int Ticks { get; private set; }

        public void Initialize()
        {
        }

        public void Dispose()
        {
        }

        public void Tick(float deltaTime) => Ticks++;
    }

    [Fact]
    public void The_game_boots_to_the_game_scene_and_the_game_system_ticks_with_every_module_bound()
    {
        var counter = new TickCounter();
        var ticks = 0;
        var saving = false;
        var boot = _device.Start(b =>
        {
            if (b.FramesPlaying == 1)
                GameLoopStandIn.Replace<IPlaytimeGameService>(b.GameSystem!, counter);
            // counted when the quit is asked for: the frames that send the last server copy tick too
            ticks = counter.Ticks;
            // read while playing: the save service goes with the scene's container when the game quits
            saving = b.SaveService is { IsSavingEnabled: true };
            return b.FramesPlaying > 30;
        });

        Assert.Equal(0, boot.ExitCode);
        var system = boot.GameSystem!;
        Assert.True(system.IsInitialized);
        Assert.True(system.IsPlaying);
        Assert.True(saving);
        Assert.InRange(ticks, 25, 31);
        var unbound = typeof(GameSystem).GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(f => f.GetCustomAttribute<InjectAttribute>() != null && f.GetValue(system) == null)
            .Select(f => f.Name);
        Assert.Empty(unbound);
        // Nothing the game system calls throws (the engine logs a throwing component with its type), and the scene
        // holds its one game system. What the modules themselves log is theirs to test.
        Assert.DoesNotContain(boot.Output.Split('\n'), line =>
            (line.Contains("[Error]", StringComparison.Ordinal) || line.Contains("[Exception]", StringComparison.Ordinal))
            && (line.Contains(nameof(GameSystem), StringComparison.Ordinal) || line.Contains("#Kernel#", StringComparison.Ordinal)));
    }

    /// <summary>A village is watched more than it is touched: from the game scene's set-up on the screen is kept from
    /// going to sleep, not while the start-up logs in.</summary>
    [Fact]
    public void The_screen_is_kept_awake_from_the_game_scenes_set_up_on()
    {
        bool? loggingIn = null, playing = null;
        _device.Start(b =>
        {
            var window = b.App.Loop!.Backends.Window;
            if (b.GameSystem is null)
                loggingIn ??= window.KeepScreenAwake;
            if (b.FramesPlaying < 2)
                return false;
            playing = window.KeepScreenAwake;
            return true;
        });

        Assert.False(loggingIn);
        Assert.True(playing);
    }

    /// <summary>
    /// The systems the game loop runs in each phase, by the classes the game binds them as: every system the features
    /// bound to the loop whose port takes part in the phase, once each, in the order their ports declare; the clocks
    /// first, the UI initialised last and disposed first, the walk job ticked last and the city disposed last, the
    /// camera alone moved late.
    /// </summary>
    [Fact]
    public void The_game_loop_runs_every_features_system_in_its_phases_declared_order()
    {
        string[] initialized = [], ticked = [], lateTicked = [], disposed = [], bound = [];
        var placed = new Dictionary<GameLoopPhase, string[]>();
        _device.Start(b =>
        {
            if (b.FramesPlaying < 2)
                return false;
            var system = b.GameSystem!;
            initialized = [.. system.Initialized.Select(s => s.GetType().Name)];
            ticked = [.. system.Ticked.Select(s => s.GetType().Name)];
            lateTicked = [.. system.LateTicked.Select(s => s.GetType().Name)];
            disposed = [.. system.Disposed.Select(s => s.GetType().Name)];
            var members = b.GameScene!.ResolveAll<GameLoopMember>();
            placed[GameLoopPhase.Initialize] = Names(GameSystemOrder.Place<IGameInitializable>(members, GameLoopPhase.Initialize));
            placed[GameLoopPhase.Tick] = Names(GameSystemOrder.Place<IGameTickable>(members, GameLoopPhase.Tick));
            placed[GameLoopPhase.LateTick] = Names(GameSystemOrder.Place<IGameLateTickable>(members, GameLoopPhase.LateTick));
            placed[GameLoopPhase.Dispose] = Names(GameSystemOrder.Place<IGameDisposable>(members, GameLoopPhase.Dispose));
            bound = Names(members.Select(m => m.System));
            return true;
        });

        Assert.Equal(placed[GameLoopPhase.Initialize], initialized);
        Assert.Equal(placed[GameLoopPhase.Tick], ticked);
        Assert.Equal(placed[GameLoopPhase.LateTick], lateTicked);
        Assert.Equal(placed[GameLoopPhase.Dispose], disposed);
        // every feature's system is initialised and disposed, the path graphs' under both their ports
        Assert.True(initialized.Length > 60, $"only {initialized.Length} systems initialised");
        Assert.Equal(bound.Order(), initialized.Order());
        Assert.Equal(initialized.Order(), disposed.Order());
        Assert.Equal(2, initialized.Count(n => n == "PathfindingSystem"));
        Assert.Equal(["PlaytimeGameUseCases", "TimersGameUseCases"], initialized.Take(2));
        Assert.Equal(["PlaytimeGameUseCases", "TimersGameUseCases"], ticked.Take(2));
        Assert.Equal(["UnitWalkJob", "UIGameService"], initialized.TakeLast(2));
        Assert.Equal("UnitWalkJob", ticked[^1]);
        Assert.Equal(["CameraService2d"], lateTicked);
        Assert.Equal(["UIGameService", "UnitWalkJob"], disposed.Take(2));
        Assert.Equal("DuskwoldCitySystem", disposed[^1]);
        // what depends on what: the walk job after the villagers who set it walking, the path graphs after the camera
        Assert.True(Array.IndexOf(initialized, "VillagersSystem") < Array.IndexOf(initialized, "UnitWalkJob"));
        Assert.True(Array.IndexOf(initialized, "CameraService2d") < Array.LastIndexOf(initialized, "PathfindingSystem"));
        Assert.True(Array.IndexOf(disposed, "PathfindingSystem") < Array.IndexOf(disposed, "CameraService2d"));
    }

    /// <summary>
    /// One frame of the running game, as probes at each point see it: the scene's components update (the game system first,
    /// ticking the game's systems as it does), then the app-wide tickers (the server's clock, then the program's own,
    /// here the test's probe), then the game scene's (the save document's warm-up), then the motion stage and the
    /// components' late update. The server's clock and the warm-up are seen by what their tick changes.
    /// </summary>
    [Fact]
    public void One_frame_updates_the_components_then_ticks_the_app_wide_context_then_the_game_scenes()
    {
        var journal = new List<string>();
        var recording = false;
        var last = "";
        Func<string>? watch = null;
        var standIn = new JournalingPlaytime(name => Note(name));
        _device.Start(b =>
        {
            if (b.FramesPlaying == 1)
            {
                var clock = b.GameScene!.Resolve<ServerTimeController>();
                var warmUp = b.GameScene.Resolve<SaveDocumentWarmUp>();
                watch = () => $"{Field<float>(clock, "_timeElapsed")}|{Field<int>(warmUp, "_frames")}";
                GameLoopStandIn.Replace<IPlaytimeGameService>(b.GameSystem!, standIn);
                var probe = b.GameSystem!.SceneObject.AddComponent<FrameProbe>();
                probe.Journal = Note;
                b.GameSystem.SceneObject.Engine!.AddStep(Duskwold.Engine.FrameStage.Motion, new Step(() => Note("motion")));
            }
            // from the second frame's app-wide tick to the fourth's: the whole third frame between
            recording |= b.FramesPlaying == 2;
            Note("app-wide probe");
            recording &= b.FramesPlaying < 4;
            return b.FramesPlaying >= 4;
        });

        string[] rest = ["SaveDocumentWarmUp", "motion", "component late update"];
        string[] upToTheAppWideTick = ["game system", "component update", "ServerTimeController", "app-wide probe"];
        Assert.Equal(["app-wide probe", .. rest, .. upToTheAppWideTick, .. rest, .. upToTheAppWideTick], journal);

        void Note(string name)
        {
            if (!recording || watch is null)
                return;
            var now = watch();
            if (last.Length > 0)
            {
                var (was, @is) = (last.Split('|'), now.Split('|'));
                if (was[0] != @is[0])
                    journal.Add(nameof(ServerTimeController));
                if (was[1] != @is[1])
                    journal.Add(nameof(SaveDocumentWarmUp));
            }
            last = now;
            journal.Add(name);
        }
    }

    private static T Field<T>(object owner, string name) =>
        (T)owner.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(owner)!;

    private sealed class JournalingPlaytime(Action<string> note) : IPlaytimeGameService
    {
        public void Initialize()
        {
        }

        public void Dispose()
        {
        }

        public void Tick(float deltaTime) => note("game system");
    }

    private sealed class FrameProbe : Duskwold.Engine.Scenes.SceneComponent
    {
        public Action<string> Journal { get; set; } = _ => { };

        protected override void Update() => Journal("component update");

        protected override void LateUpdate() => Journal("component late update");
    }

    private sealed class Step(Action run) : Duskwold.Engine.IFrameStep
    {
        public void RunStep(Duskwold.Engine.Time time) => run();
    }

    private static string[] Names(IEnumerable<object> systems) => [.. systems.Select(s => s.GetType().Name)];

    [Fact]
    public void The_features_start_up_tasks_join_the_game_scenes_own_at_their_places()
    {
        Dictionary<string, string>? graph = null;
        var ownSet = true;
        _device.Start(b =>
        {
            if (b.FramesPlaying < 2)
                return false;
            // read while the scene is loaded: quitting unloads it
            var set = b.GameSystem!.SceneObject.Scene!.Find("Enter Tasks")!.GetComponent<TaskManager>()!;
            graph = set.tasks.ToDictionary(t => t.ToString(), t => string.Join(" ", t.dependencies.Select(d => d!.ToString())));
            ownSet = set.tasks.All(t => t.TaskManager == set);
            return true;
        });

        Assert.Equal(new Dictionary<string, string>
        {
            ["TaskSetSceneContext"] = "",
            ["TaskLoadData"] = "TaskSetSceneContext",
            ["TaskInitializeGame"] = "TaskLoadData",
            ["TaskLoadPersistentData"] = "TaskInitializeGame",
            ["TaskSimulateOffline"] = "TaskLoadPersistentData",
            ["TaskTryCompensateImprovements"] = "TaskLoadPersistentData",
            ["TaskTryCompensateHeroFragments"] = "TaskLoadPersistentData",
            ["TaskFixHeroesTiers"] = "TaskLoadPersistentData",
            ["TaskAutoUnlockHeroSkills"] = "TaskFixHeroesTiers",
            ["TaskCheckDungeonBattleDefeat"] = "TaskLoadPersistentData",
            ["TaskUpdateEnvironmentVisuals"] = "TaskLoadPersistentData",
            ["TaskUpdateDayNightElements"] = "TaskLoadPersistentData",
            ["TaskInjectTargetables"] = "TaskLoadPersistentData",
            ["TaskCheckDungeonBattleDefeat"] = "TaskLoadPersistentData",
            ["TaskInitNativeInApps"] = "TaskSetSceneContext",
            ["TaskInitWarehouses"] = "TaskSetSceneContext",
            ["TaskShowWelcomeBackMenu"] = "TaskSimulateOffline",
            ["TaskShowMainMenu"] = "TaskShowWelcomeBackMenu",
            ["TaskStartMusic"] = "TaskShowMainMenu",
            ["TaskStartGame"] = "TaskStartMusic",
            ["TaskStartSaving"] = "TaskStartGame",
            ["TaskEnableInactivityCheck"] = "TaskStartGame",
            ["TaskSetCustomDimensions"] = "TaskStartGame",
            ["TaskSendCityAnalytics"] = "TaskStartGame",
            ["TaskSetInGameProgressCollector"] = "TaskLoadPersistentData",
            ["TaskTrackAppLaunch"] = "TaskStartGame",
            ["TaskSetAppAnalyticsPlayerTag"] = "TaskStartGame",
            ["TaskAttribution"] = "TaskStartGame",
            ["TaskInitializeLocalPushNotifications"] = "TaskStartGame",
            ["TaskUpdateBuildingViews"] = "TaskStartGame",
            ["TaskSendRotatingEventEnterDayAnalytics"] = "TaskStartGame",
            ["TaskTryStartTutorial"] = "TaskStartGame",
            ["TaskRetryPendingInApps"] = "TaskStartGame",
            ["TaskRefreshNotifications"] = "TaskStartGame",
            ["TaskPrepareRotatingEvent"] = "TaskStartGame",
            ["TaskRefreshEventRanking"] = "TaskStartGame",
            ["TaskLoadBattleScene"] = "TaskStartGame",
            ["TaskPrepareWelcomeAnimation"] = "TaskStartGame",
            ["TaskDuskwoldHideSplashScreen"] = "TaskPrepareWelcomeAnimation",
            ["TaskShowWelcomeAnimation"] = "TaskDuskwoldHideSplashScreen",
            ["TaskShowVersionCompensationPopup"] = "TaskShowWelcomeAnimation",
            ["TaskCompensateHeroTokens"] = "TaskShowVersionCompensationPopup",
            ["TaskShowFullscreenOffer"] = "TaskCompensateHeroTokens",
            ["TaskRegisterOffersAsNew"] = "TaskStartGame",
        }, graph);
        Assert.True(ownSet, "every task was started by the enter set");
    }

    [Fact]
    public void No_stand_in_answers_while_the_game_starts_and_plays()
    {
        var boot = _device.Start(b => b.FramesPlaying > 5);

        Assert.DoesNotContain(boot.Output.Split('\n'), l => l.Contains("#StandIn#"));
    }

    /// <summary>The player's main character, as the login brought it, is made an entity as the scene is entered.</summary>
    [Fact]
    public void The_main_character_is_in_the_character_warehouse_once_the_game_plays()
    {
        (string? Id, string? Template, float Health)? seen = null;
        _device.Start(b =>
        {
            if (b.FramesPlaying < 2 || b.GameScene is not { } scene)
                return false;
            var main = scene.Resolve<Duskwold.Server.Model.IGameDynamicModel>().GetMainCharacter()!;
            var character = scene.Resolve<Duskwold.Server.Model.IWarehouse<Duskwold.Server.Entities.Characters.Character>>().Find(main.id);
            seen = (character?.Id, character?.TemplateId, character?.GetStatValue(Duskwold.Server.Entities.Stats.StatType.MAX_HP) ?? 0);
            return true;
        });

        Assert.Equal(("MAIN_PLAYER-" + _device.UserId, "MAIN_CHARACTER", 100f), seen);
    }

    /// <summary>The village's notices that go through a listener of the module that tells reach the module they
    /// are for in the game: a house's level the walkers, the castle's entry the visitors, a purchase the offers.</summary>
    [Fact]
    public void The_notices_told_through_listeners_reach_their_modules_in_the_game()
    {
        (Type? House, Type? Castle, List<Type>? Purchase, bool SameWalkers)? seen = null;
        _device.Start(b =>
        {
            if (b.FramesPlaying < 2 || b.GameScene is not { } scene)
                return false;
            var house = scene.Resolve<Duskwold.Modules.Buildings.Domain.IHouseLevelUpListener>();
            seen = (house.GetType(), scene.Resolve<Duskwold.Modules.Castle.Domain.ICastleEnteredListener>().GetType(),
                scene.ResolveAll<Duskwold.Modules.Purchases.Domain.IInAppRewardsGivenListener>().Select(l => l.GetType()).ToList(),
                ReferenceEquals(house, scene.Resolve<Duskwold.Modules.VillagersWorld.Domain.IVillagersWorldSystem>()));
            return true;
        });

        Assert.NotNull(seen);
        Assert.Equal(typeof(Duskwold.Modules.VillagersWorld.Services.VillagersWorldSystem), seen.Value.House);
        Assert.True(seen.Value.SameWalkers, "the walkers in the village are the ones told");
        Assert.Equal(typeof(Duskwold.Modules.Vips.Services.VipsCastleListener), seen.Value.Castle);
        Assert.Equal([typeof(Duskwold.Modules.CyclicOffers.Services.CyclicOffersPurchaseListener)], seen.Value.Purchase);
    }
}
