/*
 * Exercises timed sales and step-priced incremental sales through the server's routes, each test
 * on its own server and newly registered player. Replies carry both the player's resources and the
 * sales still on offer, so the tests read the effect of a purchase from its own reply. Expected
 * gem totals build on the 50 gems a new player starts with.
 */
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

public class SalesTests
{
    [Fact]
    public async Task A_sale_is_bought_once_and_then_leaves_the_table()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        var refresh = await server.CallAsync("Sales/Refresh", null, session);
        // Compares names in order, so the order in which the sales are listed matters too.
        Assert.Equal(["WELCOME_SALE", "FIRST_WEEK_SALE"], ((JObject)refresh["dynamicData"]!["sales"]!).Properties().Select(p => p.Name));
        // The welcome sale ends 259,200 seconds, or three days, after the test clock's start.
        Assert.Equal(TestServer.Start + 259_200, (long?)refresh["dynamicData"]!["sales"]!["WELCOME_SALE"]!["end_time"]);

        var bought = await server.CallAsync("Sales/Purchase", new { saleId = "WELCOME_SALE", inApp = "VURO_WELCOME_PACK", tid = "sale-1" }, session);
        TestServer.AssertOk(bought);
        // The 50 starting gems plus 100 from the pack.
        Assert.Equal(150, (int?)bought["player"]!["resources"]!["gems"]);
        Assert.Equal(["FIRST_WEEK_SALE"], ((JObject)bought["dynamicData"]!["sales"]!).Properties().Select(p => p.Name));
        // A new tid is used, so the refusal comes from the sale being gone and not from a repeated
        // ticket.
        TestServer.AssertRefused(await server.CallAsync("Sales/Purchase", new { saleId = "WELCOME_SALE", tid = "sale-2" }, session), ErrorCodes.SaleNotFound);

        // Seven days on, the remaining sale has run out without being bought.
        server.Clock.Now += 604_800;
        var later = await server.CallAsync("Sales/Refresh", null, session);
        Assert.True((bool)later["noSales"]!);
        Assert.Empty((JObject)later["dynamicData"]!["sales"]!);
    }

    [Fact]
    public async Task An_incremental_sale_doubles_its_price_and_stops_at_its_limit()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        TestServer.AssertRefused(await server.CallAsync("IncrementalSales/Purchase", new { incrementalSaleId = "NOPE" }, session), ErrorCodes.IncrementalSaleNotFound);
        // Brings the balance to 70, exactly the sum of the three prices 10, 20 and 40.
        await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 20 }, session);
        var gems = new List<int>();
        JObject last = [];
        for (var i = 0; i < 3; i++)
        {
            last = await server.CallAsync("IncrementalSales/Purchase", new { incrementalSaleId = "CARD_WOLF_OFFER" }, session);
            TestServer.AssertOk(last);
            gems.Add((int)last["player"]!["resources"]!["gems"]!);
        }
        // 70 - 10 = 60, 60 - 20 = 40, 40 - 40 = 0: each purchase costs twice the one before.
        Assert.Equal([60, 40, 0], gems);
        // Single also demands that the three cards form one item with quantity 3, not three
        // separate items.
        Assert.Equal(3, (int?)last["dynamicData"]!["items"]!.Children<JProperty>().Single().Value["quantity"]);
        Assert.True((bool)last["noIncrementalSales"]!);
        // The balance is 0 by now, yet the limit is what gets reported, so it is checked before
        // the price.
        TestServer.AssertRefused(await server.CallAsync("IncrementalSales/Purchase", new { incrementalSaleId = "CARD_WOLF_OFFER" }, session), ErrorCodes.IncrementalSalePurchaseLimitReached);
    }

    [Fact]
    public async Task An_incremental_sale_short_of_gems_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        // Leaves 5 of the 50 gems, below the first price of 10.
        await server.CallAsync("/User/UsePremium", new { amount = 45 }, session);
        TestServer.AssertRefused(await server.CallAsync("IncrementalSales/Purchase", new { incrementalSaleId = "CARD_WOLF_OFFER" }, session), ErrorCodes.IncrementalSaleNotEnoughtResources);
    }
}
