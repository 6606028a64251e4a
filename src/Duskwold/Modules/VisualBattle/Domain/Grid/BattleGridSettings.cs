using System.Numerics;

namespace Duskwold.Modules.VisualBattle.Domain.Grid;

/// <summary>
/// The battlefield's size in tiles (x cells a row, y rows), the tile size and the world centre of cell (0, 0); and
/// what the battle's camera keeps on screen round the hexes: a margin on every side and, over the top row, the
/// headroom its stacks' health bars rise into (world units).
/// </summary>
public sealed class BattleGridSettings
{
    public Vector2 GridOffset;
    public (int x, int y) GridSize = (12, 10);
    public float CellSize = 1f;
    public float FrameMargin;
    public float FrameHeadroom;
}
