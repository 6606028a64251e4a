/*
 * Exercises the "/Spin/Launch" call end to end: the tests start a server, register a player and
 * read the JSON replies. Each test has a server and player of its own, so no balance, item or roll
 * carries over between tests. Rules that depend on a spin's price or dates are tested by editing
 * the "spins" rows, writing them to a bundle copy and starting the server on that folder. Refusals
 * are checked by their error code.
 */
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

public class SpinTests
{
    /// <summary>
    /// Starts a fresh server with the given seed on each call and launches the spin on it `times`
    /// times in a row, so two calls with equal arguments can differ only if rolling depends on more
    /// than the seed.
    /// </summary>
    private static async Task<List<JArray>> RollAsync(int seed, string spin, int times)
    {
        await using var server = await TestServer.StartAsync(s => s.RandomSeed = seed);
        var (_, session) = await server.RegisterAsync();
        var rolls = new List<JArray>();
        for (var i = 0; i < times; i++)
        {
            var reply = await server.CallAsync("/Spin/Launch", new { spin, variant = 0 }, session);
            TestServer.AssertOk(reply);
            // Keeps type, json and value alone; other fields, such as items_created, stay out of
            // the comparison.
            rolls.Add(new JArray(((JArray)reply["prizes"]!).Select(p => new JArray(p["type"]!, p["json"]!, p["value"]!))));
        }
        return rolls;
    }

    [Fact]
    public async Task The_same_seed_rolls_the_same_prizes_and_the_definition_is_never_used_up()
    {
        var first = await RollAsync(11, "SHOP_ADVANCED_CARDS_PACK", 20);
        var again = await RollAsync(11, "SHOP_ADVANCED_CARDS_PACK", 20);
        Assert.Equal(first.Select(r => r.ToString()), again.Select(r => r.ToString()));
        // All 20 rolls come from one server, so a roll that removed entries from the shared
        // definition would leave later ones short.
        Assert.All(first, roll => Assert.True(roll.Count >= 2));
        Assert.Contains(first, roll => roll.Count == 3);
        Assert.Contains(first, roll => roll.Count == 2);
    }

    [Fact]
    public async Task Card_prizes_become_the_players_items()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        var reply = await server.CallAsync("/Spin/Launch", new { spin = "SHOP_BASIC_CARDS_PACK", variant = 0 }, session);
        var cards = ((JArray)reply["prizes"]!).Where(p => (string?)p["type"] == "ITEMS").ToList();
        Assert.Equal(2, cards.Count);
        var items = (JObject)reply["dynamicData"]!["items"]!;
        foreach (var card in cards)
        {
            // The created id is the key of the card's item in dynamicData, and the card's json is
            // that item's templateId.
            var itemId = (string)card["items_created"]![0]!;
            Assert.Equal((string?)card["json"], (string?)items[itemId]!["templateId"]);
        }
        // Compares sums, not pairs, so it also holds if both cards land on one item: values 3 and
        // 2 would give a single quantity of 5.
        Assert.Equal(cards.Sum(c => (int)c["value"]!), items.Properties().Sum(p => (int)p.Value["quantity"]!));
    }

    [Fact]
    public async Task A_variant_rolls_its_own_gacha_when_one_is_defined()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        var reply = await server.CallAsync("/Spin/Launch", new { spin = "SHOP_HEROES_RARE_SPIN", variant = 99 }, session);
        Assert.All((JArray)reply["prizes"]!, p => Assert.Equal("HERO", (string?)p["type"]));
    }

    [Fact]
    public async Task A_spin_the_content_prices_in_gems_takes_them_and_one_that_cannot_be_paid_rolls_nothing()
    {
        var spins = BundleCopy.Rows("spins");
        spins["SHOP_EXPERT_CARDS_PACK"]!["resource"] = "gems";
        spins["SHOP_EXPERT_CARDS_PACK"]!["amount"] = 40;
        // Declared before the server, so it is disposed after it and the folder outlives its
        // reader.
        using var bundle = new BundleCopy(("spins", spins));
        await using var server = await TestServer.StartAsync(s => s.BundleFolder = bundle.Path);
        var (_, session) = await server.RegisterAsync();
        var spin = new { spin = "SHOP_EXPERT_CARDS_PACK", variant = 0 };

        var paid = await server.CallAsync("/Spin/Launch", spin, session);
        // The pack can pay out gems itself. A win of 15 leaves 50 - 40 + 15 = 25, too few for a
        // second spin at 40; the refusal below needs a win under 30.
        var won = ((JArray)paid["prizes"]!).Where(p => (string?)p["json"] == "gems").Sum(p => (int)p["value"]!);
        var refused = await server.CallAsync("/Spin/Launch", spin, session);

        TestServer.AssertOk(paid);
        Assert.Equal(50 - 40 + won, (int)paid["player"]!["resources"]!["gems"]!);
        TestServer.AssertRefused(refused, ErrorCodes.SpinNotEnoughResources);
        // The refused reply still carries the player, whose unchanged balance shows that nothing
        // was taken.
        Assert.Equal(50 - 40 + won, (int)refused["player"]!["resources"]!["gems"]!);
    }

    /// <summary>A spin dated from its start to its end: the seconds from its start date on are in, its end date and
    /// the seconds before its start are out.</summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(99, true)]
    [InlineData(100, false)]
    [InlineData(101, false)]
    public async Task A_spin_rolls_from_its_start_date_until_its_end_date(long secondsAfterStart, bool rolls)
    {
        var spins = BundleCopy.Rows("spins");
        spins["SHOP_BASIC_CARDS_PACK"]!["start_date"] = TestServer.Start + 1000;
        spins["SHOP_BASIC_CARDS_PACK"]!["end_date"] = TestServer.Start + 1100;
        using var bundle = new BundleCopy(("spins", spins));
        await using var server = await TestServer.StartAsync(s => s.BundleFolder = bundle.Path);
        var (_, session) = await server.RegisterAsync();
        // Moved only after registering, so the launch is what meets the tested time: 99 gives
        // Start + 1099, the last second in, and 100 gives Start + 1100, the end date itself.
        server.Clock.Now = TestServer.Start + 1000 + secondsAfterStart;

        var reply = await server.CallAsync("/Spin/Launch", new { spin = "SHOP_BASIC_CARDS_PACK", variant = 0 }, session);

        if (rolls) TestServer.AssertOk(reply);
        else TestServer.AssertRefused(reply, ErrorCodes.SpinInvalidDate);
    }

    [Fact]
    public async Task An_unknown_spin_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        TestServer.AssertRefused(await server.CallAsync("/Spin/Launch", new { spin = "NOPE", variant = 0 }, session), ErrorCodes.SpinNotFound);
    }
}
