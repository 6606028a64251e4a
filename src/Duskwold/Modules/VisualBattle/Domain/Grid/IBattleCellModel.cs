using System.Numerics;
using Duskwold.Framework.HexGrid.Coordinates;

namespace Duskwold.Modules.VisualBattle.Domain.Grid;

/// <summary>One battlefield cell: its deploy flags and its tile's coordinates.</summary>
public interface IBattleCellModel
{
    eDeployCellFlags DeployFlags { get; set; }

    AxialCoordinates AxialCoords { get; }

    CubeCoordinates CubeCoords { get; }

    OffsetCoordinates OffsetCoords { get; }

    /// <summary>The tile's position in the grid's own frame (without the grid's world offset).</summary>
    Vector2 Position { get; }
}
