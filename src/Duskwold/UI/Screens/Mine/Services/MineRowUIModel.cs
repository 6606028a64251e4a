namespace Duskwold.UI.Screens.Mine.Services;

/// <summary>A row of the board: its id is its first cell's, which it keeps while it moves up, so rows are matched by id.</summary>
public sealed record MineRowUIModel(string Id, int Row, IReadOnlyList<MineCellUIModel> Cells);
