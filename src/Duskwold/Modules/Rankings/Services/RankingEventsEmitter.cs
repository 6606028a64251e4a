/*
 * Logs a fixed line for each ranking outcome. RankingsService calls it after the caller's own
 * success callback has run, and the score or prizes passed in do not appear in the text.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Rankings.Services;

/// <summary>Writes the ranking's two moments to the log; nothing else listens.</summary>
public sealed class RankingEventsEmitter : IRankingEventsEmitter
{
    public const string ScoreUpdatedLog = "Ranking updated in server.";
    public const string RewardsClaimedLog = "Ranking rewards claimed.";

    [Inject] private Log _log = null!;

    public void OnRankingScoreUpdated(int score) => _log.Info(ScoreUpdatedLog);

    public void OnRewardsClaimed(IReadOnlyList<GachaPrizesModel> prizes) => _log.Info(RewardsClaimedLog);
}
