namespace Duskwold.Modules.Cities.Domain;

/// <summary>
/// The design events of a city's life, each sent once per city and player: "REACHED" when it is first played,
/// "COMPLETED" with the hours played in it and since it was reached once its quests are all claimed.
/// </summary>
public interface ICitiesAnalyticsService
{
    /// <summary>Looks at the day's first session and the loaded city; no event of its own is sent.</summary>
    void SendProgressDayAnalytics();

    void SendCityReachedAnalytics();

    void SendCityCompletedAnalytics();
}
