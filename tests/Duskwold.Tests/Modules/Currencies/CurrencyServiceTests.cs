/*
 * Tests the currency service, its controllers and the resources repository as CurrencyWorld
 * composes them from a table of currency rows. A test sets amounts through a controller or the
 * service, then reads them back or looks at the listener's events, the analytics events, the log
 * lines or the saved records. Amounts may hold fractions while in use but are rounded to whole
 * numbers when saved. Initialize followed by Load is the way the tests start over with a given
 * save.
 */
using System.Globalization;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Currencies.Services;
using Duskwold.Modules.Currencies.Persistence;
using Duskwold.Platform.Analytics;

namespace Duskwold.Tests.Modules.Currencies;

/// <summary>
/// Row flags steer the expectations: primary currencies go into the city record, castle currencies
/// into the castle record and to analytics, and an add to the premium one through the service
/// changes nothing.
/// </summary>
public sealed class CurrencyServiceTests
{
    /// <summary>
    /// The second argument of a row is its order, so the castle currencies run monster_eye 1, ruby
    /// 4, rare_chest 5 and the primary ones wood 2, stone 3. Saved records are expected in that
    /// order. Of these rows only wood gets a cap, and only monster_eye a starting amount.
    /// </summary>
    private static CurrencyWorld World(Action<Duskwold.Engine.Injection.DiContainer>? bind = null) => new(bind,
        CurrencyWorld.Row("wood", 2, max: 100, primary: true),
        CurrencyWorld.Row("stone", 3, primary: true),
        CurrencyWorld.Row("monster_eye", 1, initial: 7, castle: true),
        CurrencyWorld.Row("gems", 0, premium: true),
        CurrencyWorld.Row("ruby", 4, castle: true),
        CurrencyWorld.Row("rare_chest", 5, castle: true));

    private sealed class Listener : ICurrencyEventListener
    {
        public List<string> Events { get; } = [];

        /// <summary>
        /// A gain is written with a plus and a spend with a minus, followed by the change and the
        /// resulting total; the tag is left out.
        /// </summary>
        public void OnAmountAdded(double delta, double total, string currencyType, string tag) => Events.Add($"+{currencyType} {delta} {total}");

        public void OnAmountSpent(double delta, double total, string currencyType, string tag) => Events.Add($"-{currencyType} {delta} {total}");
    }

    private static (CurrencyWorld World, Listener Listener) WorldWithListener()
    {
        var listener = new Listener();
        // The binding is limited to DuskwoldCurrencyController, so the listener is injected there
        // and nowhere else.
        return (World(container => container.BindInstance<ICurrencyEventListener>(listener).WhenInjectedInto<DuskwoldCurrencyController>()), listener);
    }

    /// <summary>
    /// With a cap of 100, adding 10 to 95 stops at 100 and reports 5, not 10. At the cap, and for a
    /// zero or negative add, nothing is gained and so no event is sent.
    /// </summary>
    [Theory]
    [InlineData(95, 10, 100, "+wood 5 100")]
    [InlineData(100, 10, 100, "")]
    [InlineData(120, 10, 100, "")]
    [InlineData(0, 0, 0, "")]
    [InlineData(50, -5, 50, "")]
    public void Adds_are_cut_at_the_cap_and_report_the_delta_only(double held, double add, double expected, string expectedEvent)
    {
        var (world, listener) = WorldWithListener();
        // A tuple element isn't disposed by itself, so the world gets a using variable of its own.
        using var _ = world;
        // SetAmount lowers to the cap, so a held amount above the cap is put there through a load, as an old save would.
        world.Currencies.GetController("wood").LoadPersistentData(new DuskwoldCurrencySaveModel { currencyType = "wood", amount = held });
        if (held > 100)
        {
            // A loaded 120 reads as 100 even before the add.
            Assert.Equal(100, world.Currencies.Get("wood"));
        }
        world.Currencies.Add("wood", add);
        Assert.Equal(expected, world.Currencies.Get("wood"));
        // The load sends no event either, or the rows that expect an empty text would fail.
        Assert.Equal(expectedEvent, string.Join(";", listener.Events));
    }

    [Fact]
    public void A_spend_larger_than_the_amount_held_empties_it_and_a_spend_from_nothing_fails()
    {
        var (world, listener) = WorldWithListener();
        using var _ = world;
        var stone = world.Currencies.GetController("stone");
        stone.SetAmount(20, "");
        // The spend takes what there is: 30 asked of 20 held leaves 0, returns true and reports
        // 20. With 0 held the next spend returns false and sends nothing. SetAmount leaves no
        // event of its own in the list.
        Assert.True(stone.SpendAmount(30, "", "", ""));
        Assert.Equal(0, stone.GetAmount());
        Assert.False(stone.SpendAmount(5, "", "", ""));
        Assert.Equal(["-stone 20 0"], listener.Events);
    }

    [Fact]
    public void Unknown_and_premium_ids_reach_the_void_controllers_and_change_nothing()
    {
        using var world = World();
        // An unknown id reads as 0 and leaves a log line instead of throwing.
        Assert.Equal(0, world.Currencies.Get("nothing"));
        Assert.Contains("#CURRENCIES# could not find controller for currencyType = nothing", world.Lines);
        world.Currencies.Add("gems", 10);
        Assert.Equal(0, world.Currencies.GetGems());
        // Even a cost of 0 can't be afforded in a currency that doesn't exist.
        Assert.False(world.Currencies.CanAfford("nothing", 0));
        // A premium id still counts as a currency; the out value is what tells it from the others.
        Assert.True(world.Currencies.IsCurrency("gems", out var premium) && premium);
        Assert.True(world.Currencies.IsCurrency("wood", out premium) && !premium);
    }

    [Fact]
    public void Cost_lists_are_affordable_only_when_each_currency_covers_the_sum_of_its_lines()
    {
        using var world = World();
        world.Currencies.GetController("wood").SetAmount(60, "");
        world.Currencies.GetController("stone").SetAmount(10, "");
        // The 60 wood held covers each line alone but not their sum of 100. Two lines of 30 come
        // to exactly 60 and pass, so an equal amount is enough, and an empty list costs nothing.
        KeyValuePair<string, double>[] twice = [new("wood", 50), new("wood", 50)];
        Assert.False(world.Currencies.CanAfford(twice));
        Assert.True(world.Currencies.CanAfford([new KeyValuePair<string, double>("wood", 30), new("wood", 30)]));
        Assert.True(world.Currencies.CanAfford(Array.Empty<KeyValuePair<string, double>>()));

        KeyValuePair<string, double>[] mixed = [new("stone", 50), new("wood", 10)];
        // This overload doesn't stop when stone fails: wood still gets its own verdict, and the
        // infos keep the order of the list.
        Assert.False(world.Currencies.CanAfford(mixed, out var infos));
        Assert.Equal(["stone False", "wood True"], infos.Select(info => $"{info.CurrencyType} {info.Affordable}"));
        // A NaN cost counts as not affordable, whatever is held.
        Assert.False(world.Currencies.CanAfford("wood", double.NaN));
    }

    // 60 wood and 10 stone held, a list of one line of each
    [Theory]
    [InlineData(10, 50, false)]
    [InlineData(70, 5, false)]
    [InlineData(60, 10, true)]
    [InlineData(60, 10.5, false)]
    public void A_cost_list_is_affordable_only_when_every_one_of_its_currencies_is(double wood, double stone, bool affordable)
    {
        using var world = World();
        world.Currencies.GetController("wood").SetAmount(60, "");
        world.Currencies.GetController("stone").SetAmount(10, "");
        // The first two rows each fail on one currency, stone and then wood, so a check of only
        // the first or only the last line would be caught. The 10.5 against 10 held shows that
        // fractions count.
        Assert.Equal(affordable, world.Currencies.CanAfford([new KeyValuePair<string, double>("wood", wood), new("stone", stone)]));
    }

    [Fact]
    public void Amounts_save_and_load_whole_half_to_even_with_castle_entries_winning_and_first_visits_at_the_starting_amounts()
    {
        using var world = World();
        world.City.Amounts["wood"] = 40;
        // The two halves tell half to even from other rounding: 2.5 is saved as 2 and 3.5 as 4,
        // where rounding halves up would give 3 and 4.
        world.Currencies.GetController("stone").SetAmount(2.5, "");
        world.Currencies.GetController("monster_eye").SetAmount(3.5, "");
        var city = world.Currencies.SaveCityCurrencies();
        var castle = world.Currencies.SaveCastleCurrencies();
        Assert.Equal(["wood", "stone"], city.currencies.Select(entry => entry.currencyType));
        Assert.Equal(2, city.currencies[1].amount);
        // ruby and rare_chest were never given an amount and still get an entry.
        Assert.Equal(["monster_eye", "ruby", "rare_chest"], castle.currencies.Select(entry => entry.currencyType));
        Assert.Equal(4, castle.currencies[0].amount);

        // Initialize clears the amounts held, so what is read after the next Load can't be left
        // over from before it.
        world.Currencies.Initialize();
        city.currencies.Add(new DuskwoldCurrencySaveModel { currencyType = "monster_eye", amount = 99 });
        world.Currencies.Load(city, castle);
        // monster_eye now stands in both records, with 99 in the city's and 4 in the castle's, and
        // the castle's is the one that counts.
        Assert.Equal(4, world.Currencies.Get("monster_eye"));
        Assert.Equal(2, world.Currencies.Get("stone"));

        world.Currencies.Initialize();
        // An empty city record is treated as a first visit: wood starts at the 40 the open city
        // lists and stone, which it doesn't list, at 0. The castle record is loaded as usual.
        world.Currencies.Load(new DuskwoldCurrenciesSaveModel(), castle);
        Assert.Equal(40, world.Currencies.Get("wood"));
        Assert.Equal(0, world.Currencies.Get("stone"));
        Assert.Equal(4, world.Currencies.Get("monster_eye"));

        world.Currencies.Initialize();
        world.Currencies.Load(null, null);
        // Without a castle record monster_eye falls back to the starting amount of its row.
        Assert.Equal(7, world.Currencies.Get("monster_eye"));
    }

    [Fact]
    public void Only_castle_currencies_reach_analytics_under_their_reporting_names()
    {
        using var world = World();
        // Neither of the first two adds is reported: wood isn't a castle currency, and the second
        // opts out with sendAnalytics. The 2 monster_eye are held all the same.
        world.Currencies.Add("wood", 10);
        world.Currencies.Add("monster_eye", 2, sendAnalytics: false);
        world.Currencies.Add("ruby", 3, true, "Chest", "c1");
        world.Currencies.Add("rare_chest", 1);
        // Only 2 are held, so this empties the currency, while the event carries the 5 asked for.
        world.Currencies.Subtract("monster_eye", 5);
        // beyond what an event can carry: added, not reported
        world.Currencies.Add("monster_eye", 2_147_483_648d);
        // The largest int is still reported, one more is not. The event prints it as
        // 2.1474836E+09, the shortest text of that value as a float.
        world.Currencies.Add("monster_eye", 2_147_483_647d);
        // Cast throws on an event of another type, so this line also checks that nothing but
        // resource events was sent.
        var events = world.Analytics.Events.Cast<ResourceEvent>()
            .Select(e => $"{e.OperationType} {e.ResourceType} {e.ResourceAmount.ToString(CultureInfo.InvariantCulture)} {e.ItemType}").ToList();
        // ruby is reported as jewels and rare_chest as chests, while monster_eye keeps its id. A
        // trailing space is an empty item type.
        Assert.Equal(["Addition jewels 3 Chest", "Addition chests 1 ", "Substraction monster_eye 5 ", "Addition monster_eye 2.1474836E+09 "], events);
        // A double holds this sum exactly, so the assertion proves that the unreported add counted
        // in full and that nothing was left of the earlier 2.
        Assert.Equal(2_147_483_648d + 2_147_483_647d, world.Currencies.Get("monster_eye"));
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(-3)]
    public void Amounts_that_are_not_positive_numbers_change_nothing(double amount)
    {
        using var world = World();
        // No max is given for stone, so a cap can't be what stops the infinite add.
        world.Currencies.GetController("stone").SetAmount(10, "");
        world.Currencies.Add("stone", amount);
        world.Currencies.Subtract("stone", amount);
        Assert.Equal(10, world.Currencies.Get("stone"));
    }

    [Fact]
    public void Lists_follow_the_order_column_and_keep_the_table_order_on_ties()
    {
        using var world = new CurrencyWorld(
            CurrencyWorld.Row("b", 1), CurrencyWorld.Row("a", 1), CurrencyWorld.Row("c", 0), CurrencyWorld.Row("p", 2, premium: true, castle: true));
        var repository = world.Resolve<IResourcesRepository>();
        // c has the lowest order and comes first; b and a tie at 1, and b stays ahead because its
        // row is written first. The premium p is left out here and, being a castle currency, makes
        // up the next list alone.
        Assert.Equal(["c", "b", "a"], repository.NonPremiumResourceTypes);
        Assert.Equal(["p"], repository.CastleResourceTypes);
        // Unknown ids answer with a number instead of an exception: -1 as an index, and 0 as a
        // capacity below.
        Assert.Equal(-1, repository.GetResourceIndex("zzz"));
        Assert.True(world.Currencies.IsPremiumCurrency("p"));
        Assert.Equal(0, world.Resolve<ICurrencyCapacityService>().GetMaxAmount("zzz"));
        Assert.Contains("#CURRENCIES# could not find resource for currency type = zzz", world.Lines);
    }

    /// <summary>A primary currency starts at what the open city lists for it, else 0; any other at its row's own starting
    /// amount, and one without a row at 0.</summary>
    [Theory]
    [InlineData("wood", 25)]
    [InlineData("stone", 0)]
    [InlineData("gold", 7)]
    [InlineData("zzz", 0)]
    public void Starting_amounts_come_from_the_city_for_primary_currencies_and_from_the_row_for_the_others(string id, double expected)
    {
        using var world = new CurrencyWorld(
            CurrencyWorld.Row("wood", 0, initial: 99, primary: true), CurrencyWorld.Row("stone", 1, initial: 99, primary: true),
            CurrencyWorld.Row("gold", 2, initial: 7));
        // Each source holds a value that must be ignored: the rows give the primary wood and stone
        // 99, and the city lists 50 for gold, which isn't primary and so keeps the 7 of its row.
        world.City.Amounts["wood"] = 25;
        world.City.Amounts["gold"] = 50;

        Assert.Equal(expected, world.Resolve<IResourcesRepository>().GetInitialAmount(id));
    }

    /// <summary>Each save holds the amounts as they stand, through every way an amount changes, and hands in the last
    /// record while none moved (in whole amounts: a fraction that rounds the same saves the same text); a record
    /// handed in is never changed afterwards. wood 10, stone 3 and monster_eye 4 are held and saved first.</summary>
    [Theory]
    [InlineData("", "wood 10, stone 3", "monster_eye 4, ruby 0, rare_chest 0")]
    [InlineData("add wood 5", "wood 15, stone 3", "monster_eye 4, ruby 0, rare_chest 0")]
    [InlineData("add monster_eye 2", "wood 10, stone 3", "monster_eye 6, ruby 0, rare_chest 0")]
    [InlineData("controller-add stone 1", "wood 10, stone 4", "monster_eye 4, ruby 0, rare_chest 0")]
    [InlineData("subtract ruby 1", "wood 10, stone 3", "monster_eye 4, ruby 0, rare_chest 0")]
    [InlineData("subtract wood 4", "wood 6, stone 3", "monster_eye 4, ruby 0, rare_chest 0")]
    [InlineData("costs wood 1 monster_eye 1", "wood 9, stone 3", "monster_eye 3, ruby 0, rare_chest 0")]
    [InlineData("spend stone 3", "wood 10, stone 0", "monster_eye 4, ruby 0, rare_chest 0")]
    [InlineData("set ruby 8", "wood 10, stone 3", "monster_eye 4, ruby 8, rare_chest 0")]
    [InlineData("set wood 10.2", "wood 10, stone 3", "monster_eye 4, ruby 0, rare_chest 0")]
    [InlineData("set wood -0.2", "wood -0, stone 3", "monster_eye 4, ruby 0, rare_chest 0")]
    [InlineData("set ruby -0.2", "wood 10, stone 3", "monster_eye 4, ruby -0, rare_chest 0")]
    [InlineData("reset monster_eye", "wood 10, stone 3", "monster_eye 0, ruby 0, rare_chest 0")]
    [InlineData("reset-primary", "wood 0, stone 0", "monster_eye 4, ruby 0, rare_chest 0")]
    [InlineData("load-entry rare_chest 2", "wood 10, stone 3", "monster_eye 4, ruby 0, rare_chest 2")]
    [InlineData("load", "wood 1, stone 2", "monster_eye 3, ruby 0, rare_chest 0")]
    [InlineData("initialize", "wood 0, stone 0", "monster_eye 0, ruby 0, rare_chest 0")]
    public void Each_save_holds_the_amounts_as_they_stand_and_the_last_record_while_none_moved(string step, string city, string castle)
    {
        using var world = World();
        var currencies = world.Currencies;
        currencies.GetController("wood").SetAmount(10, "");
        currencies.GetController("stone").SetAmount(3, "");
        currencies.GetController("monster_eye").SetAmount(4, "");
        // Both records are taken before the step so that later ones can be compared with them by
        // reference. Their texts are taken now as well, since a later change to the records
        // themselves would otherwise go unseen.
        var (cityBefore, castleBefore) = (currencies.SaveCityCurrencies(), currencies.SaveCastleCurrencies());
        var (cityText, castleText) = (Amounts(cityBefore), Amounts(castleBefore));
        Assert.Same(cityBefore, currencies.SaveCityCurrencies());

        // A step is a small command: a verb, a currency id and an amount, with two such pairs for
        // costs. The empty step splits into one empty word that matches no case, so the first row
        // saves again with nothing changed.
        var words = step.Split(' ');
        switch (words[0])
        {
            case "add": currencies.Add(words[1], double.Parse(words[2], CultureInfo.InvariantCulture)); break;
            // This verb, like spend, set, reset and load-entry, acts on the controller directly,
            // so a save has to notice changes that didn't pass through the service.
            case "controller-add": currencies.GetController(words[1]).AddAmount(double.Parse(words[2], CultureInfo.InvariantCulture), false, "", "", ""); break;
            // Taking 1 ruby from 0 held moves nothing, so that row expects the earlier castle
            // record back.
            case "subtract": currencies.Subtract(words[1], double.Parse(words[2], CultureInfo.InvariantCulture)); break;
            // One call takes from a city and a castle currency together, so both records have to
            // be renewed.
            case "costs": currencies.Subtract([new KeyValuePair<string, double>(words[1], double.Parse(words[2], CultureInfo.InvariantCulture)), new(words[3], double.Parse(words[4], CultureInfo.InvariantCulture))]); break;
            case "spend": currencies.GetController(words[1]).SpendAmount(double.Parse(words[2], CultureInfo.InvariantCulture), "", "", ""); break;
            // Setting wood to 10.2 still saves as 10 and keeps the old record. Setting ruby to
            // -0.2 saves as -0, which differs in text from the 0 before it and so calls for a new
            // castle record.
            case "set": currencies.GetController(words[1]).SetAmount(double.Parse(words[2], CultureInfo.InvariantCulture), ""); break;
            // A reset goes to 0 and not to the row's starting amount: monster_eye has 7 there and
            // ends at 0.
            case "reset": currencies.GetController(words[1]).ResetCurrency(); break;
            case "reset-primary": currencies.ResetPrimaryCurrencies(); break;
            case "load-entry": currencies.GetController(words[1]).LoadPersistentData(new DuskwoldCurrencySaveModel { currencyType = words[1], amount = double.Parse(words[2], CultureInfo.InvariantCulture) }); break;
            case "load":
                // ruby and rare_chest are missing from this castle record and come out as 0.
                currencies.Load(Record(("wood", 1), ("stone", 2)), Record(("monster_eye", 3)));
                break;
            // Initialize alone leaves monster_eye at 0; its starting 7 is only given by a Load
            // without a castle entry for it.
            case "initialize": currencies.Initialize(); break;
        }

        var (cityAfter, castleAfter) = (currencies.SaveCityCurrencies(), currencies.SaveCastleCurrencies());
        Assert.Equal((city, castle), (Amounts(cityAfter), Amounts(castleAfter)));
        // The two records are judged apart: an unchanged text demands the same object, a changed
        // one a new object. After "add wood 5" the city record must be new and the castle record
        // the old one.
        Assert.Equal((city == cityText, castle == castleText), (ReferenceEquals(cityBefore, cityAfter), ReferenceEquals(castleBefore, castleAfter)));
        Assert.Equal((cityText, castleText), (Amounts(cityBefore), Amounts(castleBefore)));
        Assert.Same(cityAfter, currencies.SaveCityCurrencies());
        Assert.Same(castleAfter, currencies.SaveCastleCurrencies());
    }

    private static DuskwoldCurrenciesSaveModel Record(params (string Type, double Amount)[] entries) =>
        new() { currencies = [.. entries.Select(entry => new DuskwoldCurrencySaveModel { currencyType = entry.Type, amount = entry.Amount })] };

    // -0 is told apart from 0, as the save's text writes it
    private static string Amounts(DuskwoldCurrenciesSaveModel record) => string.Join(", ", record.currencies.Select(entry =>
        entry.currencyType + " " + (BitConverter.DoubleToInt64Bits(entry.amount) == BitConverter.DoubleToInt64Bits(-0.0) ? "-0" : entry.amount.ToString(CultureInfo.InvariantCulture))));
}
