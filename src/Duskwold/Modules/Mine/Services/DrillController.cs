using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <summary>Bores down the whole column from the top and widens at the bottom: the column, then the cells beside its bottom cell.</summary>
public sealed class DrillController(IToolAmountService amounts, ToolEventsListener listener) : ToolController(eToolType.DRILL, amounts, listener)
{
    public override int Damage => 2000;

    public override bool CanBeAppliedInCoordinate(IToolUsableSurface surface, int row, int column) => true;

    public override IReadOnlyList<(int Row, int Column)> GetEffectArea(IToolUsableSurface surface, int row, int column)
    {
        var (rows, columns) = surface.GetSurfaceDimensions();
        if (column < 0 || column >= columns || rows <= 0)
        {
            return [];
        }

        var area = new List<(int Row, int Column)>(rows + 2);
        for (var r = 0; r < rows; r++)
        {
            area.Add((r, column));
        }

        if (column > 0)
        {
            area.Add((rows - 1, column - 1));
        }

        if (column + 1 < columns)
        {
            area.Add((rows - 1, column + 1));
        }

        return area;
    }

    /// <summary>The drill's animation plays on its column's bottom cell, whichever cell was aimed at.</summary>
    public override (int Row, int Column) GetAnimationCellCoords(IToolUsableSurface surface, int row, int column) =>
        (surface.GetSurfaceDimensions().Rows - 1, column);
}
