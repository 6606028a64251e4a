using Duskwold.Engine.Injection;
using Duskwold.Modules.Rankings.Domain;

namespace Duskwold.Modules.Rankings.Services;

/// <summary>Every score addition of the event uploads the score at once.</summary>
public sealed class RankingEventsListener : IRankingEventsListener
{
    [Inject] private IRankingsService _rankings = null!;

    public void OnScoreUpgraded(int pointsAdded) => _rankings.UpdateRankingScore(true, null, null);
}
