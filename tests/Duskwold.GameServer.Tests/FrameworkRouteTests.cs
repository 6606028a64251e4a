/*
 * Exercises chests, server-resolved quests, item consumption and resource conversion through their
 * routes. Where the stock content or a new player lacks what a test needs, the test supplies it
 * through a bundle copy or by inserting rows with Run. Time passes only when a test moves the
 * server's clock. The gem balances asserted start from the 50 that a new player holds, and later
 * steps of a test build on the balance its earlier steps left.
 */
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

public class FrameworkRouteTests
{
    /// <summary>
    /// Writes straight to the server's own store, past the routes, to give a player things no call
    /// in these tests hands out.
    /// </summary>
    private static void Run(TestServer server, string sql, params object?[] args) =>
        server.Services.GetRequiredService<IGameStore>().Transaction(tx => tx.Execute(sql, args));

    [Fact]
    public async Task A_timed_chest_opens_once_its_time_is_up_or_for_gems()
    {
        using var bundle = new BundleCopy(("chestsOld", JObject.Parse("""{"WOOD_CHEST": {"id": "WOOD_CHEST", "gacha": "SHOP_BASIC_CARDS_PACK", "time_to_open": 3600}}""")));
        await using var server = await TestServer.StartAsync(s => s.BundleFolder = bundle.Path);
        var (id, session) = await server.RegisterAsync();
        // Two chests of the same kind: c1 is started and then rushed, c2 is bought open without
        // ever being started.
        Run(server, "INSERT INTO chests (id, id_user, template_id, is_free) VALUES ('c1', @p0, 'WOOD_CHEST', 0), ('c2', @p0, 'WOOD_CHEST', 0)", id);

        // A chest that was never started is refused for its state. Once it is running, the same
        // call is refused for its time.
        TestServer.AssertRefused(await server.CallAsync("/ChestsService/FinishOpen", new { id = "c1", time = "0" }, session), ErrorCodes.ChestsInvalidState);
        var started = await server.CallAsync("/ChestsService/StartOpen", new { id = "c1", time = "0" }, session);
        // The finish time is the clock's start plus the template's 3600 seconds.
        Assert.Equal(TestServer.Start + 3600, (long?)started["dynamicData"]!["playerChests"]!["c1"]!["finishOpenTime"]);
        TestServer.AssertRefused(await server.CallAsync("/ChestsService/StartOpen", new { id = "c1", time = "0" }, session), ErrorCodes.ChestsInvalidState);
        TestServer.AssertRefused(await server.CallAsync("/ChestsService/FinishOpen", new { id = "c1", time = "0" }, session), ErrorCodes.ChestsInvalidTime);

        // Leaves 600 of the 3600 seconds to run, and the price of rushing is for that remainder: 7
        // gems.
        server.Clock.Now += 3000;
        var rushed = await server.CallAsync("/ChestsService/FinishOpenInstantly", new { id = "c1", time = "0" }, session);
        TestServer.AssertOk(rushed);
        Assert.Equal(50 - 7, (int?)rushed["player"]!["resources"]!["gems"]);
        Assert.NotEmpty((JArray)rushed["prizes"]!);
        // An opened chest is gone from the player, so the answer is an unknown instance and no
        // longer a wrong state or time.
        TestServer.AssertRefused(await server.CallAsync("/ChestsService/FinishOpen", new { id = "c1", time = "0" }, session), ErrorCodes.ChestsInvalidInstanceId);
        // Brings the 43 gems left down to 23, too few for the 30 that opening the untouched chest
        // costs.
        await server.CallAsync("/User/UsePremium", new { amount = 20 }, session);
        TestServer.AssertRefused(await server.CallAsync("/ChestsService/OpenInstantly", new { id = "c2", time = "0" }, session), ErrorCodes.ChestsNotEnoughResources);
        // Raises the 23 gems to exactly 30. For chests a balance equal to the price is enough,
        // which leaves 0.
        await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 7 }, session);
        var bought = await server.CallAsync("/ChestsService/OpenInstantly", new { id = "c2", time = "0" }, session);
        Assert.Equal(0, (int?)bought["player"]!["resources"]!["gems"]);
    }

    [Fact]
    public async Task A_server_resolved_quest_pays_once_when_its_goal_is_reached()
    {
        // The quest asks for two viewed ads and pays 25 gems. The group must list the quest's id,
        // as a claim names both.
        using var bundle = new BundleCopy(
            ("questGroups", JObject.Parse("""{"SERVER_QUESTS": {"id": "SERVER_QUESTS", "type": "GLOBAL", "quests": ["Q_ADS"]}}""")),
            ("quests", JObject.Parse("""{"Q_ADS": {"id": "Q_ADS", "resolved_at_server": true, "reward_resource": ["gems"], "reward_amount": [25], "goal_context": ["GLOBAL"], "goal_parameter": ["VIEWED_ADS"], "goal_value": [2], "reward_gacha": ""}}""")));
        await using var server = await TestServer.StartAsync(s => s.BundleFolder = bundle.Path);
        var (_, session) = await server.RegisterAsync();
        var claim = new { quest_group = "SERVER_QUESTS", quest_id = "Q_ADS", variant = 0 };
        // The with expression copies the anonymous object, so claim itself keeps the right quest
        // id for the calls below.
        TestServer.AssertRefused(await server.CallAsync("/Quests/Claim", claim with { quest_id = "NOPE" }, session), ErrorCodes.QuestsNotFound);
        await server.CallAsync("/ProgressGoal/AdViewed", new { revenue = 0.01, extra_info = "" }, session);
        // One ad of the two has been viewed, so the quest is known but not yet complete.
        TestServer.AssertRefused(await server.CallAsync("/Quests/Claim", claim, session), ErrorCodes.QuestsNotComplete);
        await server.CallAsync("/ProgressGoal/AdViewed", new { revenue = 0.01, extra_info = "" }, session);
        var paid = await server.CallAsync("/Quests/Claim", claim, session);
        TestServer.AssertOk(paid);
        // The starting 50 gems plus the reward of 25.
        Assert.Equal(75, (int?)paid["player"]!["resources"]!["gems"]);
        TestServer.AssertRefused(await server.CallAsync("/Quests/Claim", claim, session), ErrorCodes.QuestsAlreadyClaimed);
    }

    [Fact]
    public async Task Consuming_items_is_all_or_nothing()
    {
        await using var server = await TestServer.StartAsync();
        var (id, session) = await server.RegisterAsync();
        Run(server, "INSERT INTO items (id, id_user, template_id, quantity) VALUES ('a', @p0, 'CARD_WOLF', 2), ('b', @p0, 'CARD_FOX', 1)", id);
        // The player has enough of a but only one b. The next call takes both a's, which works
        // only if this refusal took none.
        TestServer.AssertRefused(await server.CallAsync("/Item/ConsumeMultiple", new { itemsQuantities = """{"a":1,"b":2}""" }, session), ErrorCodes.ItemsNoQuantity);
        var done = await server.CallAsync("/Item/ConsumeMultiple", new { itemsQuantities = """{"a":2,"b":1}""" }, session);
        // Success on this route carries the code ItemsNone, so it has to be passed as the expected
        // one.
        TestServer.AssertOk(done, ErrorCodes.ItemsNone);
        // Items used up are still reported, with quantity 0. A client could not otherwise tell
        // them from items that did not change.
        Assert.Equal([0, 0], new[] { (int)done["dynamicData"]!["items"]!["a"]!["quantity"]!, (int)done["dynamicData"]!["items"]!["b"]!["quantity"]! });
        TestServer.AssertRefused(await server.CallAsync("/Item/ConsumeMultiple", new { itemsQuantities = """{"a":-1}""" }, session), ErrorCodes.BadParameters);
    }

    /// <summary>
    /// A code of 0 marks a conversion that succeeds; in the other rows the price is not used. Gems
    /// are refused like an unknown resource, since they are what the conversion is paid with.
    /// </summary>
    [Theory]
    [InlineData("wood", 100, 2, 0)]
    [InlineData("wood", 550, 9, 0)]
    [InlineData("gems", 1, 0, ErrorCodes.UserUnknownResource)]
    [InlineData("unobtainium", 1, 0, ErrorCodes.UserUnknownResource)]
    public async Task Converting_a_resource_takes_its_gem_price(string resource, int amount, int price, int code)
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        var reply = await server.CallAsync("User/ConvertResource", new { resource, amount }, session);
        if (code == 0)
        {
            TestServer.AssertOk(reply);
            Assert.Equal(50 - price, (int?)reply["player"]!["resources"]!["gems"]);
        }
        else
        {
            TestServer.AssertRefused(reply, code);
        }
    }

    // 550 wood costs 9 gems: the server converts only while more gems than the price are held
    [Theory]
    [InlineData(9, ErrorCodes.UserResourcePremiumNotFound)]
    [InlineData(10, 0)]
    public async Task Converting_needs_more_gems_than_the_price(int held, int code)
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        // Spends 41 or 40 of the starting 50 gems, leaving exactly 9 or 10.
        TestServer.AssertOk(await server.CallAsync("/User/UsePremium", new { amount = 50 - held }, session));
        var reply = await server.CallAsync("User/ConvertResource", new { resource = "wood", amount = 550 }, session);
        if (code == 0)
        {
            TestServer.AssertOk(reply);
            // Ten gems held less the price of nine leaves one.
            Assert.Equal(held - 9, (int?)reply["player"]!["resources"]!["gems"]);
        }
        else
        {
            TestServer.AssertRefused(reply, code);
            // The refusal carries the player record too, so the untouched balance can be read from
            // the same reply.
            Assert.Equal(held, (int?)reply["player"]!["resources"]!["gems"]);
        }
    }
}
