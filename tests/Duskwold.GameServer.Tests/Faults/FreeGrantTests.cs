using Duskwold.GameServer.Storage;
using Duskwold.Rules.Gacha;
using Duskwold.Rules.Protocol;
using Duskwold.Rules.Text;
using Microsoft.Extensions.DependencyInjection;

namespace Duskwold.GameServer.Tests.Faults;

/// <summary>What the content gives for nothing once per a wait of its own: each such product, taken twice, is given once.</summary>
public class FreeGrantTests
{
    /// <summary>
    /// Every product of the shipped content that costs nothing and is given once per a wait: the in-game products
    /// without a price (the free chest's wait) and the spins without one that name "free_every_minutes". The route, the
    /// id, the wait in seconds.
    /// </summary>
    public static TheoryData<string, string, long> FreeProducts()
    {
        var products = new TheoryData<string, string, long>();
        var freeChestWait = Durations.Seconds((string?)BundleCopy.Rows("globals")[FreeChest.WaitGlobal]?["string_value"]);
        foreach (var (id, row) in BundleCopy.Rows("inGames"))
        {
            if (((int?)row!["amount"] ?? 0) <= 0)
                products.Add("Buy/InGame", id, freeChestWait);
        }
        foreach (var (id, row) in BundleCopy.Rows("spins"))
        {
            if (((int?)row!["amount"] ?? 0) <= 0 && ((int?)row["free_every_minutes"] ?? 0) > 0)
                products.Add("/Spin/Launch", id, (int)row["free_every_minutes"]! * 60L);
        }
        return products;
    }

    [Theory]
    [MemberData(nameof(FreeProducts))]
    public async Task A_free_product_is_given_once_per_its_wait(string route, string id, long wait)
    {
        await using var server = await TestServer.StartAsync();
        var (user, session) = await server.RegisterAsync();
        object Call() => route == "Buy/InGame" ? new { inGame = id, variant = "0" } : new { spin = id, variant = 0 };
        var tooSoon = route == "Buy/InGame" ? ErrorCodes.InGameInsufficientResources : ErrorCodes.SpinNotEnoughResources;
        int Cards() => server.Services.GetRequiredService<IGameStore>().Transaction(tx =>
            tx.ScalarInt("SELECT coalesce(sum(quantity), 0) FROM items WHERE id_user = @p0", user));
        Assert.True(wait > 0, $"{id} is given for nothing with no wait");

        TestServer.AssertOk(await server.CallAsync(route, Call(), session));
        var cards = Cards();
        TestServer.AssertRefused(await server.CallAsync(route, Call(), session), tooSoon);
        server.Clock.Now += wait - 1;
        TestServer.AssertRefused(await server.CallAsync(route, Call(), session), tooSoon);
        Assert.Equal(cards, Cards());
        server.Clock.Now += 1;
        TestServer.AssertOk(await server.CallAsync(route, Call(), session));
        // the second take starts a wait of its own: the product is not given on every call once the first wait is over
        TestServer.AssertRefused(await server.CallAsync(route, Call(), session), tooSoon);
        server.Clock.Now += wait - 1;
        TestServer.AssertRefused(await server.CallAsync(route, Call(), session), tooSoon);
    }

    [Fact]
    public async Task A_timed_free_spin_rolls_once_per_its_interval()
    {
        var spins = BundleCopy.Rows("spins");
        spins["SHOP_BASIC_CARDS_PACK"]!["free_every_minutes"] = 60;
        using var bundle = new BundleCopy(("spins", spins));
        await using var server = await TestServer.StartAsync(s => s.BundleFolder = bundle.Path);
        var (_, session) = await server.RegisterAsync();
        var spin = new { spin = "SHOP_BASIC_CARDS_PACK", variant = 0 };

        TestServer.AssertOk(await server.CallAsync("/Spin/Launch", spin, session));
        server.Clock.Now += 3599;
        TestServer.AssertRefused(await server.CallAsync("/Spin/Launch", spin, session), ErrorCodes.SpinNotEnoughResources);
        server.Clock.Now += 1;
        TestServer.AssertOk(await server.CallAsync("/Spin/Launch", spin, session));
        TestServer.AssertOk(await server.CallAsync("/Spin/Launch", new { spin = "SHOP_ADVANCED_CARDS_PACK", variant = 0 }, session));
    }
}
