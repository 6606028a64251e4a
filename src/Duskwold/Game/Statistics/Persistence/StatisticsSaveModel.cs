namespace Duskwold.Game.Statistics.Persistence;

/// <summary>The save document's part for the statistics; its members belong to that module.</summary>
public class StatisticsSaveModel
{
}
