/*
 * Looks the unit up in the catalogue and maps its type to a health bar kind, which the view pools
 * use as the key for the bar to spawn. The army id matters only for regular units.
 */
using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Units.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Views;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>Which bar a stack shows: a troop the side's colour, a hero and a villain their own, whichever side.</summary>
public sealed class VisualBattleViewService : IVisualBattleViewService
{
    [Inject] private IUnitsService _unitsService = null!;
    [Inject] private Log _log = null!;

    public eBattleHealthBarType GetHealthBarType(string unitId, string armyId)
    {
        // An unknown unit gets the ally bar whatever its army, and unlike an unhandled type it is
        // not logged.
        if (_unitsService.Find(unitId) is not { } unit) return eBattleHealthBarType.DEFAULT_ALLY;
        switch (unit.UnitType)
        {
            case eUnitType.Regular:
                // Any army id other than the allied one counts as the enemy.
                return armyId == BattleSimulationConstants.ALLIED_ARMY_ID ? eBattleHealthBarType.DEFAULT_ALLY : eBattleHealthBarType.DEFAULT_ENEMY;
            case eUnitType.Hero: return eBattleHealthBarType.HERO;
            case eUnitType.Villain: return eBattleHealthBarType.VILLAIN;
            default:
                _log.Error(string.Format(CultureInfo.InvariantCulture, "Uhandled unit type = {0}", unit.UnitType));
                return eBattleHealthBarType.DEFAULT_ALLY;
        }
    }
}
