using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.VisualBattle.Domain;

public interface IVisualBattleEnemyArmyDeployService
{
    /// <summary>Places the battle's enemy army on the enemy cells, middle column outwards.</summary>
    void DeployEnemyArmy(BattleContext battleContext);
}
