/*
 * Holds a board's elements in a fixed grid with row 0 at the top; a position without an element is
 * null. BoardController fills it through Set and reads it through Get, and both check IsInside, so
 * a neighbour step off the edge does nothing instead of throwing.
 */
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <summary>The grid of a board; positions outside it are never stored, returned or unlocked.</summary>
public sealed class BoardModel(int rows, int columns) : IBoardModel
{
    /// <summary>
    /// A negative size counts as 0: with rows -1 and columns 5 the grid is empty and IsInside is
    /// false everywhere.
    /// </summary>
    private readonly IBoardElement?[,] _grid = new IBoardElement?[Math.Max(0, rows), Math.Max(0, columns)];

    public int Rows { get; } = Math.Max(0, rows);

    public int Columns { get; } = Math.Max(0, columns);

    /// <summary>
    /// Evaluated lazily over the live grid, so an element set ahead of the walk is still returned.
    /// </summary>
    public IEnumerable<IBoardElement> BoardElements
    {
        get
        {
            for (var row = 0; row < Rows; row++)
            {
                for (var column = 0; column < Columns; column++)
                {
                    if (_grid[row, column] is { } element)
                    {
                        yield return element;
                    }
                }
            }
        }
    }

    public bool IsInside(int row, int column) => row >= 0 && row < Rows && column >= 0 && column < Columns;

    public void Set(IBoardElement element, int row, int column)
    {
        // An outside position is ignored without an error; an occupied one is overwritten.
        if (IsInside(row, column))
        {
            _grid[row, column] = element;
        }
    }

    public IBoardElement? Get(int row, int column) => IsInside(row, column) ? _grid[row, column] : null;

    /// <summary>The first position, from the top left, whose element has that id.</summary>
    public (int Row, int Column)? GetPositionOfElement(string id)
    {
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                if (_grid[row, column] is { } element && element.Id == id)
                {
                    return (row, column);
                }
            }
        }

        return null;
    }
}
