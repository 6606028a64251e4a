/*
 * Answers questions about the battlefield's geometry directly from the injected settings, with
 * only the offset computed.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Framework.HexGrid;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>The battlefield's geometry from its settings.</summary>
public sealed class BattleGridDataService : IBattleGridDataService
{
    [Inject] private BattleGridSettings _settings = null!;

    public (int x, int y) GetGridSize() => _settings.GridSize;

    public float GetCellSize() => _settings.CellSize;

    /// <summary>
    /// The grid's own offset for its size and cell size is subtracted, so changing either setting
    /// also moves this result.
    /// </summary>
    public Vector2 GetOffset() => _settings.GridOffset - HexUtils.GetGridOffset(_settings.GridSize.x, _settings.GridSize.y, _settings.CellSize);

    public (float Margin, float Headroom) GetFramePadding() => (_settings.FrameMargin, _settings.FrameHeadroom);
}
