using Duskwold.Modules.VisualBattle.Domain.Views;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>Which health bar a stack shows.</summary>
public interface IVisualBattleViewService
{
    eBattleHealthBarType GetHealthBarType(string unitId, string armyId);
}
