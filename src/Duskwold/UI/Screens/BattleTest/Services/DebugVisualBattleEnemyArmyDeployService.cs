using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.VisualBattle.Domain;

namespace Duskwold.UI.Screens.BattleTest.Services;

/// <summary>The test battle's enemy holds only what the page places.</summary>
public sealed class DebugVisualBattleEnemyArmyDeployService : IVisualBattleEnemyArmyDeployService
{
    public void DeployEnemyArmy(BattleContext battleContext)
    {
    }
}
