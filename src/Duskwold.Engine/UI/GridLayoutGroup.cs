/*
 * Lays children out in equal cells. Grid turns the child count and the constraint into columns and
 * rows, Measure turns those into a total size, and Place writes each child's position and cell
 * size. The column count can depend on the width: Measure takes the rect's current width, Place
 * the size it is given.
 */
using System.Numerics;

namespace Duskwold.Engine.UI;

/// <summary>Children in cells of <see cref="CellSize"/>, filled row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set => SetLayoutInput(ref field, value); } = new(100f, 100f);

    public Vector2 Spacing { get; set => SetLayoutInput(ref field, value); }

    public GridConstraint Constraint { get; set => SetLayoutInput(ref field, value); }

    public int ConstraintCount { get; set => SetLayoutInput(ref field, value); } = 2;

    private protected override (float Min, float Preferred, float Flexible) Measure(int axis)
    {
        var (columns, rows) = Grid(SceneObject.RectTransform.Rect.Width);
        int count = axis == 0 ? columns : rows;
        float cell = axis == 0 ? CellSize.X : CellSize.Y, gap = axis == 0 ? Spacing.X : Spacing.Y;
        float size = Padding.Along(axis) + count * cell + Math.Max(0, count - 1) * gap;
        return (size, size, 0f);
    }

    private protected override void Place(int axis, Vector2 size)
    {
        var (columns, rows) = Grid(size.X);
        float cell = axis == 0 ? CellSize.X : CellSize.Y, gap = axis == 0 ? Spacing.X : Spacing.Y;
        int count = axis == 0 ? columns : rows;
        float block = count * cell + Math.Max(0, count - 1) * gap;
        float available = (axis == 0 ? size.X : size.Y) - Padding.Along(axis);
        // Shifts the whole block by the alignment's share of the spare space: 350 available, a 320
        // block and an alignment of 0.5 give 15 past the padding.
        float start = Padding.Start(axis) + (available - block) * AlignmentOf(axis);
        for (int i = 0; i < Children.Count; i++)
        {
            // Row by row, even with a fixed row count: with 3 columns, child 4 lands in column 1,
            // row 1.
            int index = axis == 0 ? i % columns : i / columns;
            SetChildAlongAxis(Children[i], axis, start + index * (cell + gap), cell);
        }
    }

    private (int Columns, int Rows) Grid(float width)
    {
        int n = Math.Max(1, Children.Count);
        // The unconstrained case adds one spacing because n cells have only n - 1 gaps: width 320,
        // cell 100, spacing 10 gives 330 / 110 = 3. The 0.001 keeps rounding from losing a column
        // that fits exactly.
        int columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
            GridConstraint.FixedRowCount => (int)Math.Ceiling(n / (double)Math.Max(1, ConstraintCount)),
            _ => Math.Max(1, (int)MathF.Floor((width - Padding.Along(0) + Spacing.X + 0.001f) / (CellSize.X + Spacing.X))),
        };
        // No more columns than children, and at least one, so the division below is defined; an
        // empty group gets 1 column and 0 rows.
        columns = Math.Min(columns, n);
        return (columns, (int)Math.Ceiling(Children.Count / (double)columns));
    }
}
