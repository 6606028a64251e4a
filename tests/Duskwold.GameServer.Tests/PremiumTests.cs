/*
 * Checks how premium currencies are spent, granted, refused and capped, and that each change of a
 * balance has its ledger row. Most tests go through the routes; some use the server's own wallet
 * and store to act or to read below them. A new player starts with 50 gems, and the expected
 * numbers count from there. Ledger reads a player's rows oldest first, so the last row is the
 * newest change.
 */
using Duskwold.GameServer.Routes;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.DependencyInjection;

namespace Duskwold.GameServer.Tests;

public class PremiumTests
{
    private static IReadOnlyList<StoreRow> Ledger(TestServer server, string user) =>
        server.Services.GetRequiredService<IGameStore>().Transaction(tx =>
            tx.Query("SELECT currency, delta, balance, reason, item_type, item_id FROM ledger WHERE id_user = @p0 ORDER BY id", user));

    /// <summary>
    /// Spending 20 of 50 gems leaves 30. The row holds the change as a negative delta, the balance
    /// after it, and the route as the reason.
    /// </summary>
    [Fact]
    public async Task A_spend_is_recorded_in_the_ledger_with_what_it_was_for()
    {
        await using var server = await TestServer.StartAsync();
        var (id, session) = await server.RegisterAsync();
        var reply = await server.CallAsync("/User/UsePremiumName", new { currency = "gems", amount = "20", item_type = "Buildings", item_id = "C01_FARM" }, session);
        TestServer.AssertOk(reply);
        Assert.Equal(30, (int?)reply["player"]!["resources"]!["gems"]);
        var spend = Ledger(server, id)[^1];
        Assert.Equal((-20L, 30L, "User/UsePremiumName", "Buildings", "C01_FARM"),
            (spend.Long("delta"), spend.Long("balance"), spend.Text("reason"), spend.Text("item_type"), spend.Text("item_id")));
    }

    /// <summary>
    /// The player has 50 gems, so 51 is one too many. The other rows are amounts that are zero,
    /// negative, fractional, in words or too large, and currencies that are not premium.
    /// </summary>
    [Theory]
    [InlineData("/User/UsePremiumName", "gems", "51", PremiumRoutes.ErrorNotEnoughResources)]
    [InlineData("/User/UsePremiumName", "gold", "1", PremiumRoutes.NotAPremiumResource)]
    [InlineData("/User/UsePremiumName", "gems", "0", ErrorCodes.BadParameters)]
    [InlineData("/User/UsePremiumName", "gems", "1.5", ErrorCodes.BadParameters)]
    [InlineData("/User/UsePremiumName", "gems", "ten", ErrorCodes.BadParameters)]
    [InlineData("/User/AddPremium", "gems", "-5", ErrorCodes.BadParameters)]
    [InlineData("/User/AddPremium", "gems", "100001", ErrorCodes.BadParameters)]
    [InlineData("/User/AddPremium", "wood", "5", PremiumRoutes.NotAPremiumResource)]
    public async Task A_refused_change_leaves_the_amount_and_the_ledger_as_they_were(string route, string currency, string amount, int code)
    {
        await using var server = await TestServer.StartAsync();
        var (id, session) = await server.RegisterAsync();
        var before = Ledger(server, id).Count;
        var reply = await server.CallAsync(route, new { currency, amount }, session);
        TestServer.AssertRefused(reply, code);
        // The count is compared before the grant below, which writes a row of its own.
        Assert.Equal(before, Ledger(server, id).Count);
        // A grant of one gem shows the balance after it: 51 means the refused call left the 50
        // untouched.
        var now = await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 1 }, session);
        Assert.Equal(51, (int?)now["player"]!["resources"]!["gems"]);
    }

    /// <summary>
    /// The call names no currency and is charged in gems. The refusal still carries the player's
    /// amounts, so the client can correct what it shows.
    /// </summary>
    [Fact]
    public async Task A_short_spend_answers_the_current_amounts()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        var reply = await server.CallAsync("/User/UsePremium", new { amount = 500 }, session);
        TestServer.AssertRefused(reply, PremiumRoutes.ErrorNotEnoughResources);
        Assert.Equal(50, (int?)reply["player"]!["resources"]!["gems"]);
    }

    /// <summary>A debit of nothing or less (a price the content gives as 0 or below) takes nothing and gives nothing:
    /// the balance and the ledger stay as they were.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public async Task A_debit_of_nothing_or_less_leaves_the_balance_and_the_ledger(long amount)
    {
        await using var server = await TestServer.StartAsync();
        var (id, _) = await server.RegisterAsync();
        // The wallet is called directly, because the spending route refuses such amounts before
        // they could reach it.
        var wallet = server.Services.GetRequiredService<Duskwold.GameServer.Players.Wallet>();
        var store = server.Services.GetRequiredService<IGameStore>();
        var before = (store.Transaction(tx => wallet.Balance(tx, id, "gems")), Ledger(server, id).Count);

        store.Transaction(tx =>
        {
            // Subtracting -5 would add five gems, so the debit has to leave early, and without the
            // error it is handed for a short balance.
            wallet.Debit(tx, id, "gems", amount, ErrorCodes.BadParameters, "test", server.Clock.Now);
            return 0;
        });

        Assert.Equal(before, (store.Transaction(tx => wallet.Balance(tx, id, "gems")), Ledger(server, id).Count));
    }

    /// <summary>
    /// Asking for 50 boxes is accepted and stops at 10; the part above the cap is dropped and the
    /// call is not refused.
    /// </summary>
    [Fact]
    public async Task A_grant_stops_at_the_currencys_cap()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        var reply = await server.CallAsync("/User/AddPremium", new { currency = "storage_box", amount = 50 }, session);
        TestServer.AssertOk(reply);
        Assert.Equal(10, (int?)reply["player"]!["resources"]!["storage_box"]);
    }

    /// <summary>
    /// The 50 gems of a new player count as earned, so 50 + 15 = 65, and the spend of 40 is counted
    /// apart from them.
    /// </summary>
    [Fact]
    public async Task Gem_statistics_follow_the_ledger()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 15 }, session);
        await server.CallAsync("/User/UsePremium", new { amount = 40 }, session);
        var stats = (await server.CallAsync("/InBox/Refresh", null, session))["dynamicData"]!["statistics"]!;
        Assert.Equal(65, (int?)stats["EARNED_gems"]!["int_value"]);
        Assert.Equal(40, (int?)stats["SPENT_gems"]!["int_value"]);
    }

    /// <summary>
    /// The gems come to 50 + 15 - 40 = 25, and the refused 500 must leave no trace. The box grant
    /// must be recorded as what was credited, not as the 50 asked for, or the audit would report
    /// it.
    /// </summary>
    [Fact]
    public async Task The_balances_equal_the_ledger_after_grants_spends_and_a_refusal_and_an_amount_moved_without_a_row_is_found()
    {
        await using var server = await TestServer.StartAsync();
        var (id, session) = await server.RegisterAsync();
        await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 15 }, session);
        await server.CallAsync("/User/AddPremium", new { currency = "storage_box", amount = 50 }, session);
        await server.CallAsync("/User/UsePremium", new { amount = 40 }, session);
        TestServer.AssertRefused(await server.CallAsync("/User/UsePremium", new { amount = 500 }, session), PremiumRoutes.ErrorNotEnoughResources);
        var store = server.Services.GetRequiredService<IGameStore>();
        Assert.Empty(store.Transaction(LedgerAudit.Unbalanced));

        // Changes the stored amount behind the wallet's back, so 28 is stored while the ledger
        // still adds up to 25.
        store.Transaction(tx => tx.Execute("UPDATE resources SET amount = amount + 3 WHERE id_user = @p0 AND currency = 'gems'", id));
        // The audit names that one balance and no other, so the boxes still agree.
        Assert.Equal([$"{id} gems: 28 stored, 25 recorded, the last row's balance 25"], store.Transaction(LedgerAudit.Unbalanced));
    }
}
