using Duskwold.Framework.Shared;

namespace Duskwold.Modules.VisualBattle.Domain;

public interface IBattleResultService
{
    BattleResult GenerateBattleResult(BattleArmyDeltaInfo battleArmyDeltaInfo, string winnerArmyId, BattleContext battleContext);
}
