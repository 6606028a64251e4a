/*
 * Tests the event ranking from score upload to prize claim, moving the server's manual clock
 * through a run's start, finish and grace period. Most tests name a player, upload while the run
 * is open, step past the finish, claim, and compare the reply with the amounts in the store. Some
 * replace the prize tiers or switch off the invented crowd, so that places can be worked out
 * exactly. Others write scores straight through the store to compare the ranking with the store's
 * own order. The last one runs a standalone process on the real clock and kills it.
 */
using Duskwold.GameServer.Content;
using Duskwold.GameServer.Routes;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

/// <summary>The event's world ranking: uploads, the lists around the player, and the claim of a finished run's prizes.</summary>
public class RankingTests
{
    /// <summary>
    /// Asks for the run at the clock's present time, so a test takes the run once, before it moves
    /// the clock past the finish, and keeps using that value.
    /// </summary>
    private static EventRun Run(TestServer server) => server.Services.GetRequiredService<EventSchedule>().Current(server.Clock.Now)!;

    /// <summary>
    /// Reads one number from the store in a transaction of its own, so a test can check what was
    /// kept and not only what was answered.
    /// </summary>
    private static long Stored(TestServer server, string sql, params object[] args) =>
        server.Services.GetRequiredService<IGameStore>().Transaction(tx => tx.ScalarLong(sql, args));

    /// <summary>
    /// A player without a gems row counts as having 0.
    /// </summary>
    private static long Gems(TestServer server, string user) =>
        Stored(server, "SELECT coalesce(sum(amount), 0) FROM resources WHERE id_user = @p0 AND currency = 'gems'", user);

    /// <summary>
    /// A nick is what puts a player into the ranking; a player who only registers can upload but is
    /// not listed.
    /// </summary>
    private static async Task<(string Id, string Session)> NamedPlayerAsync(TestServer server, string nick)
    {
        var (id, session) = await server.RegisterAsync();
        TestServer.AssertOk(await server.CallAsync("User/UpdateNick", new { nick }, session));
        return (id, session);
    }

    /// <summary>
    /// The score is an object, so a test can send a number or text as it stands.
    /// </summary>
    private static Task<JObject> UploadAsync(TestServer server, string session, string runId, object score) =>
        server.CallAsync(RankingRoutes.UpdateRoute, new JObject { ["event_id"] = runId, ["score"] = JToken.FromObject(score) }, session);

    /// <summary>A tier table of one tier, paying the S rank's gems from the first place to <paramref name="lastPlace"/>.</summary>
    private static BundleCopy OneTier(int lastPlace) => new(("rotatingEventsSoloRewards", new JObject
    {
        ["EVENT_CITY_50_RANK_S"] = new JObject
        {
            ["id"] = "EVENT_CITY_50_RANK_S", ["event_id"] = "EVENT_CITY_50", ["position_range"] = new JArray(0, lastPlace),
            ["rewards"] = new JArray("EV50_RANK_S_GEMS"), ["rank"] = "RANK_S",
        },
    }));

    /// <summary>
    /// One reply carries three lists for a run: the main one, "_upper" for the players just ahead
    /// and "_lower" for those just behind.
    /// </summary>
    private static JObject Ranking(JObject reply, string runId, string suffix = "") => (JObject)reply["rankingData"]!["rankings"]!["rotating_event_world_" + runId + suffix]!;

    [Fact]
    public async Task An_upload_keeps_the_best_score_and_answers_the_top_and_the_players_around_the_player()
    {
        await using var server = await TestServer.StartAsync();
        var (user, session) = await NamedPlayerAsync(server, "ANNA");
        var run = Run(server);
        // Halfway through the run, so that the upload is accepted.
        server.Clock.Now = run.Start + (run.Finish - run.Start) / 2;

        // The second score is lower and must not replace the first; the checks below read its
        // reply, which still has to show 900.
        var first = await UploadAsync(server, session, run.Id, 900);
        var lower = await UploadAsync(server, session, run.Id, 300);

        TestServer.AssertOk(first);
        Assert.Equal(900, Stored(server, "SELECT best_score FROM event_players WHERE id_user = @p0", user));
        var main = Ranking(lower, run.Id);
        var (position, score) = ((int)main["position"]!, (int)main["score"]!);
        Assert.Equal(900, score);
        var rows = (JArray)main["ranking"]!;
        Assert.Equal(50, rows.Count);
        var scores = rows.Select(r => (double)r["ranking_score"]!).ToList();
        Assert.Equal(scores.OrderByDescending(s => s), scores);
        var upper = (JArray)Ranking(lower, run.Id, "_upper")["ranking"]!;
        var below = (JArray)Ranking(lower, run.Id, "_lower")["ranking"]!;
        // Positions count from 0, so the position is also the number of players ahead. At place 4
        // the upper list has four rows, and from place 10 on it has ten.
        Assert.Equal(Math.Min(10, position), upper.Count);
        Assert.Equal(10, below.Count);
        // Equal scores are allowed on both sides, because ties are ordered by id.
        Assert.All(upper, r => Assert.True((double)r["ranking_score"]! >= 900));
        Assert.All(below, r => Assert.True((double)r["ranking_score"]! <= 900));
        Assert.Equal(position, (int)Ranking(lower, run.Id, "_upper")["position"]!);
        // The main list holds the first 50 only, so the player's own row can be looked up just
        // when the position is below that. The shown nick ends in a "#" part, which is cut off
        // before comparing.
        if (position < 50)
            Assert.Equal("ANNA", ((string)rows[position]["nick"]!).Split('#')[0]);
        // the seeded neighbours keep just behind the player, so familiar names sit below the player's row
        Assert.Contains(below, r => Stored(server, "SELECT count(*) FROM users WHERE is_neighbour = 1 AND public_id = @p0", (string)r["id_user"]!) == 1);
        // the same clock answers the same ranking
        Assert.Equal(main.ToString(), Ranking(await server.CallAsync(RankingRoutes.RefreshRoute, null, session), run.Id).ToString());
    }

    /// <summary>
    /// A null means that the parameter is left out of the call. The sign "@" stands for the current
    /// run's id, which is not known until a server runs.
    /// </summary>
    public static TheoryData<string, string?, object?, int> HostileUploads => new()
    {
        // description, event_id ("@" the current run), score, code
        { "no event id", null, 10, ErrorCodes.BadParameters },
        { "no score", "@", null, ErrorCodes.BadParameters },
        { "a score as words", "@", "many", ErrorCodes.BadParameters },
        { "a negative score", "@", -5, ErrorCodes.BadParameters },
        { "a huge score", "@", 10_000_001, ErrorCodes.BadParameters },
        { "a score beyond 64 bits", "@", "99999999999999999999999", ErrorCodes.BadParameters },
        { "an earlier run", "WEEKLY_0001", 10, ErrorCodes.EventsNotCurrent },
        { "a huge run id", new string('9', 600), 10, ErrorCodes.BadParameters },
    };

    [Theory]
    [MemberData(nameof(HostileUploads))]
    public async Task A_hostile_upload_is_refused_and_writes_nothing(string description, string? eventId, object? score, int code)
    {
        await using var server = await TestServer.StartAsync();
        var (user, session) = await NamedPlayerAsync(server, "ANNA");
        // Built up by hand so that a missing value is really absent and not sent as null.
        var parameters = new JObject();
        if (eventId != null)
            parameters["event_id"] = eventId == "@" ? Run(server).Id : eventId;
        if (score != null)
            parameters["score"] = JToken.FromObject(score);

        var reply = await server.CallAsync(RankingRoutes.UpdateRoute, parameters, session);

        // Checked first with the description, so a failure names the case.
        Assert.True((int?)reply["result"] != 1, description);
        TestServer.AssertRefused(reply, code);
        // Not even a row with a score of 0 may be left for the player.
        Assert.Equal(0, Stored(server, "SELECT count(*) FROM event_players WHERE id_user = @p0", user));
    }

    /// <summary>
    /// Goes through the run in order: an upload a minute before the finish, a claim that is too
    /// early, an upload that is too late, the claim, and a second claim. Only the first claim after
    /// the finish may change the gems.
    /// </summary>
    [Fact]
    public async Task A_finished_run_stays_the_players_until_its_prizes_are_claimed_once_and_then_the_next_run_follows()
    {
        await using var server = await TestServer.StartAsync();
        var (user, session) = await NamedPlayerAsync(server, "ANNA");
        // The guest never uploads and so has nothing to claim, which makes the guest the contrast
        // to the player held on the old run.
        var (_, guest) = await server.RegisterAsync();
        var run = Run(server);
        // One minute before the finish, when uploads are still open.
        server.Clock.Now = run.Finish - 60;
        TestServer.AssertOk(await UploadAsync(server, session, run.Id, 1_000_000));
        TestServer.AssertRefused(await server.CallAsync(RankingRoutes.ClaimRoute, new { event_id = run.Id }, session), ErrorCodes.EventsNotFinished);
        server.Clock.Now = run.Finish + 60;
        // Taken after the clock has moved and before the claim, so the difference is the prize
        // alone.
        var before = Gems(server, user);

        TestServer.AssertRefused(await UploadAsync(server, session, run.Id, 2_000_000), ErrorCodes.EventsNotRunning);
        var held = await server.CallAsync(RankingRoutes.RefreshRoute, null, session);
        Assert.Equal(run.Id, (string?)held["player"]!["rotating_event_id"]);
        Assert.Equal(0, (int)Ranking(held, run.Id)["position"]!);
        var other = await server.CallAsync(RankingRoutes.RefreshRoute, null, guest);
        // After the finish the guest is already on another run, while the player who scored stays
        // on the finished one.
        Assert.NotEqual(run.Id, (string?)other["player"]!["rotating_event_id"]);

        var claim = await server.CallAsync(RankingRoutes.ClaimRoute, new { event_id = run.Id }, session);

        TestServer.AssertOk(claim);
        // the first place's tier: its gems credited here, its chest rolled, its gold handed to the client
        var prizes = (JArray)claim["prizes"]!;
        Assert.Contains(prizes, p => (string?)p["type"] == "RESOURCES" && (string?)p["json"] == "gems" && (int?)p["value"] == 150);
        Assert.Contains(prizes, p => (string?)p["type"] == "RESOURCES" && (string?)p["json"] == "gold" && (int?)p["value"] == 3000);
        Assert.Equal(before + 150, Gems(server, user));
        // The claimed run is remembered on the player, and the same reply already moves the player
        // on to another run.
        Assert.Equal(run.Id, (string?)claim["player"]!["rotating_events_last_claimed_event_ranking"]);
        Assert.NotEqual(run.Id, (string?)claim["dynamicData"]!["rotatingEvent"]!["id"]);
        TestServer.AssertRefused(await server.CallAsync(RankingRoutes.ClaimRoute, new { event_id = run.Id }, session), ErrorCodes.EventsRankingClaimed);
        Assert.Equal(before + 150, Gems(server, user));
    }

    /// <summary>The prizes open at the run's finish exactly: its last second still runs, and refuses them.</summary>
    [Theory]
    [InlineData(-1, ErrorCodes.EventsNotFinished)]
    [InlineData(0, ErrorCodes.ResultOK)]
    public async Task The_ranking_prizes_open_at_the_runs_finish_and_not_a_second_before(long secondsAfterFinish, int code)
    {
        await using var server = await TestServer.StartAsync();
        var (user, session) = await NamedPlayerAsync(server, "ANNA");
        var run = Run(server);
        // The score has to be in before the clock goes to the edge under test.
        server.Clock.Now = run.Finish - 60;
        TestServer.AssertOk(await UploadAsync(server, session, run.Id, 1_000_000));
        var before = Gems(server, user);
        // With -1 this is the run's last second and with 0 the finish itself, so the pair fixes
        // the edge to the second.
        server.Clock.Now = run.Finish + secondsAfterFinish;

        var claim = await server.CallAsync(RankingRoutes.ClaimRoute, new { event_id = run.Id }, session);

        if (code == ErrorCodes.ResultOK)
        {
            TestServer.AssertOk(claim);
            Assert.Equal(before + 150, Gems(server, user));
        }
        else
        {
            TestServer.AssertRefused(claim, code);
            Assert.Equal(before, Gems(server, user));
        }
    }

    /// <summary>A player who scored without a nick is in no ranking list (every player sees them), so in no tier: the
    /// claim pays nothing, not even a tier that covers every place.</summary>
    [Fact]
    public async Task A_scored_player_without_a_nick_is_in_no_tier_and_claims_nothing()
    {
        // The tier reaches from place 0 to 1,000,000, so an empty prize list cannot come from a
        // place outside its range.
        using var bundle = OneTier(lastPlace: 1_000_000);
        await using var server = await TestServer.StartAsync(s => s.BundleFolder = bundle.Path);
        var (user, session) = await server.RegisterAsync();
        var run = Run(server);
        server.Clock.Now = run.Finish - 60;
        TestServer.AssertOk(await UploadAsync(server, session, run.Id, 1_000_000));
        // The upload was accepted, yet no row in the list shows its score.
        Assert.DoesNotContain(((JArray)Ranking(await server.CallAsync(RankingRoutes.RefreshRoute, null, session), run.Id)["ranking"]!),
            row => (double?)row["ranking_score"] == 1_000_000);
        server.Clock.Now = run.Finish + 60;
        var before = Gems(server, user);

        var claim = await server.CallAsync(RankingRoutes.ClaimRoute, new { event_id = run.Id }, session);

        TestServer.AssertOk(claim);
        Assert.Empty((JArray)claim["prizes"]!);
        Assert.Equal(before, Gems(server, user));
    }

    /// <summary>
    /// Both players score 1, but only the first claims in time. The other waits until the grace
    /// period of 3600 seconds is over and is refused.
    /// </summary>
    [Fact]
    public async Task A_player_in_no_tier_claims_nothing_and_an_unclaimed_run_is_let_go_after_the_grace_period()
    {
        // only the first place is paid
        using var bundle = OneTier(lastPlace: 0);
        await using var server = await TestServer.StartAsync(s =>
        {
            s.BundleFolder = bundle.Path;
            s.RankingClaimGraceSeconds = 3600;
        });
        var (_, session) = await NamedPlayerAsync(server, "ANNA");
        var (_, late) = await NamedPlayerAsync(server, "BERT");
        var run = Run(server);
        server.Clock.Now = run.Finish - 60;
        TestServer.AssertOk(await UploadAsync(server, session, run.Id, 1));
        TestServer.AssertOk(await UploadAsync(server, late, run.Id, 1));
        server.Clock.Now = run.Finish + 60;

        var claim = await server.CallAsync(RankingRoutes.ClaimRoute, new { event_id = run.Id }, session);

        TestServer.AssertOk(claim);
        // No tier covers the place, and the claim is still accepted and still marks the run as
        // claimed.
        Assert.Empty((JArray)claim["prizes"]!);
        Assert.Equal(run.Id, (string?)claim["player"]!["rotating_events_last_claimed_event_ranking"]);
        // The grace period ends at exactly 3600 seconds after the finish; that second is already
        // too late.
        server.Clock.Now = run.Finish + 3600;
        TestServer.AssertRefused(await server.CallAsync(RankingRoutes.ClaimRoute, new { event_id = run.Id }, late), ErrorCodes.EventsNotCurrent);
    }

    /// <summary>
    /// Sends the same claim 32 times in parallel with one session. One may be accepted and the
    /// others must find the run claimed.
    /// </summary>
    [Fact]
    public async Task Thirty_two_claims_at_once_grant_the_prizes_once_and_the_balance_equals_the_ledger()
    {
        // The calls go over a real socket, so they reach the server as separate requests.
        await using var server = await TestServer.StartAsync(overSocket: true);
        var (user, session) = await NamedPlayerAsync(server, "ANNA");
        var run = Run(server);
        server.Clock.Now = run.Finish - 60;
        TestServer.AssertOk(await UploadAsync(server, session, run.Id, 1_000_000));
        server.Clock.Now = run.Finish + 60;
        var before = Gems(server, user);

        var replies = await Task.WhenAll(Enumerable.Range(0, 32).Select(_ => Task.Run(() =>
            server.CallAsync(RankingRoutes.ClaimRoute, new { event_id = run.Id }, session))));

        Assert.Equal(1, replies.Count(r => (int?)r["result"] == 1));
        Assert.Equal(before + 150, Gems(server, user));
        // The ledger must add up to the balance as well, since a prize credited twice or without
        // its row would break the match.
        Assert.Equal(Gems(server, user), Stored(server, "SELECT coalesce(sum(delta), 0) FROM ledger WHERE id_user = @p0 AND currency = 'gems'", user));
    }

    /// <summary>Small prize tiers, so a few players reach every edge: 0 | 1–2 | 3–5 | 6–8 | 9 on, each tier's gems told apart.</summary>
    private static BundleCopy SmallTiersAndNoCrowd()
    {
        // Both ends of the range belong to the tier, and places count from 0, so (1, 2) covers the
        // second and third player.
        JObject Tier(string rank, int from, int to, string reward) => new()
        {
            ["id"] = "EVENT_CITY_50_RANK_" + rank, ["event_id"] = "EVENT_CITY_50", ["position_range"] = new JArray(from, to),
            ["rewards"] = new JArray(reward), ["rank"] = "RANK_" + rank,
        };
        // The last tier pays gold and no gems, so a player from place 9 on shows up in the tests
        // by an empty list of gems.
        var tiers = new JObject
        {
            ["S"] = Tier("S", 0, 0, "EV50_RANK_S_GEMS"), ["A"] = Tier("A", 1, 2, "EV50_RANK_A_GEMS"), ["B"] = Tier("B", 3, 5, "EV50_RANK_B_GEMS"),
            ["C"] = Tier("C", 6, 8, "EV50_RANK_C_GEMS"), ["D"] = Tier("D", 9, 9999, "EV50_RANK_D_GOLD"),
        };
        // no invented crowd (no pace), so the real players' places are the whole ranking; the seeded neighbours keep
        // below whoever asks
        var crowd = JObject.Parse(File.ReadAllText(Path.Combine(BundleCopy.SourceFolder, "server", "rankingPlayers.json")));
        // The other values of the crowd's settings stay as they are in the source bundle; only the
        // pace changes.
        crowd["pace"] = 0;
        return new BundleCopy(new Dictionary<string, string>
        {
            ["gameData/" + RankingRoutes.TiersTable + ".json"] = tiers.ToString(),
            ["server/rankingPlayers.json"] = crowd.ToString(),
        });
    }

    /// <summary>
    /// The id other players see, which also decides the order between equal scores.
    /// </summary>
    private static string PublicId(TestServer server, string user) =>
        server.Services.GetRequiredService<IGameStore>().Transaction(tx => (string)tx.Scalar("SELECT public_id FROM users WHERE id_user = @p0", user)!);

    /// <summary>
    /// Eleven named players and one who gets a nick late are ranked, then each one's place and
    /// prize is compared with an order worked out in the test.
    /// </summary>
    [Fact]
    public async Task The_place_is_exact_at_ties_and_at_the_edges_of_every_prize_tier_and_each_claims_its_tier()
    {
        using var bundle = SmallTiersAndNoCrowd();
        await using var server = await TestServer.StartAsync(s => s.BundleFolder = bundle.Path);
        var run = Run(server);
        server.Clock.Now = run.Finish - 600;
        // ties across each edge (0|1, 2|3, 5|6, 8|9) and inside a tier; equal scores rank by the id every player sees
        long[] scores = [900, 900, 700, 700, 600, 500, 500, 400, 300, 300, 100];
        var players = new List<(string Id, string Session, long Score)>();
        foreach (var score in scores)
        {
            var (id, session) = await NamedPlayerAsync(server, "RIDER" + (char)('A' + players.Count));
            players.Add((id, session, score));
        }
        // one plays before having a nick: unranked, then ranked once named; another raises its score past two others
        var (late, lateSession) = await server.RegisterAsync();
        // Uploaded without a nick, so the score of 650 is kept but not ranked yet.
        TestServer.AssertOk(await UploadAsync(server, lateSession, run.Id, 650));
        foreach (var (_, session, score) in players)
            TestServer.AssertOk(await UploadAsync(server, session, run.Id, score == 400 ? 10 : score));
        // All eleven named players are ahead of the unnamed one, in spite of the 650, so the
        // position is 11.
        Assert.Equal(scores.Length, (int)Ranking(await server.CallAsync(RankingRoutes.RefreshRoute, null, lateSession), run.Id)["position"]!);
        TestServer.AssertOk(await server.CallAsync("User/UpdateNick", new { nick = "LATE" }, lateSession));
        // Index 11 - 4 = 7 is the player of the 400, who was sent in with 10 at first. The better
        // score has to move the player up from the end, past the 100 and both 300s.
        TestServer.AssertOk(await UploadAsync(server, players[scores.Length - 4].Session, run.Id, 400));
        players.Add((late, lateSession, 650));

        // With the 650 in, the order is 900, 900, 700, 700, 650, 600, 500, 500, 400, 300, 300, 100
        // at places 0 to 11. The ordinal comparison matters, because a cultural one could order
        // the ids differently from the server.
        var expected = players.OrderByDescending(p => p.Score).ThenBy(p => PublicId(server, p.Id), StringComparer.Ordinal).Select(p => p.Id).ToList();
        var shown = expected.Select(e => PublicId(server, e)).ToList();
        foreach (var (id, session, score) in players)
        {
            var main = Ranking(await server.CallAsync(RankingRoutes.RefreshRoute, null, session), run.Id);
            Assert.Equal((expected.IndexOf(id), score), ((int)main["position"]!, (long)main["score"]!));
            // the real players in their order, the asker's neighbours among those below the asker
            var rows = ((JArray)main["ranking"]!).Select(r => (string)r["id_user"]!).ToList();
            // Rows that are not among the twelve players are neighbours and are left out here; the
            // others must stand in the expected order.
            Assert.Equal(shown, rows.Where(shown.Contains));
            // Up to and including the asker there may be no neighbour, so the start of the list is
            // compared row by row.
            Assert.Equal(shown[..(expected.IndexOf(id) + 1)], rows[..(expected.IndexOf(id) + 1)]);
        }

        server.Clock.Now = run.Finish + 60;
        // The expected gems by place: place 0 gets 150, places 1 and 2 get 80, 3 to 5 get 40, 6 to
        // 8 get 20, and the rest get none.
        int[] gemsOfTier(int position) => position switch { 0 => [150], <= 2 => [80], <= 5 => [40], <= 8 => [20], _ => [] };
        foreach (var (id, session, _) in players)
        {
            var claim = await server.CallAsync(RankingRoutes.ClaimRoute, new { event_id = run.Id }, session);
            TestServer.AssertOk(claim);
            var gems = ((JArray)claim["prizes"]!).Where(p => (string?)p["json"] == "gems").Select(p => (int)p["value"]!).ToArray();
            Assert.Equal(gemsOfTier(expected.IndexOf(id)), gems);
        }
    }

    /// <summary>
    /// The first player has 500 and the second 400. The scores of 900 and 800 would each put the
    /// second ahead, so either one surviving its rollback would show in the places.
    /// </summary>
    [Fact]
    public async Task A_score_whose_transaction_is_rolled_back_leaves_the_ranking_as_the_store_has_it()
    {
        using var bundle = SmallTiersAndNoCrowd();
        await using var server = await TestServer.StartAsync(s => s.BundleFolder = bundle.Path);
        var run = Run(server);
        server.Clock.Now = run.Start + 60;
        var (first, firstSession) = await NamedPlayerAsync(server, "ANNA");
        var (second, secondSession) = await NamedPlayerAsync(server, "BERT");
        TestServer.AssertOk(await UploadAsync(server, firstSession, run.Id, 500));
        TestServer.AssertOk(await UploadAsync(server, secondSession, run.Id, 400));
        var store = server.Services.GetRequiredService<IGameStore>();
        var players = server.Services.GetRequiredService<Duskwold.GameServer.Players.EventPlayers>();

        // a better score for the second, in a savepoint that fails and in a transaction that fails
        store.Transaction(tx =>
        {
            // The exception is caught inside the outer transaction, which then ends normally, so
            // only the savepoint is undone.
            Assert.Throws<InvalidOperationException>(() => tx.Savepoint<int>(inner =>
            {
                players.RecordScore(inner, second, run.Id, 900);
                throw new InvalidOperationException("the call failed");
            }));
            return 0;
        });
        // Here the exception leaves the transaction itself, and all of its work is undone.
        Assert.Throws<InvalidOperationException>(() => store.Transaction<int>(tx =>
        {
            players.RecordScore(tx, second, run.Id, 800);
            throw new InvalidOperationException("the call failed");
        }));

        // Both places are asked for through the route and then compared with the scores in the
        // store, so the two must agree.
        Assert.Equal(1, (int)Ranking(await server.CallAsync(RankingRoutes.RefreshRoute, null, secondSession), run.Id)["position"]!);
        Assert.Equal(0, (int)Ranking(await server.CallAsync(RankingRoutes.RefreshRoute, null, firstSession), run.Id)["position"]!);
        Assert.Equal(400, Stored(server, "SELECT best_score FROM event_players WHERE id_user = @p0", second));
        Assert.Equal(500, Stored(server, "SELECT best_score FROM event_players WHERE id_user = @p0", first));
    }

    /// <summary>
    /// A run of far more players than one block of the kept order holds: after players climb past many blocks (one
    /// block splitting as it fills), some in a transaction that is rolled back, every place, the top and the count
    /// agree with the store's own order.
    /// </summary>
    [Fact]
    public async Task A_run_of_many_blocks_keeps_every_place_as_the_store_orders_it_through_climbs_splits_and_rollbacks()
    {
        using var bundle = SmallTiersAndNoCrowd();
        await using var server = await TestServer.StartAsync(s => s.BundleFolder = bundle.Path);
        var run = Run(server);
        server.Clock.Now = run.Start + 60;
        // More players than the 997 different scores below, so many of them tie.
        const int seeded = 1500;
        var store = server.Services.GetRequiredService<IGameStore>();
        var players = server.Services.GetRequiredService<Duskwold.GameServer.Players.EventPlayers>();
        var ranked = server.Services.GetRequiredService<Duskwold.GameServer.Players.RankedPlayers>();
        store.Transaction(tx =>
        {
            // scores with ties, ids in no order of their own
            tx.Execute("""
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < @p0)
                INSERT INTO users (id_user, public_id, nick, full_nick, jewel, first_session, last_connection, day_start)
                SELECT 'many' || i, printf('%05d', (i * 7919) % 100003), 'RIDER', 'RIDER#' || i, 'ruby', 0, 0, 0 FROM n
                """, seeded);
            // Scores run from 1 to 997 and repeat after 997 players: player 1 and player 998 both
            // get 32. Adding 1 keeps each score above 0, which the order below asks for.
            tx.Execute("""
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < @p0)
                INSERT INTO event_players (id_user, run_id, best_score) SELECT 'many' || i, @p1, 1 + (i * 31) % 997 FROM n
                """, seeded, run.Id);
            return 0;
        });

        // Compares the kept ranking with the order the store's own query gives, in one
        // transaction, so that nothing can change between the two.
        void AssertAsTheStoreOrders()
        {
            store.Transaction(tx =>
            {
                var order = tx.Query("""
                    SELECT e.id_user FROM event_players e JOIN users u ON u.id_user = e.id_user
                    WHERE e.run_id = @p0 AND e.best_score > 0 AND u.is_neighbour = 0 AND u.full_nick IS NOT NULL
                    ORDER BY e.best_score DESC, u.public_id
                    """, run.Id).Select(r => r.Text("id_user")).ToList();
                Assert.Equal(seeded, order.Count);
                // Looks at each seventh place, from 0 to 1498, which touches the whole length of
                // the ranking without asking for all 1500.
                for (var place = 0; place < order.Count; place += 7)
                {
                    // Asks for the top ten and for two players on either side.
                    var view = ranked.Around(tx, run.Id, order[place], 10, 2, 2);
                    Assert.Equal((seeded, place), (view.Count, view.Ahead));
                    Assert.Equal(order[..10], view.Top.Select(p => p.User));
                    // The ranges are cut at the ends: place 0 has nobody above, and place 1498 has
                    // only one player below instead of two.
                    Assert.Equal(order[Math.Max(0, place - 2)..place], view.Above.Select(p => p.User));
                    Assert.Equal(order[(place + 1)..Math.Min(order.Count, place + 3)], view.Below.Select(p => p.User));
                }
                return 0;
            });
        }

        // Checked once before any climb, so a later failure points to the climbs and not to the
        // first ordering.
        AssertAsTheStoreOrders();
        // three hundred climb to the top, one after the other, past every block: the first block fills past two blocks' worth and splits
        store.Transaction(tx =>
        {
            // Takes each fifth player, with scores from 2001 to 2300. Each one beats the one
            // before, so every climb ends at place 0.
            for (var i = 1; i <= 300; i++)
                players.RecordScore(tx, "many" + (i * 5), run.Id, 2000 + i);
            return 0;
        });
        // a climb that is rolled back leaves its player where the store keeps it
        Assert.Throws<InvalidOperationException>(() => store.Transaction<int>(tx =>
        {
            // Some of these players have climbed already: many10 holds 2002 and is offered 5003
            // here, so it must go back to 2002 and not to its seeded score.
            for (var i = 1; i <= 50; i++)
                players.RecordScore(tx, "many" + (i * 3 + 1), run.Id, 5000 + i);
            throw new InvalidOperationException("the call failed");
        }));
        // and some climb only a little, within their own block or the next
        store.Transaction(tx =>
        {
            // Repeats the seeding formula and adds 3, so many13 goes from 404 to 407. A few, such
            // as many35, already hold more than 2000, and for them the new score is lower than
            // their best.
            for (var i = 1; i <= 40; i++)
                players.RecordScore(tx, "many" + (i * 11 + 2), run.Id, 1 + ((i * 11 + 2) * 31) % 997 + 3);
            return 0;
        });
        // The second check covers all three rounds together, the one rolled back included.
        AssertAsTheStoreOrders();
    }

    /// <summary>
    /// Claims in one server process, kills it, and claims again in the restarted one, which can
    /// know of the first claim only from what was stored.
    /// </summary>
    [Fact]
    public async Task A_claim_survives_a_kill_and_is_refused_after_the_restart()
    {
        // Seconds the process has to start, register the player and take the upload. A slower
        // start would find the run finished and refuse the score; a larger margin makes each run
        // of the test longer.
        const int Margin = 12;
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // a run that finishes a moment after the upload, on the real clock the standalone server reads: the margin
        // covers the process's start on a loaded machine, which came to more than three seconds
        using var bundle = new BundleCopy(new Dictionary<string, string>
        {
            ["server/rotatingEventRuns.json"] = new JObject
            {
                ["KILL"] = new JObject { ["template_id"] = "EVENT_CITY_50", ["show"] = now - 3600, ["start"] = now - 3600, ["finish"] = now + Margin },
            }.ToString(),
        });
        // Kept outside both steps, because the call after the restart uses the session made before
        // the kill.
        var session = "";
        await ServerProcess.KillAndRestartAsync(["--bundle", bundle.Path],
            async wire =>
            {
                (_, session) = await wire.RegisterAsync();
                TestServer.AssertOk(await wire.CallAsync("User/UpdateNick", new { nick = "ANNA" }, session, ts: 1));
                TestServer.AssertOk(await wire.CallAsync(RankingRoutes.UpdateRoute, new { event_id = "KILL", score = 50_000 }, session, ts: 2));
                // Waits until the clock is past the finish, as an earlier claim would be refused
                // as not finished. The manual clock cannot be used here, since the server is
                // another process.
                while (DateTimeOffset.UtcNow.ToUnixTimeSeconds() <= now + Margin)
                    await Task.Delay(200);
                TestServer.AssertOk(await wire.CallAsync(RankingRoutes.ClaimRoute, new { event_id = "KILL" }, session, ts: 3));
            },
            async wire => TestServer.AssertRefused(await wire.CallAsync(RankingRoutes.ClaimRoute, new { event_id = "KILL" }, session, ts: 4), ErrorCodes.EventsRankingClaimed));
    }
}
