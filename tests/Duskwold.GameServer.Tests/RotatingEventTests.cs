/*
 * Runs an in-process game server per test and drives the weekly event over its routes: which run
 * is current, and what each claim on the free and premium tracks pays, refuses and records. Most
 * tests register a player, take the run current at the server's settable clock, note the gem
 * balance and post a claim. They then compare the reply, the stored rows and sometimes a later
 * player record with what was expected. The final test instead kills and restarts a standalone
 * server process on the real clock. Step ids and amounts are those of the shipped content, so a
 * content change can break these tests.
 */
using Duskwold.GameServer.Content;
using Duskwold.GameServer.Routes;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

/// <summary>The weekly event's schedule and the claims of its two reward tracks, against the shipped content.</summary>
public class RotatingEventTests
{
    /// <summary>
    /// Free-track step with a goal of 100. Many tests claim it with no score uploaded and expect
    /// success; once a score is uploaded, it is measured against the goal.
    /// </summary>
    private const string GemsStep = "EV50_FREE_2";
    /// <summary>
    /// Gems that GemsStep pays. The tests add it to a balance read beforehand, so it has to match
    /// the shipped content.
    /// </summary>
    private const int GemsStepAmount = 10;
    private const string PremiumGemsStep = "EV50_PREMIUM_1";
    /// <summary>
    /// Premium step whose first prize is the hero GOLDEN_DRAGON. It pays no gems, which lets the
    /// ticket test claim it and still compare the gem balance exactly.
    /// </summary>
    private const string HeroStep = "EV50_PREMIUM_8";
    private const string ChestStep = "EV50_FREE_4";

    /// <summary>
    /// Asks the schedule afresh at the server's present clock, so the answer changes once a test
    /// moves the clock. Keep the result in a variable when the earlier run is still needed
    /// afterwards.
    /// </summary>
    private static EventRun Run(TestServer server) => server.Services.GetRequiredService<EventSchedule>().Current(server.Clock.Now)!;

    /// <summary>
    /// Reads the balance from the store, not from a reply, so it also shows what a refused call
    /// left behind. A player with no gem row counts as 0.
    /// </summary>
    private static long Gems(TestServer server, string user) =>
        server.Services.GetRequiredService<IGameStore>().Transaction(tx => tx.ScalarLong("SELECT coalesce(sum(amount), 0) FROM resources WHERE id_user = @p0 AND currency = 'gems'", user));

    /// <summary>
    /// Adds up the gem changes booked in the ledger, to be held against the balance from Gems.
    /// </summary>
    private static long LedgerGems(TestServer server, string user) =>
        server.Services.GetRequiredService<IGameStore>().Transaction(tx => tx.ScalarLong("SELECT coalesce(sum(delta), 0) FROM ledger WHERE id_user = @p0 AND currency = 'gems'", user));

    /// <summary>
    /// Builds the claim body; the property names are the parameter names on the wire. Despite its
    /// plural name, reward_ids takes one step id: two joined by a comma are refused as an unknown
    /// reward.
    /// </summary>
    private static object Claim(string eventId, string rewardId) => new { event_id = eventId, reward_ids = rewardId };

    [Fact]
    public async Task Login_and_every_reply_carry_the_current_run_and_the_player_record_names_it()
    {
        await using var server = await TestServer.StartAsync();
        var (user, _) = await server.RegisterAsync();
        var run = Run(server);
        var login = await server.CallAsync("User/Login", new { id_user = user, lang = "en", country = "GB", IDFA = "", IDFV = "" });
        // The claim serves here as a reply from some route other than login, so that the two event
        // records can be compared.
        var reply = await server.CallAsync(RotatingEventRoutes.ClaimRoute, Claim(run.Id, GemsStep), (string)login["session"]!);

        // Comparing the serialized text covers every field of the record, including ones added
        // later.
        Assert.Equal(login["dynamicData"]!["rotatingEvent"]!.ToString(), reply["dynamicData"]!["rotatingEvent"]!.ToString());
        var record = reply["dynamicData"]!["rotatingEvent"]!;
        Assert.Equal((run.Id, "EVENT_CITY_50"), ((string?)record["id"], (string?)record["template_id"]));
        Assert.True((long)record["showTimestamp"]! <= (long)record["startTimestamp"]! && (long)record["startTimestamp"]! <= server.Clock.Now);
        Assert.True((long)record["finishTimestamp"]! > server.Clock.Now);
        Assert.Equal(run.Id, (string?)reply["player"]!["rotating_event_id"]);
    }

    /// <summary>What was claimed in a run stays with that run: once the next is current, the record names it, with nothing claimed.</summary>
    [Fact]
    public async Task The_player_record_carries_the_claims_of_the_players_current_run_alone()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        var first = Run(server);
        TestServer.AssertOk(await server.CallAsync(RotatingEventRoutes.ClaimRoute, Claim(first.Id, GemsStep), session));
        // Finish is exclusive: at exactly that second the run is over and the next one is current,
        // so no extra second is added.
        server.Clock.Now = first.Finish;
        var next = Run(server);

        // Adding one gem is just a way to get a fresh player record in a reply without touching
        // the event.
        var reply = await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 1 }, session);

        Assert.NotEqual(first.Id, next.Id);
        var player = reply["player"]!;
        // With nothing claimed, both lists are empty strings, not missing fields.
        Assert.Equal((next.Id, "", ""), ((string?)player["rotating_event_id"], (string?)player["rotating_events_claimed_rewards"],
            (string?)player["rotating_events_claimed_premium_rewards"]));
    }

    /// <summary>
    /// The shipped schedule, hour by hour over three weeks: a run is always current, and before its start it is only
    /// shown, its start a countdown of at most a day; the run that ends hands over to the next in the same second, the
    /// ended one then the last finished.
    /// </summary>
    [Fact]
    public async Task The_shipped_schedule_always_holds_a_current_run_or_counts_down_to_its_start()
    {
        await using var server = await TestServer.StartAsync();
        var schedule = server.Services.GetRequiredService<EventSchedule>();
        var runs = new List<EventRun>();
        // Only the local now advances, and it is handed to the schedule directly; the server clock
        // stays put, which keeps the loop's end fixed. 21 days in steps of 3,600 seconds make 504
        // samples.
        for (var now = server.Clock.Now; now < server.Clock.Now + 21 * 86400; now += 3600)
        {
            var run = schedule.Current(now);
            Assert.True(run is not null && run.Show <= now && now < run.Finish, $"a current run at {now}");
            // Being before Start already makes the difference at least 1, so the upper bound of
            // 86,400 seconds is the real check.
            if (now < run.Start) Assert.InRange(run.Start - now, 1, 86400);
            // Adds a run only when its id differs from the last one kept, which leaves each run
            // once, in the order they became current.
            if (runs.Count == 0 || runs[^1].Id != run.Id) runs.Add(run);
        }

        // Three weeks of weekly runs touch 3 when the window opens right on a handover, and 4 when
        // it opens partway through a run.
        Assert.InRange(runs.Count, 3, 4);
        // Pairs each run with its successor, so four runs give three pairs. The handover is
        // checked at its exact second, which the hourly samples may step over.
        Assert.All(runs.Zip(runs.Skip(1)), pair =>
        {
            Assert.Equal(pair.First.Finish, pair.Second.Show);
            Assert.Equal(pair.First, schedule.LastFinished(pair.Second.Show));
            Assert.Equal(pair.Second, schedule.Current(pair.First.Finish));
        });
    }

    /// <summary>
    /// Claims the same step twice and follows both the reply and the stored balance, then claims
    /// another step to see how the list of claims grows.
    /// </summary>
    [Fact]
    public async Task A_step_is_claimed_once_its_gems_credited_and_a_second_claim_refused()
    {
        await using var server = await TestServer.StartAsync();
        var (user, session) = await server.RegisterAsync();
        var run = Run(server);
        // Taken before the first claim, so the checks hold whatever gems a new player starts with.
        var before = Gems(server, user);

        var first = await server.CallAsync(RotatingEventRoutes.ClaimRoute, Claim(run.Id, GemsStep), session);
        var second = await server.CallAsync(RotatingEventRoutes.ClaimRoute, Claim(run.Id, GemsStep), session);

        TestServer.AssertOk(first);
        Assert.Equal(GemsStep, (string?)first["player"]!["rotating_events_claimed_rewards"]);
        Assert.Equal(before + GemsStepAmount, (long?)first["player"]!["resources"]!["gems"]);
        TestServer.AssertRefused(second, ErrorCodes.EventsAlreadyClaimed);
        // Read after both claims: one payment of 10 shows that the refused claim credited nothing.
        Assert.Equal(before + GemsStepAmount, Gems(server, user));
        TestServer.AssertOk(await server.CallAsync(RotatingEventRoutes.ClaimRoute, Claim(run.Id, "EV50_FREE_1"), session));
        var joined = await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 1 }, session);
        // Ids are joined by commas in the order of claiming, not of step number: EV50_FREE_2 was
        // claimed first and stays first.
        Assert.Equal(GemsStep + ",EV50_FREE_1", (string?)joined["player"]!["rotating_events_claimed_rewards"]);
    }

    /// <summary>The gem step's goal is 100: the best score uploaded opens it from exactly 100 on, and one short refuses it.</summary>
    [Theory]
    [InlineData(99, ErrorCodes.EventsGoalNotReached)]
    [InlineData(100, ErrorCodes.ResultOK)]
    [InlineData(250, ErrorCodes.ResultOK)]
    public async Task A_step_opens_at_its_goal_exactly_and_is_refused_one_point_short(long score, int code)
    {
        await using var server = await TestServer.StartAsync();
        var (user, session) = await server.RegisterAsync();
        var run = Run(server);
        var before = Gems(server, user);
        // The upload has to come before the claim, since a player without an uploaded score is not
        // held to the goal and the case of 99 would then be paid.
        TestServer.AssertOk(await server.CallAsync(RankingRoutes.UpdateRoute, new { event_id = run.Id, score }, session));

        var claim = await server.CallAsync(RotatingEventRoutes.ClaimRoute, Claim(run.Id, GemsStep), session);

        if (code == ErrorCodes.ResultOK)
            TestServer.AssertOk(claim);
        else
            TestServer.AssertRefused(claim, code);
        // For 99 the balance must be unchanged; for 100 and 250 it grows by 10, as points beyond
        // the goal earn nothing more from this step.
        Assert.Equal(before + (code == ErrorCodes.ResultOK ? GemsStepAmount : 0), Gems(server, user));
    }

    /// <summary>Without the pass the premium track stays shut, whatever score the player uploaded (none, or one past
    /// every goal), and nothing is paid.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData(1_000_000L)]
    public async Task A_premium_step_without_the_pass_is_refused_whatever_the_score(long? score)
    {
        await using var server = await TestServer.StartAsync();
        var (user, session) = await server.RegisterAsync();
        var run = Run(server);
        var before = Gems(server, user);
        // A null score uploads nothing at all, which is a different case from uploading 0.
        if (score is { } uploaded)
            TestServer.AssertOk(await server.CallAsync(RankingRoutes.UpdateRoute, new { event_id = run.Id, score = uploaded }, session));

        TestServer.AssertRefused(await server.CallAsync(RotatingEventRoutes.ClaimPremiumRoute, Claim(run.Id, PremiumGemsStep), session), ErrorCodes.EventsNoPremiumPass);
        TestServer.AssertRefused(await server.CallAsync(RotatingEventRoutes.ClaimPremiumRoute, Claim(run.Id, HeroStep), session), ErrorCodes.EventsNoPremiumPass);
        Assert.Equal(before, Gems(server, user));
        // Counts only rows with a premium claim in them, because uploading a score may leave a row
        // for the player whose claimed_premium is empty.
        Assert.Equal(0, server.Services.GetRequiredService<IGameStore>().Transaction(tx =>
            tx.ScalarInt("SELECT count(*) FROM event_players WHERE id_user = @p0 AND claimed_premium <> ''", user)));
    }

    /// <summary>
    /// Each row gives the exact error code expected. The current run is written as "@" because its
    /// id depends on the clock of a server that does not exist yet when the rows are built. The
    /// player never holds the pass, yet a free step on the premium route expects
    /// EventsUnknownReward, so the step is looked up before the pass is checked.
    /// </summary>
    public static TheoryData<string, string, string?, string?, int> Hostile => new()
    {
        // route, description, event_id (null: missing; "@" the current run), reward_ids, code
        { RotatingEventRoutes.ClaimRoute, "no event id", null, GemsStep, ErrorCodes.BadParameters },
        { RotatingEventRoutes.ClaimRoute, "no reward", "@", null, ErrorCodes.BadParameters },
        { RotatingEventRoutes.ClaimRoute, "an earlier run", "WEEKLY_0001", GemsStep, ErrorCodes.EventsNotCurrent },
        { RotatingEventRoutes.ClaimRoute, "a negative run", "WEEKLY_-1", GemsStep, ErrorCodes.EventsNotCurrent },
        { RotatingEventRoutes.ClaimRoute, "a huge id", new string('9', 600), GemsStep, ErrorCodes.BadParameters },
        { RotatingEventRoutes.ClaimRoute, "an unknown step", "@", "EV50_FREE_99", ErrorCodes.EventsUnknownReward },
        { RotatingEventRoutes.ClaimRoute, "a premium step on the free route", "@", PremiumGemsStep, ErrorCodes.EventsUnknownReward },
        { RotatingEventRoutes.ClaimRoute, "two steps in one", "@", GemsStep + ",EV50_FREE_1", ErrorCodes.EventsUnknownReward },
        { RotatingEventRoutes.ClaimPremiumRoute, "a free step on the premium route", "@", GemsStep, ErrorCodes.EventsUnknownReward },
        { RotatingEventRoutes.ClaimPremiumRoute, "a premium step without the pass", "@", PremiumGemsStep, ErrorCodes.EventsNoPremiumPass },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public async Task A_hostile_claim_is_refused_and_writes_nothing(string route, string description, string? eventId, string? rewardId, int code)
    {
        await using var server = await TestServer.StartAsync();
        var (user, session) = await server.RegisterAsync();
        // Built key by key so that a null in the row leaves the parameter out of the request
        // instead of sending it as null.
        var parameters = new JObject();
        if (eventId != null)
            parameters["event_id"] = eventId == "@" ? Run(server).Id : eventId;
        if (rewardId != null)
            parameters["reward_ids"] = rewardId;
        var before = Gems(server, user);

        var reply = await server.CallAsync(route, parameters, session);

        // Checked ahead of the code so that a claim wrongly accepted fails with the row's
        // description.
        Assert.True((int?)reply["result"] != 1, description);
        TestServer.AssertRefused(reply, code);
        // Has to come before the AddPremium call below, which itself adds a gem.
        Assert.Equal(before, Gems(server, user));
        // Fetches a new player record, as a refusal is not relied on to carry one.
        var record = await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 1 }, session);
        Assert.Equal(("", ""), ((string?)record["player"]!["rotating_events_claimed_rewards"], (string?)record["player"]!["rotating_events_claimed_premium_rewards"]));
    }

    [Fact]
    public async Task Another_players_run_and_a_run_not_yet_started_are_refused()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        var run = Run(server);
        // Turns the clock back to the second the run is first shown. It is then visible but has
        // not started, and a claim is refused with the same code as for a finished run.
        server.Clock.Now = run.Show;
        TestServer.AssertRefused(await server.CallAsync(RotatingEventRoutes.ClaimRoute, Claim(run.Id, GemsStep), session), ErrorCodes.EventsNotCurrent);
        server.Clock.Now = run.Finish;
        var next = Run(server);
        Assert.NotEqual(run.Id, next.Id);
        // Sends the old run's id while the next one is current; the claim is refused and not moved
        // over to the new run.
        TestServer.AssertRefused(await server.CallAsync(RotatingEventRoutes.ClaimRoute, Claim(run.Id, GemsStep), session), ErrorCodes.EventsNotCurrent);
    }

    /// <summary>
    /// Buys the pass and claims one step on each track, then moves a week on to show that the pass
    /// does not carry over.
    /// </summary>
    [Fact]
    public async Task The_pass_bought_opens_the_premium_track_of_this_run_only_and_pays_the_hero_and_the_chest()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        var run = Run(server);
        // The purchase names no run: the pass belongs to the run current at the moment of buying.
        TestServer.AssertOk(await server.CallAsync("Buy/InApp", new { inApp = PurchaseRoutes.EventPassProduct, tid = "pass-1" }, session));

        var hero = await server.CallAsync(RotatingEventRoutes.ClaimPremiumRoute, Claim(run.Id, HeroStep), session);
        var chest = await server.CallAsync(RotatingEventRoutes.ClaimRoute, Claim(run.Id, ChestStep), session);

        TestServer.AssertOk(hero);
        // The prize names the hero in its json field as a bare id.
        Assert.Equal(("HERO", "GOLDEN_DRAGON"), ((string?)hero["prizes"]![0]!["type"], (string?)hero["prizes"]![0]!["json"]));
        Assert.Equal(HeroStep, (string?)hero["player"]!["rotating_events_claimed_premium_rewards"]);
        TestServer.AssertOk(chest);
        // Only the presence of prizes is checked here, not what the chest held.
        Assert.NotEmpty((JArray)chest["prizes"]!);

        // Runs follow each other weekly, so seven days after this start the next run is current.
        // The claim below uses that run's own id, which leaves the missing pass as the reason for
        // refusal.
        server.Clock.Now = run.Start + 7 * 86400;
        var later = Run(server);
        TestServer.AssertRefused(await server.CallAsync(RotatingEventRoutes.ClaimPremiumRoute, Claim(later.Id, PremiumGemsStep), session), ErrorCodes.EventsNoPremiumPass);
    }

    private const string GemPack = "VURO_GEMS_PACK_01";
    /// <summary>
    /// Gems credited by one GemPack purchase; the packGems column of the ticket test relies on it.
    /// </summary>
    private const int GemPackGems = 80;

    /// <summary>
    /// A store ticket bought first, then (in the same run or the next) sent again for the same or another product:
    /// the second answer, the premium claim in the run current at the end, and the gems the packs credited.
    /// </summary>
    [Theory]
    [InlineData("the pass bought", PurchaseRoutes.EventPassProduct, null, false, 0, ErrorCodes.ResultOK, 0)]
    [InlineData("a gem pack bought during the run", GemPack, null, false, 0, ErrorCodes.EventsNoPremiumPass, GemPackGems)]
    [InlineData("a gem pack's ticket sent again as the pass", GemPack, PurchaseRoutes.EventPassProduct, false, ErrorCodes.InAppTicketOfAnotherProduct, ErrorCodes.EventsNoPremiumPass, GemPackGems)]
    [InlineData("the pass's ticket sent again as a gem pack", PurchaseRoutes.EventPassProduct, GemPack, false, ErrorCodes.InAppTicketOfAnotherProduct, ErrorCodes.ResultOK, 0)]
    [InlineData("the pass's ticket sent again in the next run", PurchaseRoutes.EventPassProduct, PurchaseRoutes.EventPassProduct, true, ErrorCodes.ResultOK, ErrorCodes.EventsNoPremiumPass, 0)]
    public async Task A_store_ticket_pays_for_its_own_product_once_and_the_pass_for_the_run_it_was_bought_in(string description, string first, string? again,
        bool nextRun, int againCode, int claimCode, int packGems)
    {
        // Example, a gem pack's ticket resent as the pass: the first purchase credits 80 gems, the
        // second is refused with InAppTicketOfAnotherProduct, the premium claim finds no pass, and
        // the balance ends at before + 80 with one purchase row.
        await using var server = await TestServer.StartAsync();
        var (user, session) = await server.RegisterAsync();
        var before = Gems(server, user);
        TestServer.AssertOk(await server.CallAsync("Buy/InApp", new { inApp = first, tid = "ticket-1" }, session));
        // Moves the clock between the two purchases, so the resent ticket arrives in a later run
        // than the one it paid for.
        if (nextRun)
            server.Clock.Now = Run(server).Start + 7 * 86400;
        if (again != null)
        {
            // Uses the same tid as the first purchase. With the same product the answer is OK, yet
            // nothing new is granted: in the next run the premium claim is still refused.
            var answer = await server.CallAsync("Buy/InApp", new { inApp = again, tid = "ticket-1" }, session);
            if (againCode == ErrorCodes.ResultOK)
                TestServer.AssertOk(answer);
            else
                TestServer.AssertRefused(answer, againCode);
        }

        // Takes the run current now, which in the next-run case is not the one the pass was bought
        // in.
        var claim = await server.CallAsync(RotatingEventRoutes.ClaimPremiumRoute, Claim(Run(server).Id, HeroStep), session);

        Assert.True(claimCode == ErrorCodes.ResultOK ? (int?)claim["result"] == 1 : (int?)claim["errorCode"] == claimCode, description + ": " + claim);
        Assert.Equal(before + packGems, Gems(server, user));
        // A resent ticket adds no second row, whether it was answered OK or refused.
        Assert.Equal(1, server.Services.GetRequiredService<IGameStore>().Transaction(tx => tx.ScalarInt("SELECT count(*) FROM purchases WHERE id_user = @p0", user)));
    }

    [Fact]
    public async Task Thirty_two_claims_of_one_step_at_once_grant_it_once_and_the_balance_equals_the_ledger()
    {
        // Uses a real socket so that the 32 requests reach the server as separate, overlapping
        // calls.
        await using var server = await TestServer.StartAsync(overSocket: true);
        var (user, session) = await server.RegisterAsync();
        var run = Run(server);
        var before = Gems(server, user);

        // Task.Run starts each call on the thread pool, so they overlap instead of being issued
        // one by one from this thread. All share one session and one step.
        var replies = await Task.WhenAll(Enumerable.Range(0, 32).Select(_ => Task.Run(() =>
            server.CallAsync(RotatingEventRoutes.ClaimRoute, Claim(run.Id, GemsStep), session))));

        // Exactly one claim wins; each of the others must be refused as already claimed, not fail
        // with some other error such as a store conflict.
        Assert.Equal(1, replies.Count(r => (int?)r["result"] == 1));
        Assert.All(replies.Where(r => (int?)r["result"] != 1), r => TestServer.AssertRefused(r, ErrorCodes.EventsAlreadyClaimed));
        Assert.Equal(before + GemsStepAmount, Gems(server, user));
        // Holds for the whole balance, so the player's starting gems must be in the ledger too,
        // not just the event reward.
        Assert.Equal(Gems(server, user), LedgerGems(server, user));
    }

    [Fact]
    public async Task A_claim_survives_a_kill_and_is_refused_again_after_the_restart()
    {
        // The run opens an hour before this moment and ends a day after it, so neither edge can be
        // crossed while the processes start and restart.
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // a run around the real clock, which the standalone server reads
        using var bundle = new BundleCopy(new Dictionary<string, string>
        {
            ["server/rotatingEventRuns.json"] = new JObject
            {
                ["KILL"] = new JObject { ["template_id"] = "EVENT_CITY_50", ["show"] = now - 3600, ["start"] = now - 3600, ["finish"] = now + 86400 },
            }.ToString(),
        });
        // Declared outside the callbacks because the first one fills it and the second uses it:
        // the session must outlive the restart as well as the claim.
        var session = "";
        // The first callback runs before the kill and the second against the restarted server. The
        // claim must therefore be durable by the time its OK is returned.
        await ServerProcess.KillAndRestartAsync(["--bundle", bundle.Path],
            async wire =>
            {
                (_, session) = await wire.RegisterAsync();
                TestServer.AssertOk(await wire.CallAsync(RotatingEventRoutes.ClaimRoute, Claim("KILL", GemsStep), session, ts: 1));
            },
            async wire => TestServer.AssertRefused(await wire.CallAsync(RotatingEventRoutes.ClaimRoute, Claim("KILL", GemsStep), session, ts: 2), ErrorCodes.EventsAlreadyClaimed));
    }
}
