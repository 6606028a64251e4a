namespace Duskwold.Modules.Rankings.Domain;

/// <summary>What the ranking hears of the event: each score addition uploads the player's score.</summary>
public interface IRankingEventsListener
{
    void OnScoreUpgraded(int pointsAdded);
}
