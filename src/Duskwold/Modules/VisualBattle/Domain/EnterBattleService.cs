using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Async;
using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>
/// Enters a battle (the scene loaded beside the current one, the battle field rebuilt, the last formation placed,
/// camera and screens set) and leaves it again. The loaded battle scene is kept, so battles on the same scene do
/// not reload it. An entry or an exit under way makes a second request of either kind do nothing. The flags are
/// released on every path; a sequence that fails midway (not one the restart cancelled) also lifts its transition
/// and gives taps and the camera back, so a failure never leaves the game covered and deaf.
/// </summary>
public sealed class EnterBattleService : IEnterBattleService
{
    public const int HideTransitionDelayMs = 200;

    [Inject] private IVisualBattleSystem _visualBattleSystem = null!;
    [Inject] private IBattleSceneService _battleSceneService = null!;
    [Inject] private IVisualBattleExternalDataService _externalData = null!;
    [Inject] private EngineDelay _delay = null!;

    public string? LoadedVisualBattleScene { get; private set; }

    public bool IsExitingBattle { get; private set; }

    public bool IsEnteringBattle { get; private set; }

    public void Initialize()
    {
        LoadedVisualBattleScene = null;
        IsExitingBattle = false;
        IsEnteringBattle = false;
    }

    public void Dispose()
    {
    }

    public async Task ChangeBattleVisualScene(string sceneId, CancellationToken ct)
    {
        if (sceneId == LoadedVisualBattleScene) return;
        if (LoadedVisualBattleScene is { } old)
            await Task.WhenAll(_battleSceneService.UnloadBattleScene(old, ct), _battleSceneService.LoadBattleScene(sceneId, ct));
        else
            await _battleSceneService.LoadBattleScene(sceneId, ct);
        LoadedVisualBattleScene = sceneId;
    }

    public async Task EnterBattle(BattleContext battleContext, bool withTransition, CancellationToken ct)
    {
        if (IsExitingBattle || IsEnteringBattle) return;
        IsEnteringBattle = true;
        var finished = false;
        try
        {
            if (withTransition)
            {
                _battleSceneService.LockInput();
                await _battleSceneService.ShowEnterBattleTransitionAsync(battleContext, ct);
                if (ct.IsCancellationRequested) return;
            }
            var sceneId = _externalData.GetBattleSceneId(battleContext) ?? "";
            await ChangeBattleVisualScene(sceneId, ct);
            if (ct.IsCancellationRequested) return;
            _visualBattleSystem.ResetBattleground(battleContext);
            _battleSceneService.TryDeployInitialUnits(battleContext);
            _battleSceneService.PostBattleSceneLoadSetup(battleContext, sceneId);
            finished = true;
            if (!withTransition) return;
            if (!await _delay.DelayMs(HideTransitionDelayMs, ct)) return;
            await _battleSceneService.HideEnterBattleTransitionAsync(ct);
            if (!ct.IsCancellationRequested) _battleSceneService.UnlockInput(false);
        }
        finally
        {
            IsEnteringBattle = false;
            if (!finished && withTransition && !ct.IsCancellationRequested) Recover(ct);
        }
    }

    public async Task ExitBattle(bool withTransition, BattleContext battleContext, CancellationToken ct)
    {
        if (IsExitingBattle || IsEnteringBattle) return;
        IsExitingBattle = true;
        var finished = false;
        try
        {
            var leaving = _visualBattleSystem.CurrentBattleContext;
            if (withTransition)
            {
                _battleSceneService.LockInput();
                await _battleSceneService.ShowExitBattleTransitionAsync(battleContext, ct);
                if (ct.IsCancellationRequested) return;
            }
            if (LoadedVisualBattleScene is { } loaded)
            {
                await _battleSceneService.UnloadBattleScene(loaded, ct);
                if (ct.IsCancellationRequested) return;
            }
            LoadedVisualBattleScene = null;
            _battleSceneService.PostBattleSceneUnloadSetup(leaving);
            _visualBattleSystem.Dispose();
            finished = true;
            if (withTransition)
            {
                await _battleSceneService.HideExitBattleTransitionAsync(ct);
                if (ct.IsCancellationRequested) return;
                _battleSceneService.UnlockInput(true);
            }
            _battleSceneService.PostBattleSceneUnloadTransition(leaving);
        }
        finally
        {
            IsExitingBattle = false;
            if (!finished && withTransition && !ct.IsCancellationRequested) Recover(ct);
        }
    }

    private void Recover(CancellationToken ct)
    {
        _ = _battleSceneService.HideEnterBattleTransitionAsync(ct);
        _battleSceneService.UnlockInput(true);
    }
}
