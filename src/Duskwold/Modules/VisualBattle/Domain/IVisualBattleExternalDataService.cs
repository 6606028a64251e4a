using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>A battle's figures that live outside the battlefield: its length, its deployment limits and its scene.</summary>
public interface IVisualBattleExternalDataService
{
    float GetBattleDuration(BattleContext context);

    int GetBattleMaxDeployableHeroCount(BattleContext context);

    int GetBattleMaxDeployableTroopsCount(BattleContext context);

    string? GetBattleSceneId(BattleContext context);
}
