/*
 * Tests season timing and reward selection without a game server. Calendar builds a connection
 * harness around a manual device clock, lines the server's reference time up with it, and
 * registers a season for each row given. Tests then move the clock or fill the in-memory rankings
 * and ask SeasonSystem for times and rewards. The rankings object is shared between the test and
 * the container, so rows added after construction are seen by the next query.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Clock;
using Duskwold.Server.Entities.Seasons;
using Duskwold.Server.Model;
using Duskwold.Server.Rankings;
using Duskwold.Tests.Server;

namespace Duskwold.Tests.Entities;

/// <summary>Season periods and rewards on a device clock the test sets; the server clock follows it.</summary>
public class SeasonTests
{
    /// <summary>The rankings the server sent, top entry first, as (user id, score); none is ever stale here.</summary>
    private sealed class Rankings : IRankingController
    {
        public Dictionary<string, List<(string UserId, double Score)>> Tables { get; } = new();

        /// <summary>
        /// The order of the rows is the placing; scores are passed on without sorting. An id with
        /// no table gives null, as for a ranking that never arrived.
        /// </summary>
        public IRankingModel? GetRanking(string rankingId) => Tables.TryGetValue(rankingId, out var rows)
            ? new RankingModel { ranking = [.. rows.Select(row => new RankingItemModel { id_user = row.UserId, ranking_score = row.Score })] }
            : null;

        public bool IsRankingExpired(string rankingId) => false;
    }

    private sealed class SeasonBindings(Rankings rankings) : Installer
    {
        public override void InstallBindings()
        {
            Container.Bind<IWarehouse<ISeasonReward>>().To<DataWarehouse<ISeasonReward>>().AsSingle();
            Container.Bind<IWarehouse<ISeason>>().To<SeasonWarehouse>().AsSingle();
            // Bound as an instance, so the system reads the object whose Tables the test fills.
            Container.BindInstance<IRankingController>(rankings).AsSingle();
            Container.Bind<SeasonSystem>().AsSingle();
        }
    }

    private sealed class Calendar : IDisposable
    {
        private readonly ConnectionHarness _harness;

        /// <summary>
        /// The Rankings initializer runs before this constructor body, so the object exists when
        /// the bindings receive it.
        /// </summary>
        public Calendar(string utc, params SeasonStaticModel[] rows)
        {
            Clock = new ManualDeviceClock(DateTimeOffset.Parse(utc, System.Globalization.CultureInfo.InvariantCulture));
            _harness = new ConnectionHarness(new ScriptedHttpHandler(), deviceClock: Clock, installers: [new SeasonBindings(Rankings)]);
            // Unix seconds fit an int until January 2038; the latest date used here is in 2028.
            _harness.Resolve<ServerTimeController>().ServerReferenceTime = (int)Clock.Now.ToUnixTimeSeconds();
            var warehouse = _harness.Resolve<IWarehouse<ISeason>>();
            foreach (var row in rows)
            {
                var season = new Season();
                // The row is attached before registering. References are not resolved here, so
                // tests using these seasons add their rewards by hand.
                season.AssociateWith(row);
                warehouse.Register(row.id, season);
            }
        }

        public T Resolve<T>() => _harness.Resolve<T>();

        public ManualDeviceClock Clock { get; }
        public Rankings Rankings { get; } = new();
        public SeasonSystem Seasons => _harness.Resolve<SeasonSystem>();
        public ISeason Season(string id) => _harness.Resolve<IWarehouse<ISeason>>().Find(id)!;

        public void Dispose() => _harness.Dispose();
    }

    /// <summary>
    /// The start field holds the period's name, not a date, and the pre-season is in seconds.
    /// Ranking names can follow only when the pre-season is given too.
    /// </summary>
    private static SeasonStaticModel Row(string id, string period, int pre = 0, params string[] rankings) =>
        new() { id = id, start = period, pre_season_duration = pre, ranking_names = rankings };

    /// <summary>
    /// Months end at 00:00 of their last day: noon on 27 February 2026 leaves 12 hours, and 28
    /// February 2028 leaves a full day because of the 29th. Weeks end at Monday 00:00 and days at
    /// the next midnight. The period's name is matched in any letter case.
    /// </summary>
    [Theory]
    // A 31-day month ends at 00:00 of the 31st, so the whole last day counts as finished.
    [InlineData("2026-01-30T23:59:59Z", "monthly", 1, false)]
    [InlineData("2026-01-31T00:00:00Z", "MONTHLY", 0, true)]
    [InlineData("2026-02-27T12:00:00Z", "Monthly", 12 * 3600, false)]
    [InlineData("2026-12-30T00:00:00Z", "MONTHLY", 86400, false)]
    [InlineData("2026-12-31T06:00:00Z", "MONTHLY", 0, true)]
    [InlineData("2028-02-28T00:00:00Z", "MONTHLY", 86400, false)]
    [InlineData("2026-05-25T00:00:00Z", "WEEKLY", 7 * 86400, false)]
    [InlineData("2026-05-31T23:00:00Z", "WEEKLY", 3600, false)]
    [InlineData("2026-05-31T23:00:00Z", "DAILY", 3600, false)]
    public void Periods_end_where_their_calendar_says(string now, string period, int remaining, bool finished)
    {
        using var calendar = new Calendar(now, Row("S", period));
        // The clamp accepts zero or a negative number for a period already over, as on 31 December
        // at 06:00.
        Assert.Equal(remaining, Math.Max(0, calendar.Seasons.CalculateSecondsRemaining("S")));
        // A period is finished at the exact second its time runs out, as the 31 January row shows.
        Assert.Equal(finished, calendar.Seasons.HasFinished("S"));
    }

    /// <summary>
    /// 25 May 2026 is a Monday, so the 31st is the Sunday six days into that week, and 1 June
    /// starts the next one at 0.
    /// </summary>
    [Theory]
    [InlineData("2026-05-25T10:00:00Z", 10 * 3600)]
    [InlineData("2026-05-31T10:00:00Z", 6 * 86400 + 10 * 3600)]
    [InlineData("2026-06-01T00:00:00Z", 0)]
    public void A_week_starts_on_the_monday_on_or_before_the_day(string now, int elapsed)
    {
        using var calendar = new Calendar(now, Row("W", "WEEKLY"));
        Assert.Equal(elapsed, calendar.Seasons.CalculateSecondsElapsed("W", true));
        Assert.Equal(7 * 86400, calendar.Seasons.CalculateDuration("W", true));
    }

    [Fact]
    public void The_pre_season_gives_way_to_the_season_in_the_same_second()
    {
        // The pre-season is the first hour of the day itself, 00:00 to 01:00, so one second of it
        // is left.
        using var calendar = new Calendar("2026-05-28T00:59:59Z", Row("D", "DAILY", 3600));
        var seasons = calendar.Seasons;
        Assert.Equal((true, false, 1, 3600), (seasons.IsPreSeason("D"), seasons.HasStarted("D"), seasons.CalculatePreSeasonSecondsRemaining("D"), seasons.CalculatePreSeasonDuration("D")));
        // At 01:00:00 both flags flip together, with no second that belongs to neither or to both.
        calendar.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal((false, true, 0), (seasons.IsPreSeason("D"), seasons.HasStarted("D"), seasons.CalculatePreSeasonSecondsRemaining("D")));
        calendar.Clock.Advance(TimeSpan.FromHours(5));
        // At 06:00 the pre-season is long over, and the count stays at 0 instead of going
        // negative.
        Assert.Equal(0, seasons.CalculatePreSeasonSecondsRemaining("D"));
        // An unknown id answers with zeros and false rather than throwing.
        Assert.Equal((0, false, 0), (seasons.CalculateDuration("missing", true), seasons.HasStarted("missing"), seasons.CalculateSecondsElapsed("missing", true)));
        // The day runs until midnight, so D is still open.
        Assert.Same(calendar.Season("D"), seasons.GetFirstNotFinishedSeason());
    }

    /// <summary>
    /// The score range includes its minimum and excludes its maximum: 0 earns a 0 to 100 reward,
    /// 100 does not. A position of 3 takes the third row and not the fourth. Fields left at 0 do
    /// not stop the one being tested.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, 0, "me", 0.0, true)]
    [InlineData(0, 100, 0, 0, "me", 100.0, false)]
    [InlineData(0, 0, 3, 0, "third", 0.0, true)]
    [InlineData(0, 0, 3, 0, "fourth", 0.0, false)]
    [InlineData(0, 0, 0, 10, "tenth", 0.0, true)]
    [InlineData(0, 0, 0, 10, "eleventh", 0.0, false)]
    public void Rewards_test_score_then_position_then_percentage(int minElo, int maxElo, int position, int percent, string who, double score, bool earned)
    {
        using var calendar = new Calendar("2026-05-28T12:00:00Z", Row("S", "DAILY", 0, "league"));
        // Of 101 rows, index 10 ("tenth") has ten of the other hundred above it, exactly 10
        // percent, and passes; index 11 does not. The replaced rows keep their index, so placing
        // follows row order even where "me" leads with a score of 0.
        var board = Enumerable.Range(0, 101).Select(i => ("user" + i, 1000.0 - i)).ToList();
        board[0] = ("me", score);
        board[2] = ("third", 900);
        board[3] = ("fourth", 800);
        board[10] = ("tenth", 700);
        board[11] = ("eleventh", 600);
        calendar.Rankings.Tables["league"] = board;
        var reward = new SeasonReward();
        reward.AssociateWith(new SeasonRewardStaticModel { id = "R", min_elo = minElo, max_elo = maxElo, position = position, percent = percent });
        calendar.Season("S").AddReward(reward);
        // An unearned reward is expected as null, not as an exception.
        Assert.Equal(earned ? reward : null, calendar.Seasons.SelectReward(who, "league", "S"));
    }

    [Fact]
    public void A_single_entry_never_passes_a_percentage_and_an_unknown_ranking_gives_null()
    {
        // Three ranking names are given but two results are expected, so one name adds no entry at
        // all.
        using var calendar = new Calendar("2026-05-28T12:00:00Z", Row("S", "DAILY", 0, "solo", "", "unknown"));
        calendar.Rankings.Tables["solo"] = [("me", 5)];
        var reward = new SeasonReward();
        // Even a generous 50 percent is not met by the only player on the board.
        reward.AssociateWith(new SeasonRewardStaticModel { id = "R", percent = 50 });
        calendar.Season("S").AddReward(reward);
        Assert.Equal([null, null], calendar.Seasons.SelectRewards("me", "S"));
    }

    [Fact]
    public void A_season_takes_every_reward_whose_id_holds_its_prizes_prefix_once_in_their_order()
    {
        // No rows are passed, because this season must be registered after the rewards it will
        // look up.
        using var calendar = new Calendar("2026-05-28T12:00:00Z");
        var rewards = calendar.Resolve<IWarehouse<ISeasonReward>>();
        foreach (var (id, position) in new[] { ("LEAGUE_PRIZE_TOP", 1), ("OTHER_PRIZE", 5), ("LEAGUE_PRIZE_TEN", 10) })
        {
            var reward = new SeasonReward();
            reward.AssociateWith(new SeasonRewardStaticModel { id = id, position = position });
            rewards.Register(id, reward);
        }
        var seasons = calendar.Resolve<IWarehouse<ISeason>>();
        var season = new Season();
        season.AssociateWith(new SeasonStaticModel { id = "S", start = "DAILY", prizes_prefix = "LEAGUE_PRIZE", ranking_names = ["league"] });
        seasons.Register("S", season);

        // Resolving is what fills the season from the rewards warehouse, so rewards and season
        // must both be registered first. Both steps run, and each reward must still appear once.
        Assert.True(seasons.ResolvePending());
        Assert.True(seasons.ResolveAllReferences());

        // The order is that of registration, not alphabetical, where TEN would come before TOP.
        Assert.Equal(["LEAGUE_PRIZE_TOP", "LEAGUE_PRIZE_TEN"], season.Select(reward => reward.Id));
        Assert.True(season.HasReward(rewards.Find("LEAGUE_PRIZE_TEN")));
        Assert.False(season.HasReward(rewards.Find("OTHER_PRIZE")));
        Assert.False(season.HasReward(null));
        // Index 4 is fifth place, which misses the top-1 reward but falls within the top 10. All
        // scores are equal, so only the position decides.
        calendar.Rankings.Tables["league"] = [.. Enumerable.Range(0, 20).Select(i => (i == 4 ? "me" : "user" + i, 0.0))];
        Assert.Equal([rewards.Find("LEAGUE_PRIZE_TEN")], calendar.Seasons.SelectRewards("me", "S"));
    }
}
