/*
 * Sends the server oversized, out-of-range and forged input, then checks both the answer and what
 * the call leaves behind in the player's state, the stored replies or the log. Each test starts a
 * server of its own, so balances, rows and log lines are counted from a known start. Where a
 * refusal must change nothing, a valid call follows and its reply shows the state. The log tests
 * attach a LogLines provider, and the one about the minute summary moves the server's timers by
 * hand instead of waiting.
 */
using Duskwold.GameServer.Protocol;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Duskwold.GameServer.Tests.Faults;

/// <summary>What a hostile client sends: oversized texts and numbers, long tickets, and names that try to forge log lines.</summary>
public class HostileInputTests
{
    [Fact]
    public async Task A_free_text_over_the_limit_is_refused_and_nothing_is_stored()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();

        // This is 500,000 characters. The short text sent next in the same session must still be
        // accepted, so the refusal does not shut the player out.
        var refused = await server.CallAsync("/User/SetCampaign", new { campaign = new string('c', 2_000_000 / 4) }, session);
        var kept = await server.CallAsync("/User/SetCampaign", new { campaign = "spring" }, session);

        TestServer.AssertRefused(refused, ErrorCodes.BadParameters);
        TestServer.AssertOk(kept);
        Assert.Equal("spring", (string?)kept["player"]!["campaign"]);
    }

    /// <summary>
    /// A call of far more members than any call has, under the size limit: it is refused, and a few such calls must
    /// not keep the server busy (reading its members once cost the square of their number: 20 s for this one).
    /// </summary>
    [Theory]
    [InlineData(CallParameters.MaxMembers, ErrorCodes.ResultOK)]
    [InlineData(CallParameters.MaxMembers + 1, ErrorCodes.BadParameters)]
    [InlineData(120_000, ErrorCodes.BadParameters)]
    public async Task A_call_of_more_members_than_the_limit_is_refused(int members, int code)
    {
        // A body limit the form of 120,000 members fits in, so it is the members that are refused.
        await using var server = await TestServer.StartAsync(s => s.MaxBodyBytes = 16 << 20);
        // The five common parameters, "voice", and the rest.
        var data = new Newtonsoft.Json.Linq.JObject { ["voice"] = "hi" };
        // The six members already in the call come off the count, so 120,000 adds m0 to m119993.
        // Being one out here would move the first two cases off the limit they test from both
        // sides.
        for (var i = 0; i < members - 6; i++)
            data[$"m{i}"] = i;

        var reply = await server.CallAsync("echo", data);

        Assert.Equal(code, (int?)reply["errorCode"]);
    }

    [Fact]
    public async Task The_replay_cache_keeps_what_a_retry_needs_not_the_whole_reply()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();

        // Both calls have the same session, ts and body, which makes the second a retry. Had it
        // been applied again, its reply would show five more gems and the texts would differ.
        var first = await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, session, ts: 900);
        var retry = await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, session, ts: 900);

        Assert.Equal(first.ToString(), retry.ToString());
        // Single also checks that the two calls left one stored row between them.
        var kept = server.Services.GetRequiredService<IGameStore>().Transaction(tx => tx.Query("SELECT reply FROM replies")).Single().Text("reply");
        // The row holds under a quarter of the reply's length, yet the retry got the same text, so
        // the rest has to be put together again when a retry is answered.
        Assert.True(kept.Length < first.ToString(Newtonsoft.Json.Formatting.None).Length / 4, kept);
    }

    /// <summary>One line per call made the log grow by hundreds of megabytes in minutes under load.</summary>
    [Fact]
    public async Task At_the_default_level_the_log_has_a_line_a_minute_for_the_calls_and_every_warning()
    {
        var log = new LogLines("Duskwold.");
        await using var server = await TestServer.StartAsync(configure: builder => builder.Logging.AddProvider(log));
        var (_, session) = await server.RegisterAsync();
        for (var i = 0; i < 20; i++)
            TestServer.AssertOk(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 1 }, session));
        TestServer.AssertRefused(await server.CallAsync("/User/UsePremium", new { amount = 1_000_000 }, session), 20000);
        TestServer.AssertRefused(await server.PostAsync("echo", """{"voice":"hi"}""", "not-the-signature"), ErrorCodes.BadSign);

        // Only the bad signature is logged at once; the refused UsePremium call shows up just in
        // the minute's count.
        Assert.Equal(["bad signature on echo"], log.Lines);
        server.Timers.Advance(TimeSpan.FromMinutes(1));
        // The summary line may arrive after Advance has returned, so the test polls for it, for at
        // most 30 seconds of real time.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (log.Lines.Count < 2 && waited.Elapsed < TimeSpan.FromSeconds(30))
            await Task.Delay(10);
        // A second minute without calls must add no line.
        server.Timers.Advance(TimeSpan.FromMinutes(1));

        // The 23 are one registration, 20 grants, the refused UsePremium and the badly signed
        // echo; the two refused calls are counted among the answered.
        Assert.Equal(["bad signature on echo", "calls in the last minute: 23 answered, 2 refused, 0 failed"], log.Lines);
    }

    /// <summary>
    /// Each row has one unusable value and is otherwise an ordinary purchase, so the refusal can be
    /// put down to that value: 129 characters is one over the limit, and 2 to the power of 70 does
    /// not fit a 64-bit integer. The first text only names the case in the test's output.
    /// </summary>
    public static TheoryData<string, object> Refusals => new()
    {
        { "a ticket over 128 characters", new { inApp = "vuro_gems_pack_01", tid = new string('t', 129) } },
        { "an integer beyond 64 bits", new { inApp = "vuro_gems_pack_01", tid = "t1", quantityFloat = System.Numerics.BigInteger.Pow(2, 70) } },
        { "a price beyond any product", new { inApp = "vuro_gems_pack_01", tid = "t2", quantityFloat = 1e308 } },
        { "a negative price", new { inApp = "vuro_gems_pack_01", tid = "t3", quantityFloat = -1.0 } },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_purchase_with_an_unusable_value_is_refused_and_grants_nothing(string _, object purchase)
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        // A grant of one gem serves as a way to read the balance from its reply.
        var before = await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 1 }, session);

        TestServer.AssertRefused(await server.CallAsync("Buy/InApp", purchase, session), ErrorCodes.BadParameters);

        var after = await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 1 }, session);
        // The one gem more is the second reading's own grant: 11 before must be 12 after, and
        // anything above that came from the refused purchase.
        Assert.Equal((int)before["player"]!["resources"]!["gems"]! + 1, (int)after["player"]!["resources"]!["gems"]!);
    }

    [Fact]
    public async Task The_log_holds_neither_the_user_id_nor_a_forged_line()
    {
        var log = new LogLines();
        // The lines a call writes are below the default level.
        await using var server = await TestServer.StartAsync(configure: builder => builder.Logging.AddProvider(log).AddFilter("Duskwold", LogLevel.Debug));
        var (id, session) = await server.RegisterAsync();

        // The %0A decodes to a line break, so a name logged as it came would start a second line
        // that looks like a successful call by admin.
        TestServer.AssertRefused(await server.CallAsync("Nope%0Acall User/Register user admin result 1 code 0", null, session), ErrorCodes.NotImplemented);
        TestServer.AssertRefused(await server.CallAsync("/User/UsePremiumName", new { currency = "x\ncall forged", amount = 1 }, session), 20001);

        Assert.DoesNotContain(log.Lines, line => line.Contains(id, StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, line => line.Contains('\n'));
        // The escaped name must be present, so the checks above cannot pass merely because nothing
        // was logged.
        Assert.Contains(log.Lines, line => line.Contains(@"Nope\u000acall", StringComparison.Ordinal));
        // The digest stands in for the id, so lines can still be matched to a player whose id is
        // known.
        Assert.Contains(log.Lines, line => line.Contains("user " + GameServer.Protocol.LogText.UserDigest(id), StringComparison.Ordinal));
    }
}
