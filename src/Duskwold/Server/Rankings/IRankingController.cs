namespace Duskwold.Server.Rankings;

/// <summary>The rankings received from the server, by ranking id; replies' "rankingData" lands here.</summary>
public interface IRankingController
{
    IRankingModel? GetRanking(string rankingId);

    bool IsRankingExpired(string rankingId);
}
