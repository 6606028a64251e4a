/*
 * Fulfils the battle's scene port with empty methods and already completed tasks, so code awaiting
 * a load or a transition continues at once, and a cancelled token changes nothing.
 */
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.VisualBattle.Domain;

namespace Duskwold.UI.Screens.BattleTest.Services;

/// <summary>The test battle has no entry choreography: its scene is opened by the test page, nothing else moves.</summary>
public sealed class DebugBattleSceneService : IBattleSceneService
{
    public void LockInput()
    {
    }

    /// <summary>
    /// The flag is ignored here because BattleTestHarness locks the camera in Open and unlocks it
    /// in Close.
    /// </summary>
    public void UnlockInput(bool unlockCamera)
    {
    }

    /// <summary>
    /// BattleTestHarness.Open loads the battlefield scene itself, so the id given here goes unused.
    /// </summary>
    public Task LoadBattleScene(string sceneId, CancellationToken ct) => Task.CompletedTask;

    public Task UnloadBattleScene(string sceneId, CancellationToken ct) => Task.CompletedTask;

    public Task ShowEnterBattleTransitionAsync(BattleContext context, CancellationToken ct) => Task.CompletedTask;

    public Task HideEnterBattleTransitionAsync(CancellationToken ct) => Task.CompletedTask;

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

    /// <summary>
    /// Stacks come through BattleTestHarness.SpawnUnit instead.
    /// </summary>
    public void TryDeployInitialUnits(BattleContext context)
    {
    }
}
