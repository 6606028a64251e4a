namespace Duskwold.Server.Analytics;

/// <summary>The per-player statistics rows the server sends with the dynamic model: read, and raised in memory.</summary>
public interface IStatisticsProvider
{
    /// <summary>Raises the row by <paramref name="amount"/> (a negative amount by 0); a row the server did not send is logged and left alone.</summary>
    void AddProgress(string statisticId, int amount);

    int GetProgressValue(string statisticId, int defaultValue);

    string GetProgressValueAsString(string statisticId, string defaultValue);

    string GetProgressMessage(string statisticId, string defaultValue);
}
