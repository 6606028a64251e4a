/*
 * Checks purchases paid in a store and purchases paid in gems, each through its route on a fresh
 * server. The replies carry the player's resources, so the effect is read from them, starting from
 * the 50 gems of a new player. For store purchases the transaction id decides whether a call is
 * new.
 */
using Duskwold.Rules.Protocol;

namespace Duskwold.GameServer.Tests;

public class PurchaseTests
{
    private sealed record Purchase(string inApp, string packName, double quantityFloat, string tid);

    /// <summary>
    /// The pack gives 700 gems, so both replies leave 750. The repeat answers OK with the current
    /// amounts, so a client that lost the first reply can finish, and the statistics count one
    /// purchase.
    /// </summary>
    [Fact]
    public async Task An_in_app_transaction_sent_twice_is_granted_once()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        var purchase = new Purchase("VURO_PRO_PACK", "VURO_PRO_PACK", 9.99, "store-tx-1");
        var first = await server.CallAsync("Buy/InApp", purchase, session);
        var second = await server.CallAsync("Buy/InApp", purchase, session);
        TestServer.AssertOk(first);
        TestServer.AssertOk(second);
        Assert.Equal(750, (int?)second["player"]!["resources"]!["gems"]);
        Assert.Equal(2, (int?)second["player"]!["resources"]!["storage_box"]);
        Assert.Equal("store-tx-1", (string?)second["tid"]);
        var stats = second["dynamicData"]!["statistics"]!;
        Assert.Equal(1, (int?)stats["TOTAL_PURCHASES"]!["int_value"]);
        Assert.Equal(700, (int?)stats["BOUGHT_gems"]!["int_value"]);
        Assert.Equal(9.99, (double?)stats["TOTAL_USD"]!["float_value"]);

        // Only the transaction id differs, which makes it a new purchase: 750 + 700 = 1450.
        var another = await server.CallAsync("Buy/InApp", purchase with { tid = "store-tx-2" }, session);
        Assert.Equal(1450, (int?)another["player"]!["resources"]!["gems"]);
    }

    [Fact]
    public async Task A_product_is_found_by_its_store_sku_and_an_unknown_one_grants_nothing()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        TestServer.AssertRefused(await server.CallAsync("Buy/InApp", new { inApp = "FREE_GEMS", tid = "t" }, session), ErrorCodes.InAppNotFound);
        // The transaction id is the one the refused call used, so a refusal does not use it up.
        // The pack adds 80 gems to the 50.
        var bySku = await server.CallAsync("Buy/InApp", new { inApp = "vuro_gems_pack_01", tid = "t" }, session);
        TestServer.AssertOk(bySku);
        Assert.Equal(130, (int?)bySku["player"]!["resources"]!["gems"]);
    }

    /// <summary>
    /// With 50 gems the purchase is refused. After a grant of 200 the player has 250, and the 50
    /// left show a price of 200.
    /// </summary>
    [Fact]
    public async Task An_in_game_purchase_charges_gems_and_credits_only_premium_results()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        TestServer.AssertRefused(await server.CallAsync("Buy/InGame", new { inGame = "DUNGEON_EXTRA_HERO_01", variant = "0" }, session), ErrorCodes.InGameInsufficientResources);
        TestServer.AssertRefused(await server.CallAsync("Buy/InGame", new { inGame = "NOPE", variant = "0" }, session), ErrorCodes.InGameNotFound);
        await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 200 }, session);
        var bought = await server.CallAsync("Buy/InGame", new { inGame = "DUNGEON_EXTRA_HERO_01", variant = "0" }, session);
        TestServer.AssertOk(bought);
        Assert.Equal(50, (int?)bought["player"]!["resources"]!["gems"]);
        Assert.Equal(1, (int?)bought["player"]!["resources"]!["dungeon_party_extra_slots"]);
    }
}
