/*
 * Checks the card shop's daily offers and the deck preview shown with them. Offers builds a
 * started service in a container of its own, over recorders whose answers read this class's
 * fields, so a test that moves _now or fills _bought changes what a service already built sees at
 * its next call. The daily tests call Tick, which draws or keeps the day's offers, and then read
 * CurrentOffers. The preview test does without Offers and creates WitchDeckUIService over a fixed
 * deck.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.DynamicIds;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Framework.Time;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.WitchCardOffers.Domain;
using Duskwold.Modules.WitchCardOffers.Persistence;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Server.Save;
using Duskwold.Tests.Save;
using Duskwold.UI.Screens.Witch.Services;

namespace Duskwold.Tests.Modules.WitchCardOffers;

/// <summary>
/// The witch's card shop over offer rows with their lifetime stock, on a server clock the test sets and with the
/// purchases, the decks and the saves written down; and the shop's preview of the usable deck with offered cards added.
/// </summary>
public sealed class WitchCardOffersTests
{
    /// <summary>
    /// Seconds in a day. Unix time divided by it, fraction dropped, is the day number a save keeps
    /// in lastDay.
    /// </summary>
    private const long Day = 86400;

    /// <summary>
    /// Every recorder writes here, and every service built in the same test shares it, so a test
    /// clears it before an act whose own save it wants to see.
    /// </summary>
    private readonly List<string> _journal = [];
    private readonly Dictionary<string, int> _bought = [];
    private readonly List<(string Card, int Amount)> _added = [];
    /// <summary>
    /// One hour into day 20 000, UTC, so small moves of the clock stay within the day.
    /// </summary>
    private DateTime _now = DateTimeOffset.FromUnixTimeSeconds(20_000 * Day + 3600).UtcDateTime;

    private IWitchCardOffersService Offers(params (string Id, int Stock)[] rows)
    {
        // The card follows from the length of the row id: "A" sells x1 and "AB" sells x2. The id
        // after "PACK_" is the key under which _bought counts that row's purchases.
        var configuration = new DuskwoldGameStaticModel
        {
            witchCardOffers = rows.ToDictionary(r => r.Id, r => new WitchCardOfferGameStaticModel { id = r.Id, arcane_id = "x" + r.Id.Length, amount = r.Stock, in_game_id = "PACK_" + r.Id }),
        };
        var container = new DiContainer();
        container.BindInstance(configuration);
        container.BindInstance(new RandomSources(11));
        var clock = Recorder.Create<IServerTimeSource>(_journal);
        // The field is read at each call, not copied here, so setting _now later moves the clock
        // of this service too.
        Recorder.Of(clock).Answers["GetServerTime"] = _ => _now;
        container.BindInstance(clock);
        var purchases = Recorder.Create<IPurchaseService>(_journal);
        Recorder.Of(purchases).Answers["HasInGameBeenPurchasedBefore"] = args =>
        {
            // The second argument is the count handed back to the caller, written into the
            // argument array; the return value only says whether there was any purchase.
            args[1] = _bought.GetValueOrDefault((string)args[0]!);
            return _bought.ContainsKey((string)args[0]!);
        };
        container.BindInstance(purchases);
        var decks = Recorder.Create<IWitchDecksService>(_journal);
        Recorder.Of(decks).Answers["AddCard"] = args =>
        {
            _added.Add(((string)args[0]!, (int)args[1]!));
            return null;
        };
        container.BindInstance(decks);
        container.BindInstance(Recorder.Create<ISaveService>(_journal));
        var ids = Recorder.Create<IDynamicIdsSystem>(_journal);
        // Ids differ only because the journal grows between calls; after a Clear the numbers start
        // low again and could repeat earlier ones.
        Recorder.Of(ids).Answers["GetDynamicId"] = _ => "id-" + _journal.Count;
        container.BindInstance(ids);
        container.Install(new Duskwold.Modules.WitchCardOffers.Installer.WitchCardOffersInstaller());
        var service = container.Resolve<IWitchCardOffersService>();
        service.Initialize();
        return service;
    }

    /// <summary>
    /// Keeps the service's own order, so comparing the result also checks how the offers are
    /// sorted.
    /// </summary>
    private static List<string> Rows(IWitchCardOffersService offers) => offers.CurrentOffers.Select(o => o.StaticModel.Id).ToList();

    [Fact]
    public void A_day_offers_three_cards_by_row_id_never_beyond_a_rows_stock_and_a_bought_one_is_gone_the_next_day()
    {
        var offers = Offers(("B", 1), ("A", 5));
        offers.Tick(0f);
        // B has a stock of one and can fill one place only, so A takes the other two.
        Assert.Equal(["A", "A", "B"], Rows(offers));
        Assert.Equal(3, offers.CurrentOffers.Select(o => o.DynamicId).Distinct().Count());
        Assert.Contains("ISaveService.Save", _journal);

        // A purchase does not redraw the current day. At the next day's draw B has 1 - 1 = 0 left,
        // and A fills all three places.
        _bought["PACK_B"] = 1;
        offers.Tick(0f);
        Assert.Equal(["A", "A", "B"], Rows(offers));
        _now = _now.AddDays(1);
        offers.Tick(0f);
        Assert.Equal(["A", "A", "A"], Rows(offers));

        // five rows with stock: three different cards
        var five = Offers(("E", 2), ("C", 1), ("A", 1), ("D", 3), ("B", 1));
        five.Tick(0f);
        // Which rows come out is left to the draw, so only their difference and order are checked.
        // PACK_B still counts as bought from above.
        Assert.Equal(3, Rows(five).Distinct().Count());
        Assert.Equal(Rows(five).Order(StringComparer.Ordinal), Rows(five));

        // no stock at all: an empty day, still saved
        _journal.Clear();
        var none = Offers(("A", 0));
        none.Tick(0f);
        Assert.False(none.HasOffers);
        Assert.Contains("ISaveService.Save", _journal);
    }

    [Fact]
    public void The_next_offers_come_at_the_turn_of_the_server_day()
    {
        // The last second of day 20 000, which leaves exactly one second until the next offers.
        _now = DateTimeOffset.FromUnixTimeSeconds(20_001 * Day - 1).UtcDateTime;
        var offers = Offers(("A", 9));
        offers.Tick(0f);
        var first = offers.CurrentOffers.Select(o => o.DynamicId).ToList();
        Assert.Equal(1f, offers.TimeUntilNextOffers);

        _now = _now.AddSeconds(1);
        offers.Tick(0f);
        // The only row gives the same card on both days, so the new ids are what shows a fresh
        // draw.
        Assert.Empty(offers.CurrentOffers.Select(o => o.DynamicId).Intersect(first));
        Assert.Equal(Day, offers.TimeUntilNextOffers);
    }

    [Fact]
    public void A_claim_marks_the_offer_and_adds_its_card_once_and_an_unknown_claim_changes_nothing()
    {
        // The stocks add up to two, so the day has two offers rather than three.
        var offers = Offers(("AB", 1), ("A", 1));
        offers.Tick(0f);
        var offer = offers.CurrentOffers.First(o => o.StaticModel.Id == "AB");
        _journal.Clear();

        offers.ClaimCurrentOffer("not-an-offer");
        Assert.Empty(_added);
        offers.ClaimCurrentOffer(offer.DynamicId);

        Assert.True(offer.IsPurchased);
        Assert.Equal([("x2", 1)], _added);
        Assert.Contains("ISaveService.Save", _journal);
        // The claimed offer stays listed, marked as purchased, beside the other one.
        Assert.Equal(2, offers.CurrentOffers.Count);
    }

    [Fact]
    public void A_saved_day_comes_back_until_its_day_ends_with_new_ids_where_missing_and_without_rows_that_are_gone()
    {
        var offers = Offers(("A", 5), ("B", 5));
        // _now is in UTC, so this gives 20 000, the same day the service's clock answers.
        var today = (int)(new DateTimeOffset(_now).ToUnixTimeSeconds() / Day);
        offers.Load(new WitchCardOffersSaveModel
        {
            lastDay = today,
            lastOffers = [new() { id = "B", dynamicId = "d-1", purchased = true }, new() { id = "GONE", dynamicId = "d-2" }, new() { id = "A", dynamicId = "" }],
        });
        offers.Tick(0f);

        // The loaded day is still running, so the tick neither sorts the offers nor fills the
        // place left by the row that is gone.
        Assert.Equal(["B", "A"], Rows(offers));
        Assert.True(offers.CurrentOffers[0].IsPurchased);
        Assert.Equal("d-1", offers.CurrentOffers[0].DynamicId);
        Assert.False(string.IsNullOrEmpty(offers.CurrentOffers[1].DynamicId));
        var saved = offers.Save();
        Assert.Equal((today, "B,A"), (saved.lastDay, string.Join(",", saved.lastOffers.Select(o => o.id))));

        // yesterday's offers stay only until the first tick
        var old = Offers(("A", 5));
        old.Load(new WitchCardOffersSaveModel { lastDay = today - 1, lastOffers = [new() { id = "A", dynamicId = "old" }] });
        Assert.Equal("old", old.CurrentOffers[0].DynamicId);
        old.Tick(0f);
        Assert.DoesNotContain(old.CurrentOffers, o => o.DynamicId == "old");
    }

    /// <summary>
    /// The deck holds ten cards, filled from x5 downwards. With x4:2 added, 4 + 2 + 3 leaves room
    /// for one of the five x2; with nothing added, 4 + 3 leaves room for three. In the last case x3
    /// grows to 5, x2 gets one place and the plain card gets none.
    /// </summary>
    [Theory]
    [InlineData("x4:2", "x5:4,x4:2,x3:3,x2:1")]
    [InlineData("", "x5:4,x3:3,x2:3")]
    [InlineData("x3:2,plain:5", "x5:4,x3:5,x2:1")]
    public void The_offer_preview_fills_the_usable_deck_with_the_highest_multipliers(string added, string expected)
    {
        var decks = Recorder.Create<IWitchDecksService>(_journal);
        (string, int)[] deck = [("x2", 5), ("x3", 3), ("x5", 4)];
        Recorder.Of(decks).Answers["GetUsableCardsInDeck"] = _ => deck;
        Recorder.Of(decks).Answers["GetCardsInDeck"] = _ => deck;
        Recorder.Of(decks).Answers["get_WitchMinorArcanaSize"] = _ => 10;
        Recorder.Of(decks).Answers["FindArcaneStaticModel"] = _ => null;
        var container = new DiContainer();
        container.BindInstance(decks);
        container.BindInstance(Recorder.Create<IPrettifierService>(_journal));
        var ui = container.Instantiate<WitchDeckUIService>();

        // Dropping empty entries turns "" into no cards; otherwise the single empty entry would
        // have no amount after a colon and the index would fail.
        var cards = added.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(c => (c.Split(':')[0], int.Parse(c.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture))).ToList();
        var simulated = ui.SimulateDeckUsableCards(cards);

        Assert.Equal(expected, string.Join(",", simulated.Select(c => c.CardID + ":" + c.AmountInDeck)));
        Assert.All(simulated, c => Assert.False(c.HasFullStack || c.CanMergeIgnoreCosts));
    }
}
