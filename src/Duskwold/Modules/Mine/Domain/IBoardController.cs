namespace Duskwold.Modules.Mine.Domain;

/// <summary>One board: positions, visibility and neighbours; the cells hold hardness and prizes.</summary>
public interface IBoardController
{
    IBoardModel Model { get; }

    /// <summary>The element there; null outside the grid or at an empty position.</summary>
    IBoardElement? GetBoardElementInCoordinate(int row, int column);

    /// <summary>Reveals a hidden element there; false outside the grid, at an empty position or for a visible one.</summary>
    bool UnlockCoordinate(int row, int column);

    /// <summary>The element's position, scanning from the top left; null when it is not on this board.</summary>
    (int Row, int Column)? GetPositionOfElement(string elementId);
}
