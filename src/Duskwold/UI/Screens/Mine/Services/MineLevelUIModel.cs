namespace Duskwold.UI.Screens.Mine.Services;

/// <summary>The board as the mine screen draws it: the depth and the rows, top first.</summary>
public sealed record MineLevelUIModel(int CurrentLevel, IReadOnlyList<MineRowUIModel> Rows);
