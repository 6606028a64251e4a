using Duskwold.Engine.Injection;
using Duskwold.Server.Clock;
using Duskwold.Server.Model;
using Duskwold.Server.Rankings;

namespace Duskwold.Server.Entities.Seasons;

/// <summary>
/// Season timing and rewards. A season's period starts at 00:00 UTC of the current day, of the Monday on or before
/// it, or of the 1st of the month, taken from the device's clock at every call; the season proper begins its
/// pre-season duration after that. Elapsed and finished tests compare those edges with the server clock.
/// </summary>
public class SeasonSystem
{
    [Inject] protected IWarehouse<ISeason> seasons = null!;
    [Inject] protected IRankingController rankings = null!;
    [Inject] protected ServerTimeController serverTime = null!;
    [Inject] protected TimeProvider deviceClock = null!;

    public ISeason? GetFirstNotFinishedSeason() => seasons.FirstOrDefault(season => !HasFinished(season.Id));

    public bool HasFinished(string seasonId) => Find(seasonId) is { } season && Now >= Bounds(season.Period)?.End;

    public int CalculateDuration(string seasonId, bool includePreSeason) =>
        Find(seasonId) is { } season && Bounds(season.Period) is { } bounds ? (int)(bounds.End - Start(season, bounds, includePreSeason)) : 0;

    public int CalculatePreSeasonDuration(string seasonId) => CalculateDuration(seasonId, true) - CalculateDuration(seasonId, false);

    /// <summary>Negative before the start.</summary>
    public int CalculateSecondsElapsed(string seasonId, bool includePreSeason) =>
        Find(seasonId) is { } season ? (int)(Now - Start(season, Bounds(season.Period), includePreSeason)) : 0;

    public int CalculateSecondsRemaining(string seasonId) => CalculateDuration(seasonId, false) - CalculateSecondsElapsed(seasonId, false);

    public int CalculatePreSeasonSecondsRemaining(string seasonId)
    {
        var pre = Find(seasonId)?.PreSeasonDuration ?? 0;
        var elapsed = CalculateSecondsElapsed(seasonId, true);
        return pre < elapsed ? 0 : pre - elapsed;
    }

    public bool HasStarted(string seasonId) => Find(seasonId) != null && CalculateSecondsElapsed(seasonId, false) >= 0;

    public bool IsPreSeason(string seasonId) => Find(seasonId) is { } season && CalculateSecondsElapsed(seasonId, true) < season.PreSeasonDuration;

    /// <summary>The reward of each of the season's rankings, null where none is earned or the ranking is unknown;
    /// evaluated afresh at each enumeration.</summary>
    public IEnumerable<ISeasonReward?> SelectRewards(string userId, string seasonId)
    {
        if (Find(seasonId) is not { } season)
            yield break;
        for (var i = 0; i < season.RankingsCount; i++)
        {
            var name = season.GetRankingName(i);
            if (!string.IsNullOrEmpty(name))
                yield return SelectReward(userId, name, seasonId);
        }
    }

    /// <summary>The first of the season's rewards, in their order, whose test the user passes in the ranking.</summary>
    public ISeasonReward? SelectReward(string userId, string rankingId, string seasonId)
    {
        if (Find(seasonId) is not { } season || rankings.GetRanking(rankingId) is not { } ranking)
            return null;
        return season.FirstOrDefault(reward => Passes(reward, userId, ranking));
    }

    /// <summary>Entries are read by index, the top one first.</summary>
    private static bool Passes(ISeasonReward reward, string userId, IRankingModel ranking)
    {
        var count = ranking.GetRankingCount();
        var own = Enumerable.Range(0, count).Select(i => (Index: i, Entry: ranking.GetRankingItem(i))).Where(e => e.Entry.id_user == userId).ToList();
        if (reward.MinElo >= 1 || reward.MaxElo > 0)
            return own.Any(e => reward.MinElo <= e.Entry.ranking_score && e.Entry.ranking_score < reward.MaxElo);
        if (reward.Position >= 1)
            return own.Any(e => e.Index < reward.Position);
        if (reward.Percentage >= 1)
            return own.Any(e => (float)e.Index / (count - 1) * 100f <= reward.Percentage);
        return false;
    }

    private ISeason? Find(string seasonId) => seasons.Find(seasonId);

    private long Now => serverTime.GetServerTimestamp();

    private static long Start(ISeason season, (long Start, long End)? bounds, bool includePreSeason) =>
        bounds is { } edges ? edges.Start + (includePreSeason ? 0 : season.PreSeasonDuration) : 0;

    /// <summary>The period's edges in Unix seconds; a monthly period ends at 00:00 of the month's last day.</summary>
    private (long Start, long End)? Bounds(ESeasonPeriod period)
    {
        var today = deviceClock.GetUtcNow().UtcDateTime.Date;
        var monday = today.AddDays(-(((int)today.DayOfWeek + 6) % 7));
        var first = today.AddDays(1 - today.Day);
        (DateTime start, DateTime end)? edges = period switch
        {
            ESeasonPeriod.DAILY => (today, today.AddDays(1)),
            ESeasonPeriod.WEEKLY => (monday, monday.AddDays(7)),
            ESeasonPeriod.MONTHLY => (first, first.AddMonths(1).AddDays(-1)),
            _ => null,
        };
        return edges is { } e ? (Unix(e.start), Unix(e.end)) : null;
    }

    private static long Unix(DateTime utc) => (long)(utc - DateTime.UnixEpoch).TotalSeconds;
}
