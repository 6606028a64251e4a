using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.UI.Screens.BattleTest.Services;

namespace Duskwold.Tests.Modules.VisualBattle;

public sealed class EnterBattleServiceTests
{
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
        SynchronizationContext.SetSynchronizationContext(world.Engine.MainThread);
        Task first, second;
        try
        {
            first = enter.EnterBattle(BattleTestHarness.Context, true, CancellationToken.None);
            second = enter.EnterBattle(BattleTestHarness.Context, true, CancellationToken.None);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        Assert.True(second.IsCompleted);
        Assert.True(enter.IsEnteringBattle);
        Assert.Equal(1, scene.Shown);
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
        scene.Transition.SetResult();
        scene.LoadFails = true;

        await Assert.ThrowsAsync<InvalidOperationException>(() => enter.EnterBattle(BattleTestHarness.Context, true, CancellationToken.None));

        Assert.False(enter.IsEnteringBattle);
        Assert.Equal(1, scene.Hidden);
        Assert.Equal([true], scene.Unlocks);
    }

    private sealed class Choreography : IBattleSceneService
    {
        public TaskCompletionSource Transition { get; } = new();

        public bool LoadFails { get; set; }

        public int Shown { get; private set; }

        public int Hidden { get; private set; }

        public List<bool> Unlocks { get; } = [];

        public void LockInput()
        {
        }

        public void UnlockInput(bool unlockCamera) => Unlocks.Add(unlockCamera);

        public Task UnloadBattleScene(string sceneId, CancellationToken ct) => Task.CompletedTask;

        public Task LoadBattleScene(string sceneId, CancellationToken ct) =>
            LoadFails ? throw new InvalidOperationException("the scene could not be loaded") : Task.CompletedTask;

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

        public Task ShowExitBattleTransitionAsync(BattleContext context, CancellationToken ct) => Task.CompletedTask;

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
