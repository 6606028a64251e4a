/*
 * Reports a player's way through an event, from its being available to battles, claimed steps and
 * artifacts obtained. No method takes an event id, so an implementation must find the current
 * event itself, and nothing is returned for callers to check.
 */
namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>The event's analytics design events; without an event none is sent.</summary>
public interface IRotatingEventsAnalyticsService
{
    void ResetEventData();

    void SendEventAvailableAnalytics();

    void SendEventMenuOpenAnalytics();

    void SendEventEnterAnalytics();

    void SendEventEnterDayAnalytics();

    void SendEventBattleVictoryAnalytics(int battleNumber);

    void SendEventBattleDefeatAnalytics(int battleNumber);

    void SendEventBattlePower(int battleNumber, double power);

    void SendEventBattleCityProgress(int battleNumber, float cityProgress);

    void SendStepsClaimedAnalytics(int rewardIndex, bool isPremium);

    void SendGachaLaunchedAnalytics();

    void SendArtifactObtainedAnalytics(string artifactId, int totalOpenedChests);
}
