using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>The battle scene in and out: its loading, the transitions with their input locks, the camera and screens, the last formation.</summary>
public interface IBattleSceneService
{
    void LockInput();

    void UnlockInput(bool unlockCamera);

    Task UnloadBattleScene(string sceneId, CancellationToken ct);

    Task LoadBattleScene(string sceneId, CancellationToken ct);

    Task ShowEnterBattleTransitionAsync(BattleContext context, CancellationToken ct);

    Task HideEnterBattleTransitionAsync(CancellationToken ct);

    Task ShowExitBattleTransitionAsync(BattleContext context, CancellationToken ct);

    Task HideExitBattleTransitionAsync(CancellationToken ct);

    void PostBattleSceneLoadSetup(BattleContext context, string visualSceneId);

    void PostBattleSceneUnloadSetup(BattleContext context);

    void PostBattleSceneUnloadTransition(BattleContext context);

    void TryDeployInitialUnits(BattleContext context);
}
