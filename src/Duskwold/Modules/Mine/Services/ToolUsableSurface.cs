/*
 * Turns a row and column into actions on the mine in two steps: the board gives the element at
 * that position, and the element's id leads to its cell in the cell system. Nothing is cached, so
 * each call sees the board that is current at that moment. With no board or no element there,
 * questions answer false and actions do nothing.
 */
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <summary>The current board and its cells by position, as the tools reach them.</summary>
public sealed class ToolUsableSurface(BoardSystem board, ICellSystem cells, LevelCreatorSystem levels) : IToolUsableSurface
{
    /// <summary>
    /// Without a board the size is zero by zero, so a loop over the surface has no cells to visit.
    /// </summary>
    public (int Rows, int Columns) GetSurfaceDimensions() => board.Current is { } current ? (current.Model.Rows, current.Model.Columns) : (0, 0);

    public void ShowCoordinate(int row, int column) => Element(row, column)?.Reveal();

    public void DigCoordinate(int row, int column, int damage)
    {
        if (Element(row, column) is { } element)
        {
            cells.Dig(element.Id, damage);
        }
    }

    public bool CanBeDigged(int row, int column) => Element(row, column) is { } element && cells.CanBeDigged(element.Id);

    public bool ExistBoardElement(int row, int column) => Element(row, column) != null;

    /// <summary>
    /// A missing element or cell gives null here, which does not match the constant, so an empty
    /// position counts as not indestructible.
    /// </summary>
    public bool IsIndestructible(int row, int column) => Cell(row, column)?.Type == CellsConstants.INDESTRUCTIBLE_TYPE;

    public bool IsCurrentHardnessMoreThanZero(int row, int column) => Element(row, column) is { } element && cells.IsCurrentHardnessMoreThanZero(element.Id);

    public int GetDeepLevel() => levels.DeepLevel;

    private IBoardElement? Element(int row, int column) => board.Current?.GetBoardElementInCoordinate(row, column);

    private ICellController? Cell(int row, int column) => Element(row, column) is { } element ? cells.Find(element.Id) : null;
}
