/*
 * Checks the game loop: which systems are called in which phase, in what order, and under which
 * state. Most tests build a GameSystemFixture, drive its GameSystem through Initialize, StartGame,
 * ticks, kernel events and Dispose, and read the journal that its recorded ports share. Take
 * returns the journal and empties it, so each assertion sees only the calls since the last Take.
 * The rest call GameSystemOrder directly, or inject a GameSystem by hand, with small planted ports
 * whose keys and dependencies force one ordering rule or failure.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Game.Loop;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Walk.Domain;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Game;

public sealed class GameSystemTests
{
    /// <summary>The ports of the calls of one phase, in the order the game system made them; the walk job's calls by the walk system's port.</summary>
    private static List<string> Ports(IEnumerable<string> calls) => [.. calls.Select(c => c[..c.IndexOf('.', StringComparison.Ordinal)])];

    /// <summary>The ports of the game that take part in a phase, with the walk job.</summary>
    private static List<Type> PortsOf(Type loopInterface) =>
        [.. GameSystemFixture.LoopPorts.Append(typeof(UnitWalkJob)).Where(loopInterface.IsAssignableFrom)];

    /// <summary>The walk job is recorded by the walk system it drives.</summary>
    private static string Recorded(Type port) => port == typeof(UnitWalkJob) ? nameof(IUnitWalkSystem) : port.Name;

    /// <summary>
    /// Each phase calls every port that takes part in it, once, in the order the ports declare: by their keys, each
    /// after the ports it says it follows (before them to be disposed), and the places the game rests on: the clocks
    /// first, the UI (which reads every feature) initialised last and disposed first, the walk job ticked last so the
    /// walks a frame asked for are computed while the next runs, the city (whose world the others stand in) disposed last.
    /// </summary>
    [Fact]
    public void Initialise_tick_late_tick_start_and_dispose_call_the_ports_in_their_declared_orders()
    {
        // The fixture binds the ports in reverse name order, so a loop that merely kept binding
        // order would fail the checks below.
        var fixture = new GameSystemFixture();
        var system = fixture.GameSystem;

        system.Initialize();
        var initialized = Ports(fixture.Take());
        system.StartGame();
        Assert.Equal(
            ["IUpdateQuestsGameService.RefreshActiveQuestGroups", "IUpdateQuestsGameService.TryUpdateLoginQuest",
             "IVillagersGameService.Refresh", "IProgressGoalsExtraDataService.AddSession"],
            fixture.Take());
        // Starting the game is what turns saving on; the restart event later turns it off.
        Assert.True(fixture.SaveService.IsSavingEnabled);
        system.Tick(0.016f);
        var ticks = fixture.Take();
        // One tick of the walk job makes three calls on the walk system: finish the running job,
        // hand out its events, start the next.
        Assert.Equal(["IUnitWalkSystem.EndJob", "IUnitWalkSystem.ProcessEvents", "IUnitWalkSystem.StartJob"], ticks.TakeLast(3));
        // Dropping the last two calls leaves one entry for the walk job, so every ticked port can
        // be expected exactly once.
        var ticked = Ports(ticks.SkipLast(2));
        system.LateTick(0.016f);
        Assert.Equal(["ICameraGameService.LateTick"], fixture.Take());
        system.Dispose();
        var disposes = fixture.Take();
        Assert.Equal(["IUIGameService.Dispose", "IUnitWalkSystem.EndJob", "IUnitWalkSystem.Reset"], disposes.Take(3));
        // Disposing the walk job writes EndJob and Reset. Removing Reset leaves one entry for it,
        // as with the tick.
        var disposed = Ports(disposes.Where(c => c != "IUnitWalkSystem.Reset"));
        Assert.False(system.IsInitialized);
        // Dispose clears IsInitialized but not IsPlaying, so IsPlaying alone does not show that
        // the loop can run.
        Assert.True(system.IsPlaying);

        foreach (var (phase, loopInterface, calls) in new[]
        {
            (GameLoopPhase.Initialize, typeof(IGameInitializable), initialized),
            (GameLoopPhase.Tick, typeof(IGameTickable), ticked),
            (GameLoopPhase.Dispose, typeof(IGameDisposable), disposed),
        })
        {
            var ports = PortsOf(loopInterface);
            // Both sides are sorted, so this checks only who was called: a missing, repeated or
            // uninvited port makes the lists differ. Order is checked next.
            Assert.Equal(ports.Select(Recorded).Order(), calls.Order());
            // Position of each port's single call; the equality above guarantees that IndexOf
            // finds one.
            var at = ports.ToDictionary(p => p, p => calls.IndexOf(Recorded(p)));
            // Takes every pair of ports whose keys differ and requires the lower key to run first.
            // With keys 10, 20 and 30 that gives the pairs 10-20, 10-30 and 20-30.
            foreach (var (earlier, later) in ports.SelectMany(a => ports.Where(b => GameSystemOrder.Key(a, phase) < GameSystemOrder.Key(b, phase)).Select(b => (a, b))))
                Assert.True(at[earlier] < at[later], $"{phase}: {earlier.Name} is keyed before {later.Name} but runs after it");
            foreach (var port in ports)
            {
                // Dependencies outside this phase are skipped, as they have no position here.
                // Dispose turns the relation round: a port goes before what it depends on, while
                // that is still usable.
                foreach (var before in GameSystemOrder.After(port).Where(ports.Contains))
                    Assert.True(phase == GameLoopPhase.Dispose ? at[port] < at[before] : at[before] < at[port], $"{phase}: {port.Name} runs after {before.Name}");
            }
        }
        // The loops above compare calls with what the ports declare, so they would still pass if
        // the declarations changed together. These lines fix the first and last places outright.
        Assert.Equal(["IPlaytimeGameService", "ITimersGameService"], initialized.Take(2));
        Assert.Equal(["IPlaytimeGameService", "ITimersGameService"], ticked.Take(2));
        Assert.Equal(["IUnitWalkSystem", "IUIGameService"], initialized.TakeLast(2));
        Assert.Equal("IUnitWalkSystem", ticked[^1]);
        Assert.Equal(["IUIGameService", "IUnitWalkSystem"], disposed.Take(2));
        Assert.Equal("ICitySystem", disposed[^1]);
    }

    /// <summary>What depends on what, as the ports declare it: the walk job is set walking by the villagers, the path
    /// graphs are built once the camera is.</summary>
    [Theory]
    [InlineData(typeof(UnitWalkJob), typeof(Duskwold.Modules.Villagers.Domain.IVillagersGameService))]
    [InlineData(typeof(Duskwold.Modules.Pathfinding.Domain.IPathfindingSystem), typeof(Duskwold.Modules.Camera.Domain.ICameraGameService))]
    public void A_port_that_works_on_another_s_system_declares_it_runs_after_it(Type port, Type before) =>
        Assert.Contains(before, GameSystemOrder.After(port));

    /// <summary>
    /// The loop keeps one list of members per phase, and their sizes must match the ports that
    /// implement the phase's interface.
    /// </summary>
    [Fact]
    public void Every_port_is_initialised_and_disposed_exactly_once()
    {
        var fixture = new GameSystemFixture();
        fixture.GameSystem.Initialize();
        fixture.GameSystem.Dispose();

        Assert.Equal(PortsOf(typeof(IGameInitializable)).Count, fixture.GameSystem.Initialized.Count);
        Assert.Equal(PortsOf(typeof(IGameDisposable)).Count, fixture.GameSystem.Disposed.Count);
        Assert.Equal(PortsOf(typeof(IGameTickable)).Count, fixture.GameSystem.Ticked.Count);
        // Every declared port takes part in initialising; the one added is the walk job, a class
        // that LoopPorts, which lists interfaces, leaves out.
        Assert.Equal(PortsOf(typeof(IGameInitializable)).Count, GameSystemFixture.LoopPorts.Count() + 1);
    }

    /// <summary>Planted ports whose declared dependency goes against their keys: the dependency wins in each phase.</summary>
    [GameLoopPlace(Initialize = 10, Tick = 10, Dispose = 20)]
    [GameLoopAfter(typeof(IPlantedBaseService))]
    public interface IPlantedUserService : IGameInitializable, IGameTickable, IGameDisposable
    {
    }

    /// <summary>
    /// By key alone the user port would initialise and tick first (10 before 20) and this one would
    /// be disposed first (10 before 20). The dependency reverses all three.
    /// </summary>
    [GameLoopPlace(Initialize = 20, Tick = 20, Dispose = 10)]
    public interface IPlantedBaseService : IGameInitializable, IGameTickable, IGameDisposable
    {
    }

    /// <summary>
    /// Forms a ring of two with the port below: each declares that it runs after the other, so no
    /// order satisfies both.
    /// </summary>
    [GameLoopPlace(Initialize = 10)]
    [GameLoopAfter(typeof(IPlantedLoopSecond))]
    public interface IPlantedLoopFirst : IGameInitializable
    {
    }

    [GameLoopPlace(Initialize = 20)]
    [GameLoopAfter(typeof(IPlantedLoopFirst))]
    public interface IPlantedLoopSecond : IGameInitializable
    {
    }

    /// <summary>
    /// Pairs a port with a recorder for it, the form in which GameSystemOrder takes its members;
    /// the shared journal then shows the order of calls across ports.
    /// </summary>
    private static GameLoopMember Planted<TPort>(List<string> journal) where TPort : class => new(typeof(TPort), Recorder.Create<TPort>(journal));

    [Fact]
    public void A_declared_dependency_wins_over_the_keys_initialising_and_ticking_after_and_disposing_before()
    {
        var journal = new List<string>();
        // The user is listed first too, so neither the keys nor the order of the list gives the
        // expected result.
        GameLoopMember[] members = [Planted<IPlantedUserService>(journal), Planted<IPlantedBaseService>(journal)];

        foreach (var system in GameSystemOrder.Place<IGameInitializable>(members, GameLoopPhase.Initialize))
            system.Initialize();
        foreach (var system in GameSystemOrder.Place<IGameTickable>(members, GameLoopPhase.Tick))
            system.Tick(0);
        foreach (var system in GameSystemOrder.Place<IGameDisposable>(members, GameLoopPhase.Dispose))
            system.Dispose();

        Assert.Equal(["IPlantedBaseService.Initialize", "IPlantedUserService.Initialize", "IPlantedBaseService.Tick", "IPlantedUserService.Tick",
            "IPlantedUserService.Dispose", "IPlantedBaseService.Dispose"], journal);
    }

    [Fact]
    public void Ports_that_declare_they_run_after_each_other_are_refused_with_their_names()
    {
        // The ring must be found while the order is being worked out, before any system is called.
        // Both journals are throwaway lists because nothing gets recorded.
        var failure = Assert.Throws<InvalidOperationException>(() => GameSystemOrder.Place<IGameInitializable>(
            [Planted<IPlantedLoopFirst>([]), Planted<IPlantedLoopSecond>([])], GameLoopPhase.Initialize));

        // The message names the whole ring and ends on the port it began with, so a maintainer can
        // see which declaration to remove.
        Assert.Equal("The game loop's Initialize order goes round a loop: IPlantedLoopFirst after IPlantedLoopSecond after IPlantedLoopFirst", failure.Message);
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
        // All the ports the game system is injected with are bound as well, so that the missing
        // place is what stops the injection and not a missing dependency.
        Recorder.BindEach(container, GameSystemFixture.Ports.Append(typeof(IUnplacedGameService)), []);
        container.BindGameSystem<IUnplacedGameService>();

        // The order is worked out during injection, so a port without a place fails here, before
        // Initialize.
        var failure = Assert.ThrowsAny<Exception>(() => container.Inject(new Duskwold.Engine.Scenes.SceneObject("GameSystem").AddComponent<GameSystem>()));

        // Searches the full text and not just Message, so the check holds even if the container
        // wraps the failure in another exception.
        Assert.Contains("IUnplacedGameService is bound to the game loop as IGameInitializable but has no place in its order", failure.ToString());
    }

    [Fact]
    public void A_port_bound_to_the_loop_twice_is_refused_with_its_name()
    {
        // The same instance is used twice, which shows that the refusal goes by port: even an
        // identical system may not be listed again, or it would run twice a frame.
        var city = Recorder.Create<ICitySystem>([]);

        var failure = Assert.Throws<InvalidOperationException>(() => GameSystemOrder.Place<IGameTickable>(
            [new GameLoopMember(typeof(ICitySystem), city), new GameLoopMember(typeof(ICitySystem), city)], GameLoopPhase.Tick));

        Assert.Equal("ICitySystem is bound to the game loop twice", failure.Message);
    }

    /// <summary>
    /// Pairs each phase with the interface a port must implement to take part in it.
    /// </summary>
    public static TheoryData<GameLoopPhase, Type> Phases => new()
    {
        { GameLoopPhase.Initialize, typeof(IGameInitializable) },
        { GameLoopPhase.Tick, typeof(IGameTickable) },
        { GameLoopPhase.LateTick, typeof(IGameLateTickable) },
        { GameLoopPhase.Dispose, typeof(IGameDisposable) },
    };

    /// <summary>A key for a phase the port does not take part in would never be used; two ports at one key would be
    /// ordered by how they happen to be bound.</summary>
    [Theory]
    [MemberData(nameof(Phases))]
    public void Every_port_keyed_in_a_phase_takes_part_in_it_at_a_key_of_its_own(GameLoopPhase phase, Type loopInterface)
    {
        // GameLoopPlaceAttribute.None marks a phase without a key, so only ports that declare one
        // are checked.
        var keyed = GameSystemFixture.LoopPorts.Append(typeof(UnitWalkJob)).Where(p => GameSystemOrder.Key(p, phase) != GameLoopPlaceAttribute.None).ToList();

        Assert.All(keyed, port => Assert.True(loopInterface.IsAssignableFrom(port), $"{port.Name} has a {phase} key but is no {loopInterface.Name}"));
        // Two ports at key 20, for instance, would leave one distinct key fewer than there are
        // ports.
        Assert.Equal(keyed.Count, keyed.Select(p => GameSystemOrder.Key(p, phase)).Distinct().Count());
    }

    [Fact]
    public void Nothing_ticks_before_play_starts_or_after_it_stops_while_the_camera_always_moves()
    {
        var fixture = new GameSystemFixture();
        var system = fixture.GameSystem;

        system.Tick(0.016f);
        system.LateTick(0.016f);
        // The camera's late tick runs even before Initialize, while the ordinary tick stays
        // silent.
        Assert.Equal(["ICameraGameService.LateTick"], fixture.Take());

        system.Initialize();
        fixture.Take();
        // Initialised but not started: Tick still needs IsPlaying, which StartGame sets.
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
        // Playing is forced on after Dispose to show that Tick also needs the system to be
        // initialised; either condition alone is not enough.
        system.IsPlaying = true;
        system.Tick(0.016f);
        system.LateTick(0.016f);
        Assert.Equal(["ICameraGameService.LateTick"], fixture.Take());
    }

    /// <summary>
    /// Both calls must be repeatable, because a second subscription would make one event act twice
    /// and a second Dispose would tear down systems already disposed.
    /// </summary>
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
        // The bus shows what the journal of the second Initialize cannot: with two subscriptions,
        // one pause would write Save twice.
        fixture.Bus.Notify(new GamePausedEvent());
        Assert.Equal(["ISaveService.Save"], fixture.Take());

        system.Dispose();
        fixture.Take();
        system.Dispose();
        Assert.Empty(fixture.Take());
        // Dispose also ends the subscription, so a later pause no longer saves.
        fixture.Bus.Notify(new GamePausedEvent());
        Assert.Empty(fixture.Take());
    }

    /// <summary>
    /// The cases sit on both sides of the limit: 10 seconds is still ignored, 11 is simulated.
    /// </summary>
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

        // The whole pause is passed on, not the part beyond ten: 11 gives 11, not 1.
        Assert.Equal(simulated ? [$"ITimeSimulationGameService.SimulatePausedTime {pausedTime}"] : [], fixture.Take());
    }

    [Fact]
    public void Pause_resume_and_restart_events_do_nothing_unless_playing()
    {
        var fixture = new GameSystemFixture();
        var system = fixture.GameSystem;
        system.Initialize();
        fixture.Take();

        // Sends all three kernel events, with a resume of 30 seconds, long enough to be simulated
        // if it were heard.
        void Publish()
        {
            fixture.Bus.Notify(new GamePausedEvent());
            fixture.Bus.Notify(new GameResumedEvent(30));
            fixture.Bus.Notify(new GameWillRestartEvent());
        }

        // Saving is switched on by hand, as StartGame has not run; otherwise a restart event
        // wrongly acted upon would leave no trace. The setter adds no journal entry, so the flag
        // is checked separately.
        fixture.SaveService.IsSavingEnabled = true;
        Publish();
        Assert.Empty(fixture.Take());
        Assert.True(fixture.SaveService.IsSavingEnabled);

        system.StartGame();
        fixture.Take();
        Publish();
        // The restart event writes no call of its own and shows only in the flag checked next.
        Assert.Equal(["ISaveService.Save", "ITimeSimulationGameService.SimulatePausedTime 30"], fixture.Take());
        Assert.False(fixture.SaveService.IsSavingEnabled);

        // The system is still initialised and subscribed here, so the silence comes from the
        // playing check and not from a missing subscription.
        system.StopPlaying();
        Publish();
        Assert.Empty(fixture.Take());
    }

    /// <summary>
    /// Covers the restart alone, so its effect on saving does not depend on a pause or resume
    /// coming first.
    /// </summary>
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
        // No IMessageBus is bound, so injection, start and Dispose must all manage without one.
        var fixture = new GameSystemFixture(withBus: false);
        fixture.Playing();
        fixture.GameSystem.Dispose();

        Assert.False(fixture.GameSystem.IsInitialized);
        // The city is the last port to be disposed, so finding its call shows that Dispose ran
        // through to the end.
        Assert.Contains("ICitySystem.Dispose", fixture.Take());
    }

    [Fact]
    public void A_game_system_destroyed_without_being_disposed_stops_its_walk_job_and_no_longer_hears_the_kernel()
    {
        var fixture = new GameSystemFixture();
        using var engine = new Duskwold.Engine.EngineLoop();
        // Places the object in an engine's persistent scene before it is destroyed.
        engine.Scenes.MakePersistent(fixture.GameSystem.SceneObject);
        fixture.Playing();

        fixture.GameSystem.SceneObject.DestroyImmediate();
        // Destruction ends the job with Finish where Dispose uses Reset, and calls no other port.
        Assert.Equal(["IUnitWalkSystem.EndJob", "IUnitWalkSystem.Finish"], fixture.Take());

        // The system was playing when destroyed, and a 30-second resume would be simulated, so an
        // empty journal means the subscriptions are gone.
        fixture.Bus.Notify(new GamePausedEvent());
        fixture.Bus.Notify(new GameResumedEvent(30));
        Assert.Empty(fixture.Take());
    }
}
