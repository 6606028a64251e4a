namespace Duskwold.Server.Entities.Seasons;

/// <summary>The rankings seasons pay by, top entry first: what the game's ranking service provides.</summary>
public interface IRankingSource
{
    /// <summary>The entries of a ranking as (user id, score), or null for a ranking it does not know.</summary>
    IReadOnlyList<(string UserId, double Score)>? GetRanking(string rankingId);
}
