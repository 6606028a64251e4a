using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>Moves the player into a battle's scene and back, keeping the loaded battle scene for the next battle.</summary>
public interface IEnterBattleService
{
    string? LoadedVisualBattleScene { get; }

    bool IsExitingBattle { get; }

    bool IsEnteringBattle { get; }

    void Initialize();

    void Dispose();

    Task EnterBattle(BattleContext battleContext, bool withTransition, CancellationToken ct);

    Task ExitBattle(bool withTransition, BattleContext battleContext, CancellationToken ct);

    Task ChangeBattleVisualScene(string sceneId, CancellationToken ct);
}
