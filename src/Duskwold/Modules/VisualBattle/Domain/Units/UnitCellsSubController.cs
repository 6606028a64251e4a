/*
 * Moves a stack between cells while keeping the cell properties, the grid's blocks and the view in
 * step. A walking step is SetNextCell followed by PromoteNextCellToCurrent, and the block changes
 * cells at the first of the two. Placing, swapping and teleporting put the stack on its new cell
 * at once. Without a grid, the methods that claim a cell do nothing.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Grid;

namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>
/// The cell a stack stands on and the one it walks into, kept in step with the grid's blocks and the path-finding
/// node blocker: a standing stack blocks its current cell, a moving one its next cell only.
/// </summary>
public sealed class UnitCellsSubController(VisualUnitGroupController unit) : UnitBaseSubController(unit)
{
    [Inject] private Log _log = null!;

    public IBattleCellController? CurrentCell { get; set; }

    public IBattleCellController? NextCell { get; set; }

    /// <summary>The next cell while moving, else the current one: what other stacks measure distances to.</summary>
    public IBattleCellController? ActiveCell => NextCell ?? CurrentCell;

    public override void Dispose() => FreeCurrentAndNextCells();

    public Vector3 WorldPositionOf(IBattleCellController cell) => _visualBattleSystem.Grid?.WorldPositionOf(cell) ?? Vector3.Zero;

    public void SetCurrentCell(IBattleCellController cell)
    {
        var grid = _visualBattleSystem.Grid;
        if (grid == null) return;
        // The old cell is released first, so placing a stack again on the cell it already holds
        // still ends with that cell blocked.
        if (CurrentCell != null) grid.UnblockCell(CurrentCell, _unit);
        grid.BlockCell(cell, _unit);
        if (_unit.View is { } view)
        {
            var position = WorldPositionOf(cell);
            view.Position = position;
            view.BlockCell(position);
        }
        CurrentCell = cell;
        cell.OnUnitEnter(_unit.ArmyId, _unit.UnitId);
    }

    public void Preparation_SwapCurrentCells(IVisualUnitGroupController otherUnit)
    {
        if (_visualBattleSystem.Phase != eBattlePhase.Preparation)
        {
            _log.Error("current cell could not be set outside of preparation phase!");
            return;
        }
        var grid = _visualBattleSystem.Grid;
        if (grid == null) return;
        var mine = CurrentCell;
        var theirs = otherUnit.CellsSub.CurrentCell;
        if (mine != null) grid.UnblockCell(mine, _unit);
        if (theirs != null) grid.UnblockCell(theirs, otherUnit);
        // Cleared so that the SetCurrentCell calls below release nothing; otherwise the second
        // call would unblock, for the other stack, the cell this one has just taken.
        CurrentCell = null;
        otherUnit.CellsSub.CurrentCell = null;
        if (theirs != null) SetCurrentCell(theirs);
        if (mine != null) otherUnit.CellsSub.SetCurrentCell(mine);
    }

    public void SetNextCell(IBattleCellController cell)
    {
        if (ReferenceEquals(cell, NextCell)) return;
        var grid = _visualBattleSystem.Grid;
        if (grid == null) return;
        // Only the block moves on here: CurrentCell keeps the cell being left until the promotion,
        // while ActiveCell already gives the new one.
        if (CurrentCell != null) grid.UnblockCell(CurrentCell, _unit);
        NextCell = cell;
        grid.BlockCell(cell, _unit);
        if (_unit.View is { } view && cell.View != null) view.BlockCell(WorldPositionOf(cell));
    }

    /// <summary>
    /// The grid needs no change here, as SetNextCell blocked this cell when the step began.
    /// </summary>
    public void PromoteNextCellToCurrent()
    {
        CurrentCell = NextCell;
        NextCell = null;
    }

    public void FreeCurrentAndNextCells()
    {
        var grid = _visualBattleSystem.Grid;
        if (grid != null)
        {
            // A walking stack has already given up the block on its current cell, hence the Try
            // variant for a block that may be gone.
            if (CurrentCell != null) grid.TryUnblockCell(CurrentCell, _unit);
            if (NextCell != null) grid.TryUnblockCell(NextCell, _unit);
        }
        CurrentCell?.OnUnitExit();
        NextCell = null;
        _unit.View?.UnblockCell();
    }

    public void TeleportToCell(IBattleCellController cell)
    {
        var grid = _visualBattleSystem.Grid;
        if (grid == null) return;
        // Checked before anything is released, so a refused teleport leaves the stack's cells and
        // movement as they were.
        if (grid.IsBlocked(cell, out _))
        {
            _log.Error("could not teleport to cell at " + cell.Model.AxialCoords + " since it is already blocked");
            return;
        }
        FreeCurrentAndNextCells();
        CurrentCell = cell;
        grid.BlockCell(cell, _unit);
        if (_unit.View is { } view) view.Position = WorldPositionOf(cell);
        _unit.PathfindingSub.StopMoving();
    }
}
