/*
 * Makes a battle's result from the armies' changes, the winner's id and the context.
 */
using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.VisualBattle.Domain;

public interface IBattleResultService
{
    BattleResult GenerateBattleResult(BattleArmyDeltaInfo battleArmyDeltaInfo, string winnerArmyId, BattleContext battleContext);
}
