namespace Duskwold.Platform.Analytics;

/// <summary>Builds the game's design and progression events and hands them to the analytics fan-out, dropping its answer.</summary>
public sealed class AnalyticsService(IAnalyticsProvider analyticsProvider, IAnalyticsPlayDays playDays) : IAnalyticsService
{
    public void SendDesignEventWithDaysSinceStart(string name, IReadOnlyList<string> categories) => SendDesignEvent(name, categories, playDays.CurrentDay);

    public void SendDesignEvent(string name, IReadOnlyList<string> categories, float? value = null) =>
        analyticsProvider.SendEvent(new DesignEvent(name, null, [.. categories], value));

    public void SendQuestProgressionEvent(bool started, string questId, string cityId) =>
        analyticsProvider.SendEvent(new ProgressionEvent(started ? eProgressionStatus.Start : eProgressionStatus.Complete, cityId, questId, null, playDays.CurrentDay));
}
