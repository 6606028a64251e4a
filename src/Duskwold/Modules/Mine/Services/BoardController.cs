using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Mine.Persistence;

namespace Duskwold.Modules.Mine.Services;

/// <summary>
/// One board: it places elements, reveals positions and hands every dug-out element to the board's events listener.
/// Neighbours are unlocked on whichever board is current at each step, since any unlock may scroll the shaft and put
/// a new board in this one's place.
/// </summary>
public sealed class BoardController(BoardModel model, BoardSystem system, BoardEventsListener listener) : IBoardController, IBoardElementEventsListener
{
    public IBoardModel Model => model;

    public void SetBoardElement(IBoardElement? element, int row, int column)
    {
        if (element == null)
        {
            return;
        }

        element.SetListener(this);
        model.Set(element, row, column);
    }

    public IBoardElement? GetBoardElementInCoordinate(int row, int column) => model.Get(row, column);

    public bool UnlockCoordinate(int row, int column) => model.Get(row, column) is { } element && !element.IsVisible() && element.Reveal();

    public void UnlockAdjacentCoordinates(string elementId)
    {
        UnlockNeighbour(elementId, 1, 0);
        UnlockNeighbour(elementId, -1, 0);
        UnlockNeighbour(elementId, 0, 1);
        UnlockNeighbour(elementId, 0, -1);
    }

    public (int Row, int Column)? GetPositionOfElement(string elementId) => model.GetPositionOfElement(elementId);

    public void OnBoardElementExhausted(IBoardElement element) => listener.OnBoardElementExhausted(element);

    public BoardControllerPersistentData GeneratePersistentData()
    {
        var data = new BoardControllerPersistentData { rows = model.Rows, columns = model.Columns };
        for (var row = 0; row < model.Rows; row++)
        {
            for (var column = 0; column < model.Columns; column++)
            {
                if (model.Get(row, column) is { } element)
                {
                    data.boardElements.Add(new BoardElementPersistentData { id = element.Id, row = row, column = column });
                }
            }
        }

        return data;
    }

    private void UnlockNeighbour(string elementId, int rowStep, int columnStep)
    {
        var board = system.CurrentBoard ?? this;
        if (board.GetPositionOfElement(elementId) is { } position)
        {
            board.UnlockCoordinate(position.Row + rowStep, position.Column + columnStep);
        }
    }
}
