using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <summary>
/// What every tool shares: its amount is the amount of the currency named after it, and applying it reveals and digs
/// each cell of its area in reading order. A bottom-row cell dug out scrolls the board by a row mid-way; the rest of
/// the area then moves up by the same rows, so it still hits the cells it was aimed at.
/// </summary>
public abstract class ToolController(eToolType type, IToolAmountService amounts, ToolEventsListener listener) : IToolController
{
    public eToolType ToolType { get; } = type;

    public abstract int Damage { get; }

    public double GetToolAmount() => amounts.GetToolAmount(ToolType);

    public bool UseToolAmount(int amount) => amounts.UseToolAmount(ToolType, amount);

    public void ApplyToolInCoordinate(IToolUsableSurface surface, int row, int column)
    {
        var area = GetEffectArea(surface, row, column);
        var working = area.ToArray();
        Array.Sort(working, static (a, b) => a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.Column.CompareTo(b.Column));
        for (var i = 0; i < working.Length; i++)
        {
            var depth = surface.GetDeepLevel();
            surface.ShowCoordinate(working[i].Row, working[i].Column);
            FollowScroll(working, surface.GetDeepLevel() - depth);
            depth = surface.GetDeepLevel();
            surface.DigCoordinate(working[i].Row, working[i].Column, Damage);
            FollowScroll(working, surface.GetDeepLevel() - depth);
        }

        listener.OnToolApplied(this, row, column);
    }

    public abstract bool CanBeAppliedInCoordinate(IToolUsableSurface surface, int row, int column);

    public abstract IReadOnlyList<(int Row, int Column)> GetEffectArea(IToolUsableSurface surface, int row, int column);

    public bool WillDamageInCoordinate(IToolUsableSurface surface, int row, int column)
    {
        foreach (var (r, c) in GetEffectArea(surface, row, column))
        {
            if (surface.IsCurrentHardnessMoreThanZero(r, c))
            {
                return true;
            }
        }

        return false;
    }

    public virtual (int Row, int Column) GetAnimationCellCoords(IToolUsableSurface surface, int row, int column) => (row, column);

    private static void FollowScroll((int Row, int Column)[] positions, int rows)
    {
        if (rows <= 0)
        {
            return;
        }

        for (var i = 0; i < positions.Length; i++)
        {
            positions[i].Row -= rows;
        }
    }
}
