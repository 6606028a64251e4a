using Duskwold.Engine.Injection;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Mine.Persistence;

namespace Duskwold.Modules.Mine.Services;

/// <summary>
/// The mine's current board. A closed mine keeps its last board until the next load replaces it. The events listener
/// is found when the first board is made: it reaches the shaft, which itself makes boards here.
/// </summary>
public sealed class BoardSystem(DiContainer container, CellBoardElementCreator elements) : IBoardSystem
{
    private BoardEventsListener? _listener;

    public IBoardController? CurrentBoard => Current;

    public BoardController? Current { get; private set; }

    public void CreateBoard(int rows, int columns) => Current = NewBoard(rows, columns);

    /// <summary>No board: the next opening of the mine is a first visit.</summary>
    public void Clear() => Current = null;

    /// <summary>The board record, or none when there is no board.</summary>
    public BoardSystemPersistentData GeneratePersistentData() => new() { board = Current?.GeneratePersistentData() };

    /// <summary>A board of the saved size with an element for every saved cell that still exists; without a saved board the current one stays.</summary>
    public void LoadPersistentData(BoardSystemPersistentData? data)
    {
        if (data?.board is not { } saved)
        {
            return;
        }

        var board = NewBoard(saved.rows, saved.columns);
        foreach (var entry in saved.boardElements)
        {
            if (entry.id != null)
            {
                board.SetBoardElement(elements.CreateById(entry.id), entry.row, entry.column);
            }
        }

        Current = board;
    }

    private BoardController NewBoard(int rows, int columns) =>
        new(new BoardModel(rows, columns), this, _listener ??= container.Resolve<BoardEventsListener>());
}
