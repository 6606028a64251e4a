namespace Duskwold.Server.Entities.Seasons;

public interface ISeason : IEnumerable<ISeasonReward>
{
    string Id { get; set; }
    SeasonStaticModel Template { get; }
    ESeasonMode Mode { get; }
    bool ReduceEloOnRestart { get; }
    string PrizesPrefix { get; }
    ESeasonPeriod Period { get; }
    string MessagesLanguageKey { get; }
    bool DeleteRankingOnRestart { get; }
    int RestartBaseElo { get; }
    float RestartEloFactor { get; }
    int RankingsCount { get; }
    string GetRankingName(int rankingPosition);
    void AddReward(ISeasonReward? reward);
    int RewardCount { get; }
    int PreSeasonDuration { get; }
}
