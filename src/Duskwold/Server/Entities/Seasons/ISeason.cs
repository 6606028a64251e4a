/*
 * Describes a season's settings and acts as the collection of its rewards: AddReward fills it and
 * enumerating the season reads them.
 */
namespace Duskwold.Server.Entities.Seasons;

public interface ISeason : IEnumerable<ISeasonReward>
{
    string Id { get; set; }
    SeasonStaticModel Template { get; }
    ESeasonMode Mode { get; }
    ESeasonPeriod Period { get; }
    string PrizesPrefix { get; }
    int RankingsCount { get; }
    string GetRankingName(int rankingPosition);
    void AddReward(ISeasonReward? reward);
    bool HasReward(ISeasonReward? reward);
    int PreSeasonDuration { get; }
}
