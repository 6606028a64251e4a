/*
 * Runs the item-spend, reward-grant, spin and chest-purchase routes against a test server started
 * for each case, then checks the replies and, in most tests, the rows left in the store. The grant
 * tests share one path: put cards in the store directly, spend one of each animal through
 * /Item/ConsumeMultiple so that the level is recorded, then ask /Item/GrantRewards for ANIMALS:1.
 * The spend has to come first, since a level not yet reached is refused. The racing tests send
 * their calls in parallel over a socket and check that the store agrees with the successful
 * replies.
 */
using System.Text.RegularExpressions;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

/// <summary>
/// The chests' routes: the grant of the cards of device-made rewards (once per source, only what the content gives
/// there), the collection upgrade it is keyed by, the chest spins per variant and the chests bought with gems.
/// </summary>
public class ChestRouteTests
{
    /// <summary>
    /// The purchase race needs more calls than the three its gems pay for, or nothing would show
    /// that a further buy is refused.
    /// </summary>
    private const int Racers = 32;
    /// <summary>
    /// One of each makes an ANIMALS upgrade. The order matters: the counts in NoUpgrade and the
    /// expected quantities after the double WOLF spend are matched to these names by position.
    /// </summary>
    private static readonly string[] Animals = ["WOLF", "BEAR", "OWL", "STAG", "BOAR", "FOX"];

    /// <summary>
    /// Uses the server's own IGameStore, so a test reads what the routes wrote and the routes see
    /// what a test puts in.
    /// </summary>
    private static T Store<T>(TestServer server, Func<IStoreTransaction, T> work) => server.Services.GetRequiredService<IGameStore>().Transaction(work);

    private static void GiveCards(TestServer server, string user, params string[] cards) => Store(server, tx =>
    {
        // The id joins card and user, so a second gift of a card meets the same row and adds to
        // it: giving Animals twice leaves 2 of each.
        foreach (var card in cards)
            tx.Upsert("items", "id", "id, id_user, template_id, quantity", "quantity = quantity + excluded.quantity", card + "-" + user, user, card, 1);
        // The transaction helper has to return something; callers ignore this value.
        return 0;
    });

    /// <summary>
    /// A player with no row for the card reads as 0, which the test with a second player relies on.
    /// </summary>
    private static int Cards(TestServer server, string user, string card) =>
        Store(server, tx => tx.ScalarInt("SELECT quantity FROM items WHERE id_user = @p0 AND template_id = @p1", user, card));

    /// <summary>
    /// Both reads share one transaction, so the balance and the ledger sum describe the same state.
    /// SQL sums no rows to NULL, which coalesce turns into 0.
    /// </summary>
    private static (long Balance, long LedgerSum) Gems(TestServer server, string user) => Store(server, tx =>
        (tx.ScalarLong("SELECT amount FROM resources WHERE id_user = @p0 AND currency = 'gems'", user),
            tx.ScalarLong("SELECT coalesce(sum(delta), 0) FROM ledger WHERE id_user = @p0 AND currency = 'gems'", user)));

    /// <summary>
    /// The quantities travel as JSON text inside the parameters, hence the ToString. The keys are
    /// item ids as GiveCards builds them, not template ids.
    /// </summary>
    private static object OneOfEach(string user) => new { itemsQuantities = new JObject(Animals.Select(c => new JProperty(c + "-" + user, 1))).ToString() };

    /// <summary>
    /// A source id is a collection and a level, as in ANIMALS:1. The items stay an untyped object
    /// so that the hostile cases can pass a string or a bad count.
    /// </summary>
    private static object Grant(string sourceId, object items) => new { source_type = "COLLECTION", source_id = sourceId, items };

    /// <summary>A player who upgraded the animals once, on the server.</summary>
    private static async Task<(TestServer Server, string User, string Session)> UpgradedAsync(bool overSocket = false)
    {
        // Ownership of the server passes to the caller, which has to dispose it.
        var server = await TestServer.StartAsync(overSocket: overSocket);
        var (user, session) = await server.RegisterAsync();
        GiveCards(server, user, Animals);
        // Each animal goes from 1 to 0 here, so a later FOX count of 1 can only come from a grant.
        // The successful spend answers with the code ItemsNone, which is why AssertOk is given it.
        TestServer.AssertOk(await server.CallAsync("/Item/ConsumeMultiple", OneOfEach(user), session), ErrorCodes.ItemsNone);
        return (server, user, session);
    }

    [Fact]
    public async Task A_collection_level_the_player_reached_grants_its_cards_once_and_answers_them()
    {
        var (server, user, session) = await UpgradedAsync();
        await using var _ = server;

        var granted = await server.CallAsync("/Item/GrantRewards", Grant("ANIMALS:1", new { FOX = 1 }), session);
        // Sent without a fixed ts, this is judged as a new call and refused; the replay test below
        // repeats one ts and gets the first answer again.
        var again = await server.CallAsync("/Item/GrantRewards", Grant("ANIMALS:1", new { FOX = 1 }), session);

        TestServer.AssertOk(granted);
        Assert.Equal("FOX", (string?)granted["items_granted"]![0]!["templateId"]);
        Assert.Equal(1, (int)granted["dynamicData"]!["items"]!["FOX-" + user]!["quantity"]!);
        TestServer.AssertRefused(again, ErrorCodes.RewardsAlreadyGranted);
        Assert.Equal(1, Cards(server, user, "FOX"));
    }

    /// <summary>Spends of the animals' cards that are no upgrade: the card counts spent of each animal, then of a card
    /// of no collection.</summary>
    public static TheoryData<string, int[]> NoUpgrade => new()
    {
        { "two of each", [2, 2, 2, 2, 2, 2] },
        { "one card short", [1, 1, 1, 1, 1, 0] },
        { "one card twice", [1, 1, 1, 1, 1, 2] },
        { "one of each and another card", [1, 1, 1, 1, 1, 1, 1] },
    };

    [Theory]
    [MemberData(nameof(NoUpgrade))]
    public async Task A_spend_that_is_not_one_of_each_card_reaches_no_collection_level(string _, int[] spent)
    {
        await using var server = await TestServer.StartAsync();
        var (user, session) = await server.RegisterAsync();
        // RAVEN belongs to no collection and comes last, so only a case with a seventh count
        // reaches it.
        string[] cards = [.. Animals, "RAVEN"];
        // The player gets exactly what is about to be spent, so the spend succeeds and only the
        // upgrade is in question. A count of 0 gives an empty array and writes no row.
        for (var i = 0; i < spent.Length; i++)
            GiveCards(server, user, Enumerable.Repeat(cards[i], spent[i]).ToArray());
        // Zero counts are dropped from the request: "one card short" sends five cards and leaves
        // FOX out.
        var items = new JObject(cards.Take(spent.Length).Select((c, i) => (c, i)).Where(a => spent[a.i] > 0).Select(a => new JProperty(a.c + "-" + user, spent[a.i])));

        TestServer.AssertOk(await server.CallAsync("/Item/ConsumeMultiple", new { itemsQuantities = items.ToString() }, session), ErrorCodes.ItemsNone);

        TestServer.AssertRefused(await server.CallAsync("/Item/GrantRewards", Grant("ANIMALS:1", new { FOX = 1 }), session), ErrorCodes.RewardsUnknownSource);
        Assert.Equal(0, Store(server, tx => tx.ScalarInt("SELECT count(*) FROM collection_upgrades")));
    }

    /// <summary>
    /// These run for a player at level 1 only, where the content gives one FOX. Malformed values
    /// are BadParameters, among them 3,000,000,000, which is beyond a 32-bit int's 2,147,483,647.
    /// Well-formed requests fail either on the source, as with ANIMALS:2, or on the cards, as with
    /// two FOX or a WOLF from a source that was reached.
    /// </summary>
    public static TheoryData<string, object, int> Hostile => new()
    {
        { "no source", new { source_type = "COLLECTION", items = new { FOX = 1 } }, ErrorCodes.BadParameters },
        { "no items", new { source_type = "COLLECTION", source_id = "ANIMALS:1" }, ErrorCodes.BadParameters },
        { "items of the wrong type", Grant("ANIMALS:1", "FOX"), ErrorCodes.BadParameters },
        { "a count as text", Grant("ANIMALS:1", new { FOX = "1" }), ErrorCodes.BadParameters },
        { "a negative count", Grant("ANIMALS:1", new { FOX = -1 }), ErrorCodes.BadParameters },
        { "a huge count", Grant("ANIMALS:1", new { FOX = 3_000_000_000L }), ErrorCodes.BadParameters },
        { "more than the content gives", Grant("ANIMALS:1", new { FOX = 2 }), ErrorCodes.RewardsNotGivenThere },
        { "a card the content does not give", Grant("ANIMALS:1", new { WOLF = 1 }), ErrorCodes.RewardsNotGivenThere },
        { "a level not reached", Grant("ANIMALS:2", new { FOX = 1 }), ErrorCodes.RewardsUnknownSource },
        { "level 0", Grant("ANIMALS:0", new { FOX = 1 }), ErrorCodes.RewardsUnknownSource },
        { "a collection that is none", Grant("PLANTS:1", new { FOX = 1 }), ErrorCodes.RewardsUnknownSource },
        { "a source without a level", Grant("ANIMALS", new { FOX = 1 }), ErrorCodes.RewardsUnknownSource },
        { "an unknown source type", new { source_type = "DUNGEON", source_id = "ANIMALS:1", items = new { FOX = 1 } }, ErrorCodes.RewardsUnknownSource },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public async Task A_hostile_grant_is_refused_and_writes_nothing(string _, object parameters, int code)
    {
        var (server, user, session) = await UpgradedAsync();
        // The case's name already takes the single underscore, so the server needs another name to
        // be disposed when the test ends.
        await using var __ = server;

        TestServer.AssertRefused(await server.CallAsync("/Item/GrantRewards", parameters, session), code);

        // The upgrade left FOX at 0, so even a single credited card would show.
        Assert.Equal(0, Cards(server, user, "FOX"));
        Assert.Equal(0, Store(server, tx => tx.ScalarInt("SELECT count(*) FROM reward_grants")));
    }

    /// <summary>How a player reaches one source of each kind the server knows: the source and the cards it gives.</summary>
    private static readonly Dictionary<string, Func<TestServer, string, string, Task<(string Source, JObject Items)>>> Reached = new()
    {
        ["COLLECTION"] = async (server, user, session) =>
        {
            GiveCards(server, user, Animals);
            TestServer.AssertOk(await server.CallAsync("/Item/ConsumeMultiple", OneOfEach(user), session), ErrorCodes.ItemsNone);
            return ("ANIMALS:1", new JObject { ["FOX"] = 1 });
        },
    };

    /// <summary>Other spellings of a source: its numbers padded or signed, its letters in another case, spaces around it.</summary>
    private static readonly Dictionary<string, Func<string, string>> Respelled = new()
    {
        ["a leading zero"] = id => Regex.Replace(id, "[0-9]+", "0$0"),
        ["two leading zeros"] = id => Regex.Replace(id, "[0-9]+", "00$0"),
        ["a plus sign"] = id => Regex.Replace(id, "[0-9]+", "+$0"),
        ["a decimal point"] = id => Regex.Replace(id, "[0-9]+", "$0.0"),
        ["a tab before the numbers"] = id => Regex.Replace(id, "[0-9]+", "\t$0"),
        ["lower case"] = id => id.ToLowerInvariant(),
        ["a space before"] = id => " " + id,
        ["a space after"] = id => id + " ",
    };

    /// <summary>
    /// Only the names go to the theory, which keeps each case a plain string; the test looks the
    /// function up by its name.
    /// </summary>
    public static TheoryData<string> Spellings => new(Respelled.Keys);

    [Theory]
    [MemberData(nameof(Spellings))]
    public async Task Every_reward_source_is_granted_under_its_own_spelling_alone(string spelling)
    {
        await using var server = await TestServer.StartAsync();
        // The types come from the server's registered services, so registering a source of a new
        // type fails this test until Reached has an entry for it. The check for an empty list
        // keeps the loop from passing without testing anything.
        var types = server.Services.GetServices<IRewardSource>().Select(s => s.Type).ToList();
        Assert.NotEmpty(types);
        foreach (var type in types)
        {
            Assert.True(Reached.TryGetValue(type, out var reach), $"the test does not know how a player reaches a {type} source");
            var (user, session) = await server.RegisterAsync();
            var (source, items) = await reach(server, user, session);
            var other = Respelled[spelling](source);
            // A respelling that changes nothing would ask for the real source and prove nothing,
            // so it fails here.
            Assert.NotEqual(source, other);
            object Asked(string id) => new { source_type = type, source_id = id, items };

            // Asked before the real grant, a loosely parsed ANIMALS:01 would be paid as level 1;
            // asked after it, it could be paid a second time under a key of its own. Both times
            // the answer must be the unknown source, not that the reward was already granted.
            TestServer.AssertRefused(await server.CallAsync("/Item/GrantRewards", Asked(other), session), ErrorCodes.RewardsUnknownSource);
            TestServer.AssertOk(await server.CallAsync("/Item/GrantRewards", Asked(source), session));
            TestServer.AssertRefused(await server.CallAsync("/Item/GrantRewards", Asked(other), session), ErrorCodes.RewardsUnknownSource);

            Assert.True(items.Properties().All(card => Cards(server, user, card.Name) == (int)card.Value), $"{type} {spelling}: the cards were granted more than once");
            // One row, holding the source text exactly as the content spells it.
            Assert.Equal([source], Store(server, tx => tx.Query("SELECT source_id FROM reward_grants WHERE id_user = @p0", user).Select(r => r.Text("source_id")).ToList()));
        }
    }

    [Fact]
    public async Task Another_players_level_and_a_replayed_call_grant_nothing_more()
    {
        var (server, user, session) = await UpgradedAsync();
        await using var _ = server;
        var (other, otherSession) = await server.RegisterAsync();

        // The level belongs to the player who spent the cards; this one has upgraded nothing.
        TestServer.AssertRefused(await server.CallAsync("/Item/GrantRewards", Grant("ANIMALS:1", new { FOX = 1 }), otherSession), ErrorCodes.RewardsUnknownSource);
        var first = await server.CallAsync("/Item/GrantRewards", Grant("ANIMALS:1", new { FOX = 1 }), session, ts: 77);
        // The same ts and parameters make this a repeat of the first call: it must succeed and
        // name the same item id, while FOX stays at 1.
        var replayed = await server.CallAsync("/Item/GrantRewards", Grant("ANIMALS:1", new { FOX = 1 }), session, ts: 77);

        TestServer.AssertOk(replayed);
        Assert.Equal((1, 0), (Cards(server, user, "FOX"), Cards(server, other, "FOX")));
        Assert.Equal((string?)first["items_granted"]![0]!["id"], (string?)replayed["items_granted"]![0]!["id"]);
    }

    [Fact]
    public async Task Thirty_two_grants_of_one_level_at_once_grant_it_once()
    {
        var (server, user, session) = await UpgradedAsync(overSocket: true);
        await using var _ = server;

        var replies = await Task.WhenAll(Enumerable.Range(0, Racers).Select(_ => Task.Run(() =>
            server.CallAsync("/Item/GrantRewards", Grant("ANIMALS:1", new { FOX = 1 }), session))));

        Assert.Equal(1, replies.Count(r => (int?)r["result"] == 1));
        // The other 31 must be refused for this very reason, so a call that fails under load in
        // some other way fails the test.
        Assert.All(replies.Where(r => (int?)r["result"] != 1), r => TestServer.AssertRefused(r, ErrorCodes.RewardsAlreadyGranted));
        Assert.Equal(1, Cards(server, user, "FOX"));
    }

    [Fact]
    public async Task Only_a_spend_of_one_of_each_card_of_a_collection_counts_as_its_upgrade()
    {
        await using var server = await TestServer.StartAsync();
        var (user, session) = await server.RegisterAsync();
        // Two of each, so that after two WOLF are spent the other five could still cover one of
        // each.
        GiveCards(server, user, Animals);
        GiveCards(server, user, Animals);

        TestServer.AssertOk(await server.CallAsync("/Item/ConsumeMultiple", new { itemsQuantities = new JObject { ["WOLF-" + user] = 2 }.ToString() }, session), ErrorCodes.ItemsNone);
        // Counted between the two spends, to judge the double WOLF spend on its own.
        var upgrades = Store(server, tx => tx.ScalarInt("SELECT count(*) FROM collection_upgrades"));
        TestServer.AssertRefused(await server.CallAsync("/Item/ConsumeMultiple", OneOfEach(user), session), ErrorCodes.ItemsNoQuantity);

        Assert.Equal(0, upgrades);
        Assert.Equal(0, Store(server, tx => tx.ScalarInt("SELECT count(*) FROM collection_upgrades")));
        // With WOLF at 0 the second spend is refused as a whole: the other five stay at 2 and do
        // not drop to 1.
        Assert.Equal([0, 2, 2, 2, 2, 2], Animals.Select(c => Cards(server, user, c)));
    }

    /// <summary>
    /// The two cases differ only in the variant, so the second hero can come only from the roll
    /// that variant 99 selects.
    /// </summary>
    [Theory]
    [InlineData(0, "HERO", 1)]
    [InlineData(99, "HERO", 2)]
    public async Task A_spin_rolls_the_gacha_of_its_variant_when_one_is_defined(int variant, string type, int heroes)
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();

        var prizes = (JArray)(await server.CallAsync("/Spin/Launch", new { spin = "SHOP_HEROES_RARE_SPIN", variant }, session))["prizes"]!;

        Assert.Equal(heroes, prizes.Count(p => (string?)p["type"] == type));
    }

    [Fact]
    public async Task The_starter_chests_spin_costs_nothing_on_the_server_and_credits_its_two_cards_there()
    {
        await using var server = await TestServer.StartAsync();
        var (user, session) = await server.RegisterAsync();
        var before = Gems(server, user);

        var reply = await server.CallAsync("/Spin/Launch", new { spin = "STARTER_CHEST_SPIN", variant = 0 }, session);

        TestServer.AssertOk(reply);
        // Each prize is flattened to its type, json and value, so the comparison fixes the number
        // and the order of the prizes as well as their content.
        Assert.Equal(["HERO WARRIOR 10", "ITEMS WOLF 1", "ITEMS BEAR 1", "RESOURCES gold 150"],
            ((JArray)reply["prizes"]!).Select(p => $"{p["type"]} {p["json"]} {p["value"]}"));
        Assert.Equal((1, 1), (Cards(server, user, "WOLF"), Cards(server, user, "BEAR")));
        // This compares the balance and the ledger sum together, so a ledger entry without a
        // matching change of balance would fail too.
        Assert.Equal(before, Gems(server, user));
    }

    /// <summary>
    /// A missing spin is a bad parameter, but the number 5 is taken as a name that matches no spin.
    /// The variant 5,000,000,000 does not fit a 32-bit int.
    /// </summary>
    public static TheoryData<object, int> HostileSpins => new()
    {
        { new { variant = 0 }, ErrorCodes.BadParameters },
        { new { spin = 5, variant = 0 }, ErrorCodes.SpinNotFound },
        { new { spin = "STARTER_CHEST_SPIN", variant = "many" }, ErrorCodes.BadParameters },
        { new { spin = "STARTER_CHEST_SPIN", variant = 5_000_000_000L }, ErrorCodes.BadParameters },
        { new { spin = "NO_SUCH_SPIN", variant = 0 }, ErrorCodes.SpinNotFound },
    };

    [Theory]
    [MemberData(nameof(HostileSpins))]
    public async Task A_hostile_spin_is_refused_and_credits_nothing(object parameters, int code)
    {
        await using var server = await TestServer.StartAsync();
        var (user, session) = await server.RegisterAsync();

        TestServer.AssertRefused(await server.CallAsync("/Spin/Launch", parameters, session), code);

        // A new player has no item rows, so one credited card would make this count differ from 0.
        Assert.Equal(0, Store(server, tx => tx.ScalarInt("SELECT count(*) FROM items WHERE id_user = @p0", user)));
    }

    /// <summary>
    /// Every chest of the shipped content, its spin, and whether a player can hold one: a chest the chest paths deal,
    /// or one whose currency a player starts with (the others are opened where they are bought or won).
    /// </summary>
    public static TheoryData<string, string, bool> Chests()
    {
        var dealt = BundleCopy.Rows("chestPaths").Properties().SelectMany(path => path.Value["chests"]!.Values<string>()).ToHashSet();
        var resources = BundleCopy.Rows("resources");
        // A chest counts as held when a chest path deals it or its currency has an initial amount
        // above 0; a currency without a row or without that amount counts as 0.
        var chests = BundleCopy.Rows("chestsNew").Properties().Select(p => (Id: p.Name, Spin: (string)p.Value["spin_id"]!,
            Held: dealt.Contains(p.Name) || ((int?)resources[(string)p.Value["currency_type"]!]?["initial"] ?? 0) > 0)).ToList();
        var data = new TheoryData<string, string, bool>();
        // The route is asked for a spin, not a chest, so one held chest opens the spin for the
        // chests sharing it. If only one of two chests with the same spin is dealt, both rows
        // expect success.
        foreach (var chest in chests)
            data.Add(chest.Id, chest.Spin, chests.Any(c => c.Spin == chest.Spin && c.Held));
        return data;
    }

    [Theory]
    [MemberData(nameof(Chests))]
    public async Task A_chests_spin_opens_only_a_chest_a_player_can_hold(string chest, string spin, bool held)
    {
        await using var server = await TestServer.StartAsync();
        var (user, session) = await server.RegisterAsync();

        var replies = new List<JObject>();
        // Repeated to show that a held chest's spin is not used up by the first call and that a
        // refused one does not open on a later try.
        for (var i = 0; i < 3; i++)
            replies.Add(await server.CallAsync("/Spin/Launch", new { spin, variant = 0 }, session));

        var expected = held ? (1, ErrorCodes.ResultOK) : (2, ErrorCodes.SpinNotEnoughResources);
        Assert.All(replies, r => Assert.True(((int?)r["result"], (int?)r["errorCode"]) == expected, $"the {chest} chest's {spin}: {r}"));
        if (!held)
        {
            // A new player starts with 50 gems that the ledger records as well, so 50 and 50 mean
            // that neither was touched.
            Assert.Equal((50L, 50L), Gems(server, user));
            Assert.Equal(0, Store(server, tx => tx.ScalarInt("SELECT count(*) FROM items WHERE id_user = @p0", user)));
        }
    }

    [Fact]
    public async Task Thirty_two_chest_spins_at_once_each_credit_their_own_roll_and_the_gems_equal_the_ledger()
    {
        await using var server = await TestServer.StartAsync(overSocket: true);
        var (user, session) = await server.RegisterAsync();

        var replies = await Task.WhenAll(Enumerable.Range(0, Racers).Select(_ => Task.Run(() =>
            server.CallAsync("/Spin/Launch", new { spin = "EPIC_CHEST_SPIN", variant = 0 }, session))));

        Assert.All(replies, r => TestServer.AssertOk(r));
        var prizes = replies.SelectMany(r => (JArray)r["prizes"]!).ToList();
        var cards = prizes.Where(p => (string?)p["type"] == "ITEMS").Sum(p => (int)p["value"]!);
        // The player started with no cards, so the stored total must equal the cards in all 32
        // replies; a lost update or a roll credited twice would break the equality.
        Assert.Equal(cards, Store(server, tx => tx.ScalarInt("SELECT coalesce(sum(quantity), 0) FROM items WHERE id_user = @p0", user)));
        var (balance, ledger) = Gems(server, user);
        Assert.Equal(balance, ledger);
        // The 50 gems are the starting balance; what lies above it must be exactly the gems the
        // spins gave, which also shows that the spins cost none.
        Assert.Equal(prizes.Where(p => (string?)p["json"] == "gems").Sum(p => (long)p["value"]!), balance - 50);
    }

    [Fact]
    public async Task A_chest_bought_with_gems_answers_its_chests_roll_and_thirty_two_buys_at_once_never_overspend()
    {
        await using var server = await TestServer.StartAsync(overSocket: true);
        var (user, session) = await server.RegisterAsync();
        // Adds 400 to the 50 a new player starts with, for 450 in all.
        TestServer.AssertOk(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 450 - 50 }, session));

        var replies = await Task.WhenAll(Enumerable.Range(0, Racers).Select(_ => Task.Run(() =>
            server.CallAsync("Buy/InGame", new { inGame = "VURO_CHEST_MOON", variant = "0" }, session))));

        var bought = replies.Where(r => (int?)r["result"] == 1).ToList();
        // The 450 gems pay for three chests at 150 each, whichever calls come first; a fourth
        // success would mean that two calls had spent the same gems.
        Assert.Equal(3, bought.Count);
        Assert.All(replies.Except(bought), r => TestServer.AssertRefused(r, ErrorCodes.InGameInsufficientResources));
        // the moon chest's spin: two rare cards and arcana every time
        Assert.All(bought, r => Assert.Equal(2, ((JArray)r["prizes"]!).Count(p => (string?)p["type"] == "ITEMS")));
        var (balance, ledger) = Gems(server, user);
        Assert.Equal(balance, ledger);
        // The price uses up the gems completely, 450 - 3 * 150 = 0, so the final balance is only
        // what the three rolls gave back.
        Assert.Equal(bought.SelectMany(r => (JArray)r["prizes"]!).Where(p => (string?)p["json"] == "gems").Sum(p => (long)p["value"]!), balance);
    }
}
