namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>Read live: the first three rows of the main ranking (fewer when it holds fewer) and the player.</summary>
public sealed class RankingOverviewUIModel(IRankingUIModelsService service) : IRankingOverviewUIModel
{
    public const int TopCells = 3;

    public IReadOnlyList<IRankingOverviewCellUIModel> RankingCells =>
        Enumerable.Range(0, Math.Min(TopCells, service.RowCount)).Select(i => (IRankingOverviewCellUIModel)new RankingOverviewCellUIModel(i, service)).ToList();

    public IRankingOverviewCellUIModel OwnRankingCell => new RankingOverviewCellLocalUserUIModel(service.Position, service);
}
