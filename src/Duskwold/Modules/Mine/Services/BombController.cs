using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <summary>The TNT: the diamond of positions at most two steps from the target (13 in the open, fewer at the edges).</summary>
public class BombController(IToolAmountService amounts, ToolEventsListener listener, eToolType type = eToolType.TNT) : ToolController(type, amounts, listener)
{
    public const int Radius = 2;

    public override int Damage => 2000;

    public override bool CanBeAppliedInCoordinate(IToolUsableSurface surface, int row, int column) => true;

    /// <summary>
    /// The target first; then, once per step of the radius, the neighbours (above, below, left, right) of every
    /// position listed so far, in list order, appended when new and inside the board.
    /// </summary>
    public override IReadOnlyList<(int Row, int Column)> GetEffectArea(IToolUsableSurface surface, int row, int column)
    {
        var (rows, columns) = surface.GetSurfaceDimensions();
        if (row < 0 || row >= rows || column < 0 || column >= columns)
        {
            return [];
        }

        var area = new List<(int Row, int Column)>(13) { (row, column) };
        for (var step = 0; step < Radius; step++)
        {
            var count = area.Count;
            for (var i = 0; i < count; i++)
            {
                var (r, c) = area[i];
                Add(area, r - 1, c, rows, columns);
                Add(area, r + 1, c, rows, columns);
                Add(area, r, c - 1, rows, columns);
                Add(area, r, c + 1, rows, columns);
            }
        }

        return area;
    }

    private static void Add(List<(int Row, int Column)> area, int row, int column, int rows, int columns)
    {
        if (row >= 0 && row < rows && column >= 0 && column < columns && !area.Contains((row, column)))
        {
            area.Add((row, column));
        }
    }
}
