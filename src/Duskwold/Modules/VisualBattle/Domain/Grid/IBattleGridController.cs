using System.Numerics;
using Duskwold.Engine.World;
using Duskwold.Modules.VisualBattle.Domain.Units;
using Duskwold.Framework.HexGrid.Coordinates;

namespace Duskwold.Modules.VisualBattle.Domain.Grid;

/// <summary>The battlefield: its cells and the one table of blocked cells (obstacles for good, stacks while they stand).</summary>
public interface IBattleGridController
{
    /// <summary>A tile's height in world units, twice the tile size.</summary>
    float CellHeightWorld { get; }

    /// <summary>Every cell, in the grid's order (rows ascending, columns ascending within a row).</summary>
    IReadOnlyList<IBattleCellController> Cells { get; }

    IBattleCellController? FindCellAt(AxialCoordinates axialCoordinates);

    IBattleCellController? FindCellAt(CubeCoordinates cubeCoordinates);

    IBattleCellController? FindCellAtWorldPosition(Vector3 worldPosition);

    bool IsBlocked(IBattleCellController cell, out BlockInfo blockInfo);

    void BlockCell(IBattleCellController cellToBlock, IVisualUnitGroupController blockerUnit);

    void UnblockCell(IBattleCellController cellToUnblock, IVisualUnitGroupController unit);

    bool TryUnblockCell(IBattleCellController cellToUnblock, IVisualUnitGroupController unit);

    /// <summary>The part of the world the battle's camera shows: the box the hexes cover, with the settings' margin
    /// round it and their headroom over the top row (empty before the grid is built).</summary>
    Bounds FramedArea { get; }

    /// <summary>The world position of a cell (the grid's offset plus its tile's position).</summary>
    Vector3 WorldPositionOf(IBattleCellController cell);
}
