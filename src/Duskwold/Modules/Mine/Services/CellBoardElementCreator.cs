using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <summary>Makes board elements for cells.</summary>
public sealed class CellBoardElementCreator(ICellSystem cells)
{
    public IBoardElement CreateForCell(ICellController cell) => new CellBoardElement(cell, cells);

    /// <summary>An element for the cell of that id; null when there is no such cell.</summary>
    public IBoardElement? CreateById(string id) => cells.Find(id) is { } cell ? CreateForCell(cell) : null;
}
