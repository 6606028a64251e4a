using System.Numerics;

namespace Duskwold.Modules.VisualBattle.Domain.Grid;

/// <summary>The battlefield's geometry as the grid builds it.</summary>
public interface IBattleGridDataService
{
    (int x, int y) GetGridSize();

    float GetCellSize();

    Vector2 GetOffset();

    /// <summary>What the camera keeps on screen round the hexes: a margin on every side and more over the top row.</summary>
    (float Margin, float Headroom) GetFramePadding();
}
