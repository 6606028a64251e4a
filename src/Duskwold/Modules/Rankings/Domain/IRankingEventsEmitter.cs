using Duskwold.Server.Model;

namespace Duskwold.Modules.Rankings.Domain;

/// <summary>What the ranking tells when its score reached the server or its prizes were claimed.</summary>
public interface IRankingEventsEmitter
{
    void OnRankingScoreUpdated(int score);

    void OnRewardsClaimed(IReadOnlyList<GachaPrizesModel> prizes);
}
