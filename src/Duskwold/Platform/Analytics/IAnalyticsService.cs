namespace Duskwold.Platform.Analytics;

/// <summary>
/// The game's analytics facade: the feature modules send their design events (some carrying the days since the
/// player's first session) and the quests' progression through it; the framework's own parts send plain events.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>A design event whose value is the number of days since the player's first session.</summary>
    void SendDesignEventWithDaysSinceStart(string name, IReadOnlyList<string> categories);

    void SendDesignEvent(string name, IReadOnlyList<string> categories, float? value = null);

    /// <summary>A quest's start or completion: levels city and quest, the days since the first session as its score.</summary>
    void SendQuestProgressionEvent(bool started, string questId, string cityId);
}
