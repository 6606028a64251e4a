using System.Numerics;

namespace Duskwold.Modules.VisualBattle.Domain.Grid;

/// <summary>The battlefield's geometry as the grid builds it.</summary>
public interface IBattleGridDataService
{
    (int x, int y) GetGridSize();

    float GetCellSize();

    Vector2 GetOffset();

    bool DeployDebugMode { get; }
}
