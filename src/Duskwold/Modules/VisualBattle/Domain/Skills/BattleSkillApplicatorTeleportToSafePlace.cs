/*
 * Searches for a landing cell around the target's active cell, trying rings from data.Range
 * inwards to 1. ApplyInternal takes the first cell in ring order that is on the grid, unblocked
 * and cleared by HasEnemyNeighbour, teleports the target there and returns true. It returns false,
 * moving nothing, when no cell qualifies.
 */
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Modules.VisualBattle.Domain.Units;
using Duskwold.Framework.HexGrid;
using Duskwold.Framework.HexGrid.Coordinates;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>Moves the target to the farthest ring (up to its range) holding a free cell no enemy stack stands next to.</summary>
public sealed class BattleSkillApplicatorTeleportToSafePlace(BattleSkillController controller, LazyApplicatorData data) : BattleSkillApplicator<TeleportToSafePlaceApplicatorData>(controller, data)
{
    /// <summary>
    /// Refilled for each radius, so one search does not create a list per ring.
    /// </summary>
    private readonly List<CubeCoordinates> _ring = [];

    protected override bool ApplyInternal(TeleportToSafePlaceApplicatorData data, IVisualUnitGroupController target)
    {
        var grid = Controller.Battle.Grid;
        if (grid == null || target.CellsSub.ActiveCell is not { } from) return false;
        // A range of 3 tries radii 3, 2, 1; a range below 1 skips the loop and returns false.
        // Radius 0, the target's own cell, is not tried.
        for (var radius = data.Range; radius >= 1; radius--)
        {
            HexUtils.CubeRing(from.Model.CubeCoords, radius, _ring);
            for (var i = 0; i < _ring.Count; i++)
            {
                if (grid.FindCellAt(_ring[i]) is not { } cell || grid.IsBlocked(cell, out _)) continue;
                if (HasEnemyNeighbour(grid, _ring[i], target.ArmyId)) continue;
                target.CellsSub.TeleportToCell(cell);
                return true;
            }
        }
        return false;
    }

    private static bool HasEnemyNeighbour(IBattleGridController grid, CubeCoordinates cell, string armyId)
    {
        for (var direction = 0; direction < 6; direction++)
        {
            if (grid.FindCellAt(HexUtils.CubeNeighbor(cell, direction)) is not { } neighbour) continue;
            // A blocked cell without a blocking object does not count, nor does a stack of the
            // target's own army, so the target itself never rules a cell out.
            if (grid.IsBlocked(neighbour, out var block) && block.BlockingObject is { } stack && stack.ArmyId != armyId) return true;
        }
        return false;
    }
}
