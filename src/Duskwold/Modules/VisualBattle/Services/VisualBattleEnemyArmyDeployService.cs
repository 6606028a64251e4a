/*
 * Turns the battle's source into a list of unit ids and totals, then spends each total on stacks
 * in the enemy army, ArmyB. DeployEnemyArmy takes the list from GetEnemyArmyByBattleSource and the
 * cells from VisualBattleUseCases, and spawns through the battle system. The grid and ArmyB must
 * exist before the call: with no army nothing happens, and with no grid there are no cells to
 * fill. An unknown unit or a full field is passed over without stopping the rest of the list.
 */
using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Units.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Modules.VisualBattle.UseCases;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>
/// Places the enemy army of the battle (the event battle's enemy, or the dungeon room's enemies) on the enemy
/// cells, middle column outwards, one stack per cell and each as large as the unit allows; a unit listed twice first
/// tops up its earlier stack; what does not fit is left out of this battle.
/// </summary>
public sealed class VisualBattleEnemyArmyDeployService : IVisualBattleEnemyArmyDeployService
{
    public const string ROOM_ID_PARAMETER = DungeonConstants.ROOM_ID_PARAMETER;

    [Inject] private IVisualBattleSystem _visualBattleSystem = null!;
    [Inject] private IBattleSystem _battleService = null!;
    [Inject] private IUnitsService _unitsService = null!;
    [Inject] private IDungeonsSystem _dungeonsSystem = null!;
    [Inject] private Log _log = null!;

    public void DeployEnemyArmy(BattleContext battleContext)
    {
        var army = _visualBattleSystem.ArmyB;
        if (army == null) return;
        // The query is lazy, so ToList fixes the free cells before any spawn; from here the list
        // is kept true by removing each cell as it is used.
        var free = VisualBattleUseCases.FreeCellsNearestTheMiddle(_visualBattleSystem.Grid, eDeployCellFlags.EnemyDeployable).ToList();
        foreach (var (unitId, total) in GetEnemyArmyByBattleSource(battleContext))
        {
            var count = total;
            while (count > 0)
            {
                long n;
                // With room for 10 in a stack, a total of 25 makes stacks of 10, 10 and 5; a later
                // entry of 7 for the same unit adds 5 to the last one and opens a new stack of 2.
                if (army.TryFindPartialUnitGroup(unitId, out var partial))
                {
                    n = Math.Min(count, partial.Model.FreeSlots);
                    partial.AddUnits(n);
                }
                else
                {
                    // Leaves only this unit's loop, because a later entry may still fit into a
                    // partial stack without needing a cell.
                    if (free.Count == 0) break;
                    if (_unitsService.Find(unitId) is not { } unit)
                    {
                        _log.Error("#VisualBattleSimulation# the enemy unit " + unitId + " is not in the unit catalogue; it is left out");
                        break;
                    }
                    n = Math.Min(count, unit.MaxGroupSize);
                    var cell = free[0];
                    free.RemoveAt(0);
                    _visualBattleSystem.SpawnUnit(army.ArmyId, unitId, n, cell);
                }
                count -= n;
                // A step that placed nothing leaves count as it was, so the loop has to end here
                // or it would never finish.
                if (n == 0) break;
            }
        }
    }

    public IReadOnlyList<KeyValuePair<string, long>> GetEnemyArmyByBattleSource(BattleContext battleContext)
    {
        switch (battleContext.BattleType)
        {
            case eBattleType.Dungeon:
                // A dungeon that is not found or a missing room parameter gives an empty army,
                // with no log line.
                if (_dungeonsSystem.Find(battleContext.SourceId) is not { } dungeon || battleContext.GetSourceParameter(ROOM_ID_PARAMETER) is not { } roomId) return [];
                return dungeon.GetEnemiesForRoom(roomId);
            case eBattleType.Event:
                if (_battleService.CurrentBattle?.EnemyArmy is not { } enemy) return [];
                return enemy.ArmyModel.UnitIds.Select(id => new KeyValuePair<string, long>(id, enemy.GetUnitCount(id))).ToList();
            default:
                _log.Error(string.Format(CultureInfo.InvariantCulture, "unhandled battle type = {0}", battleContext.BattleType));
                return [];
        }
    }
}
