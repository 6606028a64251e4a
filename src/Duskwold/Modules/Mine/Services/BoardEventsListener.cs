using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <summary>
/// What a dug-out cell sets off, in order: its prize goes to the mine screen, the cleared-cells statistic counts it
/// in the city and the whole game, a cell of the bottom row scrolls the shaft by one row (the cell then sits a row
/// higher and is unlocked there), and its neighbours are unlocked. Each step finds the cell on the board anew: the
/// unlocks dig out further cells, which may scroll the board meanwhile.
/// </summary>
public sealed class BoardEventsListener(ICellSystem cells, BoardSystem board, LevelCreatorSystem levels, IMineStatistics statistics, IMineMenu menu)
{
    public void OnBoardElementExhausted(IBoardElement element)
    {
        var id = element.Id;
        if (cells.Find(id) is { Model.HasPrize: true } cell && !cell.Model.Claimed)
        {
            menu.OnRewardClaimed(id, cell.Model.CellPrize);
        }

        statistics.Add(MineStatisticsConstants.MINE_CLEAR_CELLS_COUNT, 1, eStatisticType.City);
        statistics.RefreshQuests();
        statistics.Add(MineStatisticsConstants.MINE_CLEAR_CELLS_COUNT, 1, eStatisticType.Global);
        statistics.RefreshQuests();

        if (board.Current is { } current && current.GetPositionOfElement(id) is { } position && position.Row >= current.Model.Rows - 1)
        {
            levels.RemoveOldLine();
            levels.GenerateBoard();
            if (board.Current is { } scrolled && scrolled.GetPositionOfElement(id) is { } moved)
            {
                scrolled.UnlockCoordinate(moved.Row, moved.Column);
            }
        }

        board.Current?.UnlockAdjacentCoordinates(id);
    }
}
