/*
 * Joins a hex tile to the deploy flags of its cell. Coordinates and position are read from the
 * tile on each access, so the flags are the only state that changes here.
 */
using System.Numerics;
using Duskwold.Framework.HexGrid;
using Duskwold.Framework.HexGrid.Coordinates;

namespace Duskwold.Modules.VisualBattle.Domain.Grid;

/// <summary>A cell over its hex tile.</summary>
public sealed class BattleCellModel(IHexTile tile) : IBattleCellModel
{
    public IHexTile Tile { get; } = tile;

    /// <summary>
    /// Starts at zero, so flags can be combined into it with OR.
    /// </summary>
    public eDeployCellFlags DeployFlags { get; set; } = eDeployCellFlags.NonDeployable;

    public AxialCoordinates AxialCoords => Tile.AxialPosition;

    public CubeCoordinates CubeCoords => Tile.CubePosition;

    public OffsetCoordinates OffsetCoords => Tile.OffsetPosition;

    public Vector2 Position => Tile.WorldPosition;
}
