using System.Numerics;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Framework.HexGrid;
using Duskwold.Framework.HexGrid.Factories;

namespace Duskwold.Content.Battle;

/// <summary>
/// The battlefield's layout: where it lies in the world (far from the cities and the castle), its hex grid, the
/// three rows at each end where the sides deploy, and the rocks that block a few cells in the middle.
/// </summary>
public static class BattleField
{
    public static readonly Vector2 Origin = new(0f, -300f);
    public const int Columns = 7;
    public const int Rows = 11;
    public const float CellSize = 1f;
    public const int DeployRows = 3;

    /// <summary>The zoom the battle scene opens at, the whole field in the 540 × 960 window; the battle menu (or the
    /// battle test) then frames the field for the window and what the menu shows over it.</summary>
    public const float InitialZoom = 1.25f;

    /// <summary>How far under the field's middle the scene's camera point and its meadow's middle lie, in units: the
    /// field is framed above a deploy panel while the armies deploy and under the timer once they fight, so the meadow
    /// reaches further below the field than above it.</summary>
    public const float CameraDrop = 5.2f;

    /// <summary>Cells (offset column, row counted from the bottom) that hold an obstacle.</summary>
    public static readonly (int Column, int Row)[] Obstacles = [(1, 5), (5, 5), (3, 6)];

    /// <summary>What the camera keeps round the hexes: a hair on every side, so the edge hexes' outlines show.</summary>
    public const float FrameMargin = 0.15f;

    /// <summary>The grid, and the headroom the camera keeps over the top row: as high as its stacks' health bars reach.</summary>
    public static BattleGridSettings GridSettings() => new()
    {
        GridOffset = Origin, GridSize = (Columns, Rows), CellSize = CellSize, FrameMargin = FrameMargin, FrameHeadroom = BattleViewTemplates.HealthBarTop - CellSize,
    };

    /// <summary>The point the camera looks at, from <see cref="Origin"/>: <see cref="CameraDrop"/> under the middle of the cells.</summary>
    public static Vector2 CameraPoint()
    {
        var centres = Cells().Select(cell => cell.Centre - Origin).ToList();
        var middle = new Vector2(centres.Min(c => c.X) + centres.Max(c => c.X), centres.Min(c => c.Y) + centres.Max(c => c.Y)) / 2f;
        return middle - new Vector2(0f, CameraDrop);
    }

    /// <summary>The world centre of every cell, by its column (0 at the left) and row (0 at the bottom).</summary>
    public static IEnumerable<(int Column, int Row, Vector2 Centre)> Cells()
    {
        var grid = new HexGrid(Columns, Rows, CellSize, new DefaultHexTileFactory());
        grid.Create();
        var tiles = grid.Tiles.Select(tile => Origin + tile.WorldPosition).ToList();
        var ys = tiles.Select(p => MathF.Round(p.Y, 3)).Distinct().Order().ToList();
        foreach (var row in ys.Select((y, index) => (y, index)))
        {
            var inRow = tiles.Where(p => MathF.Round(p.Y, 3) == row.y).OrderBy(p => p.X).ToList();
            for (var column = 0; column < inRow.Count; column++) yield return (column, row.index, inRow[column]);
        }
    }
}
