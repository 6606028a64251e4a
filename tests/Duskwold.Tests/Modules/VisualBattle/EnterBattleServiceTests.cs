/*
 * Drives EnterBattleService through entering, leaving and swapping battle scenes against a fake
 * scene service that records what it is asked. Make joins the two over a battle world's container.
 * Where a task has to go on over frames, it is started under the engine's main-thread
 * synchronization context, and its continuations then run as the test steps the world. The fake's
 * two completion sources hold a transition open until the test completes them, which lets a test
 * look at the service in the middle of an entry or a leave.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.UI.Screens.BattleTest.Services;

namespace Duskwold.Tests.Modules.VisualBattle;

public sealed class EnterBattleServiceTests
{
    /// <summary>
    /// Layers a container over the world's own and binds just the scene service in it, so the
    /// service's other dependencies come from the world. The fake is returned with the service
    /// because the tests read their evidence from it.
    /// </summary>
    private static (EnterBattleService Enter, Choreography Scene) Make(BattleWorld world)
    {
        var scene = new Choreography();
        var container = new DiContainer(world.Harness.Container, "enter battle test");
        container.BindInstance<IBattleSceneService>(scene);
        return (container.Instantiate<EnterBattleService>(), scene);
    }

    [Fact]
    public void A_second_entry_while_the_first_is_on_its_way_does_nothing()
    {
        using var world = new BattleWorld();
        var (enter, scene) = Make(world);

        // started on the main thread as the game does, so the entry goes on in the frames the test steps
        var previous = SynchronizationContext.Current;
        // An await captures the current context when it suspends, so this has to be set before the
        // calls below, not after them.
        SynchronizationContext.SetSynchronizationContext(world.Engine.MainThread);
        Task first, second;
        try
        {
            first = enter.EnterBattle(BattleTestHarness.Context, true, CancellationToken.None);
            // The first entry is still waiting on the fake's transition here, so this call meets
            // an entry in progress.
            second = enter.EnterBattle(BattleTestHarness.Context, true, CancellationToken.None);
        }
        finally
        {
            // Restored even if a call throws; otherwise the thread would keep posting later
            // continuations to a queue that moves only when the world is stepped.
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        // No frame has been stepped yet, so the second call returned at once instead of queueing
        // behind the first, and the single show below belongs to the first.
        Assert.True(second.IsCompleted);
        Assert.True(enter.IsEnteringBattle);
        Assert.Equal(1, scene.Shown);
        // Completing the source only posts the rest of the entry to the main thread; the frames
        // stepped next actually run it.
        scene.Transition.SetResult();
        world.StepSeconds(1f);
        Assert.True(first.IsCompleted);
        Assert.False(enter.IsEnteringBattle);
        Assert.Equal([false], scene.Unlocks);
    }

    [Fact]
    public async Task An_entry_that_fails_on_the_way_is_released_and_gives_the_screen_and_the_input_back()
    {
        using var world = new BattleWorld();
        var (enter, scene) = Make(world);
        // Completed in advance, so the entry passes the transition without waiting and reaches the
        // load that throws.
        scene.Transition.SetResult();
        scene.LoadFails = true;

        await Assert.ThrowsAsync<InvalidOperationException>(() => enter.EnterBattle(BattleTestHarness.Context, true, CancellationToken.None));

        Assert.False(enter.IsEnteringBattle);
        Assert.Equal(1, scene.Hidden);
        // True gives the camera back as well, unlike an entry that succeeds, whose unlock is
        // false.
        Assert.Equal([true], scene.Unlocks);
    }

    /// <summary>Starts <paramref name="start"/> on the engine's main thread, as the game does, so its waits go on in the
    /// frames the test steps.</summary>
    private static Task OnMainThread(BattleWorld world, Func<Task> start)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(world.Engine.MainThread);
        try
        {
            // Runs the delegate only up to its first unfinished await, which has captured the
            // context by then, so the context can be put back while the task is still going.
            return start();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>
    /// Gives a task at most 600 frames, so one that never ends fails the test instead of hanging
    /// it. A task already complete takes no frame, and a faulted or cancelled one fails the
    /// assertion too.
    /// </summary>
    private static void StepUntil(BattleWorld world, Task task)
    {
        for (var frame = 0; frame < 600 && !task.IsCompleted; frame++) world.Step();
        Assert.True(task.IsCompletedSuccessfully);
    }

    /// <summary>A second battle on the loaded scene loads nothing; another scene is swapped in, the old one unloaded.</summary>
    [Fact]
    public void Battles_on_the_loaded_scene_load_it_once_and_another_scene_replaces_it()
    {
        using var world = new BattleWorld();
        var (enter, scene) = Make(world);
        var sceneId = world.Harness.Container!.Resolve<IVisualBattleExternalDataService>().GetBattleSceneId(BattleTestHarness.Context) ?? "";

        // With no transition asked for, the fake's sources can stay pending throughout this test
        // without holding the service up.
        StepUntil(world, OnMainThread(world, () => enter.EnterBattle(BattleTestHarness.Context, false, CancellationToken.None)));
        StepUntil(world, OnMainThread(world, () => enter.EnterBattle(BattleTestHarness.Context, false, CancellationToken.None)));
        Assert.Equal(["load " + sceneId], scene.Scenes);

        StepUntil(world, OnMainThread(world, () => enter.ChangeBattleVisualScene("OTHER_BATTLE_SCENE", CancellationToken.None)));
        // The list is in call order, so this also fixes that the old scene is unloaded before the
        // new one is loaded.
        Assert.Equal(["load " + sceneId, "unload " + sceneId, "load OTHER_BATTLE_SCENE"], scene.Scenes);
        Assert.Equal("OTHER_BATTLE_SCENE", enter.LoadedVisualBattleScene);
    }

    /// <summary>Without a transition input is neither locked nor given back; with one, an entry gives back the taps but
    /// keeps the camera locked, and only the leave with a transition gives the camera back.</summary>
    [Fact]
    public void An_entry_with_a_transition_keeps_the_camera_locked_until_the_leave_with_one()
    {
        using var world = new BattleWorld();
        var (enter, scene) = Make(world);
        scene.Transition.SetResult();
        scene.ExitTransition.SetResult();

        StepUntil(world, OnMainThread(world, () => enter.EnterBattle(BattleTestHarness.Context, false, CancellationToken.None)));
        StepUntil(world, OnMainThread(world, () => enter.ExitBattle(false, BattleTestHarness.Context, CancellationToken.None)));
        // Read before the second round, because the counts below run on through the whole test and
        // need a start of zero.
        Assert.Equal((0, 0), (scene.Locks, scene.Unlocks.Count));

        StepUntil(world, OnMainThread(world, () => enter.EnterBattle(BattleTestHarness.Context, true, CancellationToken.None)));
        Assert.Equal(1, scene.Locks);
        Assert.Equal([false], scene.Unlocks);
        StepUntil(world, OnMainThread(world, () => enter.ExitBattle(true, BattleTestHarness.Context, CancellationToken.None)));
        // The leave locks input again although the camera is still locked from the entry: one lock
        // for each transition makes two.
        Assert.Equal(2, scene.Locks);
        Assert.Equal([false, true], scene.Unlocks);
        Assert.Null(enter.LoadedVisualBattleScene);
    }

    /// <summary>While a leave runs, a second leave and an entry both do nothing.</summary>
    [Fact]
    public void While_a_leave_runs_another_leave_and_an_entry_do_nothing()
    {
        using var world = new BattleWorld();
        var (enter, scene) = Make(world);
        // The exit transition is left pending on purpose, so the leave started below stays in
        // progress while the other two calls are made.
        scene.Transition.SetResult();
        StepUntil(world, OnMainThread(world, () => enter.EnterBattle(BattleTestHarness.Context, true, CancellationToken.None)));

        var leave = OnMainThread(world, () => enter.ExitBattle(true, BattleTestHarness.Context, CancellationToken.None));
        Assert.True(enter.IsExitingBattle);
        var again = OnMainThread(world, () => enter.ExitBattle(true, BattleTestHarness.Context, CancellationToken.None));
        var entry = OnMainThread(world, () => enter.EnterBattle(BattleTestHarness.Context, true, CancellationToken.None));

        // Neither call needed a frame to finish. The counts that follow stay at one exit and one
        // entry, the latter from the setup.
        Assert.True(again.IsCompleted && entry.IsCompleted);
        Assert.Equal((1, 1), (scene.ExitsShown, scene.Shown));
        scene.ExitTransition.SetResult();
        StepUntil(world, leave);
        Assert.False(enter.IsExitingBattle);
        Assert.Null(enter.LoadedVisualBattleScene);
    }

    /// <summary>
    /// Records calls and does no scene work. Apart from the two transitions a test can hold open,
    /// its tasks come back already completed, so any remaining waiting is the service's own.
    /// </summary>
    private sealed class Choreography : IBattleSceneService
    {
        /// <summary>
        /// Holds each entry transition until the test completes it. Once completed it stays so, and
        /// later entries pass straight through.
        /// </summary>
        public TaskCompletionSource Transition { get; } = new();

        public bool LoadFails { get; set; }

        public int Shown { get; private set; }

        public int Hidden { get; private set; }

        /// <summary>
        /// One item per unlock, in order; the value tells whether the camera was unlocked too.
        /// </summary>
        public List<bool> Unlocks { get; } = [];

        public int Locks { get; private set; }

        /// <summary>The scene work in the order it was asked: "load X", "unload X".</summary>
        public List<string> Scenes { get; } = [];

        /// <summary>The exit transition's show, held until the test lets it end.</summary>
        public TaskCompletionSource ExitTransition { get; } = new();

        public int ExitsShown { get; private set; }

        public void LockInput() => Locks++;

        public void UnlockInput(bool unlockCamera) => Unlocks.Add(unlockCamera);

        public Task UnloadBattleScene(string sceneId, CancellationToken ct)
        {
            Scenes.Add("unload " + sceneId);
            return Task.CompletedTask;
        }

        public Task LoadBattleScene(string sceneId, CancellationToken ct)
        {
            // Thrown before the load is recorded, so a failed load leaves nothing in Scenes.
            if (LoadFails) throw new InvalidOperationException("the scene could not be loaded");
            Scenes.Add("load " + sceneId);
            return Task.CompletedTask;
        }

        public Task ShowEnterBattleTransitionAsync(BattleContext context, CancellationToken ct)
        {
            Shown++;
            return Transition.Task;
        }

        public Task HideEnterBattleTransitionAsync(CancellationToken ct)
        {
            Hidden++;
            return Task.CompletedTask;
        }

        public Task ShowExitBattleTransitionAsync(BattleContext context, CancellationToken ct)
        {
            ExitsShown++;
            return ExitTransition.Task;
        }

        public Task HideExitBattleTransitionAsync(CancellationToken ct) => Task.CompletedTask;

        public void PostBattleSceneLoadSetup(BattleContext context, string visualSceneId)
        {
        }

        public void PostBattleSceneUnloadSetup(BattleContext context)
        {
        }

        public void PostBattleSceneUnloadTransition(BattleContext context)
        {
        }

        public void TryDeployInitialUnits(BattleContext context)
        {
        }
    }
}
