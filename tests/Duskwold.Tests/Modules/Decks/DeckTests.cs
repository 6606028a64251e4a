/*
 * Exercises the deck system as the game wires it: the module installer runs in a container under
 * the engine's project container, and the context is started before the system is resolved. Each
 * test writes deck rows into a shared table, initialises from it, then draws, peeks, saves or
 * loads through the system. The shuffle decides the order within a run, so tests compare sorted or
 * counted cards and not sequences. One randomised test keeps its own model of the bags and checks
 * each save against it.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Modules.Decks.Domain;
using Duskwold.Modules.Decks.Installer;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Modules.Decks;

public sealed class DeckTests : IDisposable
{
    private readonly EngineLoop _engine = new();
    private readonly DuskwoldGameStaticModel _table = new();
    private DiContainer? _container;
    /// <summary>
    /// Messages from the engine's log. The test framework makes a new instance for each test, so
    /// none are left over from another.
    /// </summary>
    private readonly List<string> _lines = [];

    public DeckTests() => _engine.Log.MessageLogged += entry => _lines.Add(entry.Message);

    /// <summary>
    /// The container is built at the first call only; a later call would add or replace rows and
    /// initialise the same system again. Initialize must follow the writing of the rows, since the
    /// decks are made from the table.
    /// </summary>
    private IDeckSystem Decks(params DeckStaticModel[] rows)
    {
        foreach (var row in rows)
        {
            _table.decks[row.id] = row;
        }
        if (_container is null)
        {
            _container = new DiContainer(_engine.ProjectContainer, "decks test", _engine.Log);
            _container.BindInstance(_table);
            _container.BindInstance(new RandomSources(42));
            _container.Install(new DeckModuleInstaller());
            _engine.StartContext(_container);
        }
        var decks = _container.Resolve<IDeckSystem>();
        decks.Initialize();
        return decks;
    }

    /// <summary>
    /// Called by the test framework after each test, which shuts down the engine this instance
    /// owns.
    /// </summary>
    public void Dispose() => _engine.Dispose();

    private static DeckStaticModel Deck(string id, string[] cards, int[] amount, bool dynamic = false) =>
        new() { id = id, cards = [.. cards], amount = [.. amount], dynamic = dynamic };

    /// <summary>
    /// ToList makes the draws happen here. Left lazy, they would run when the result is read, and
    /// again at each further reading.
    /// </summary>
    private static List<string> Draw(IDeckSystem decks, string id, int count) =>
        Enumerable.Range(0, count).Select(_ => decks.DrawCard(id)).ToList();

    [Fact]
    public void Every_run_deals_each_copy_once_before_any_comes_again()
    {
        var decks = Decks(Deck("D", ["A", "B"], [3, 1]));
        // The count is the cards left in the bag plus one whole run: 4 + 4 before any draw, and 0
        // + 4 once the first run is dealt.
        Assert.Equal(8, decks.GetDeckCardsToFullDraw("D"));
        for (var run = 0; run < 5; run++)
        {
            var drawn = Draw(decks, "D", 4);
            Assert.Equal(["A", "A", "A", "B"], drawn.Order());
            if (run == 0)
            {
                Assert.Equal(4, decks.GetDeckCardsToFullDraw("D"));
            }
        }
    }

    /// <summary>
    /// A card beyond the end of the amounts gets one copy, so 2 alone gives A,A,B,C. A 0 among
    /// other amounts removes its card, as B in 2,0,1, but a lone 0 still leaves one copy of each.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, "A,B,C")]
    [InlineData(new[] { 2, 0, 1 }, "A,A,C")]
    [InlineData(new[] { 2 }, "A,A,B,C")]
    [InlineData(new int[0], "A,B,C")]
    public void Copies_follow_the_amounts_where_they_are_given(int[] amount, string expected)
    {
        var decks = Decks(Deck("D", ["A", "B", "C"], amount));
        // Draws exactly the expected run, so an extra or missing copy shows up as a wrong or
        // repeated card.
        var size = expected.Split(',').Length;
        Assert.Equal(expected, string.Join(",", Draw(decks, "D", size).Order()));
    }

    [Fact]
    public void A_saved_bag_comes_back_with_its_remaining_cards_and_a_changed_deck_starts_over()
    {
        var decks = Decks(Deck("D", ["A", "B", "C", "E"], []));
        var first = decks.DrawCard("D");
        // One of four cards is drawn: 3 left plus a run of 4.
        Assert.Equal(7, decks.GetDeckCardsToFullDraw("D"));
        var save = decks.GeneratePersistentData();
        Assert.Equal(1, save.decks["D"].discardedCards.Values.Sum());
        Assert.Equal(3, save.decks["D"].cardsToDraw.Values.Sum());
        // a deck the configuration no longer has is left out of the load
        save.decks["GONE"] = new() { cardsToDraw = new() { ["X"] = 2 } };

        // Initialize resets the bag first, so the three cards that come next can only be known
        // from the save.
        decks.Initialize();
        decks.LoadPersistentData(save);
        Assert.DoesNotContain("GONE", decks.Decks);
        var rest = Draw(decks, "D", 3);
        Assert.DoesNotContain(first, rest);
        Assert.Equal(4, rest.Append(first).Distinct().Count());

        // The deck now has five cards while the save accounts for four, so the saved bag is set
        // aside. Five different cards in five draws show a fresh, full bag.
        _table.decks["D"].cards.Add("F");
        decks.Initialize();
        decks.LoadPersistentData(save);
        Assert.Equal(5, Draw(decks, "D", 5).Distinct().Count());
    }

    [Fact]
    public void A_saved_map_read_back_as_null_holds_no_cards_and_the_load_goes_on()
    {
        var decks = Decks(Deck("D", ["A", "B", "C"], []));
        decks.DrawCard("D");
        var save = Newtonsoft.Json.JsonConvert.DeserializeObject<Duskwold.Modules.Decks.Persistence.DecksSaveModel>(
            "{\"decks\":{\"D\":{\"cardsToDraw\":null,\"discardedCards\":{\"A\":1,\"B\":1,\"C\":1}}}}")!;

        // every card drawn: nothing left in the bag, and the next draw starts a full run
        decks.LoadPersistentData(save);
        // 0 left plus a run of 3. Had the null map been taken as a mismatch, a fresh bag would
        // make this 6.
        Assert.Equal(3, decks.GetDeckCardsToFullDraw("D"));
        Assert.Equal("A,B,C", string.Join(",", Draw(decks, "D", 3).Order()));

        // two cards to draw and no discarded map do not add up to the deck of three: it deals a fresh run
        save.decks["D"] = Newtonsoft.Json.JsonConvert.DeserializeObject<Duskwold.Modules.Decks.Persistence.DeckSaveModel>(
            "{\"cardsToDraw\":{\"A\":1,\"B\":1},\"discardedCards\":null}")!;
        decks.LoadPersistentData(save);
        // 3 + 3 for the fresh bag; keeping the saved one would give 2 + 3.
        Assert.Equal(6, decks.GetDeckCardsToFullDraw("D"));
    }

    /// <summary>
    /// A save hands in the record an unchanged deck made at the last save: every way a deck changes (a draw, a peek
    /// or draw that refills an empty bag, new contents, a load) must make the next save's record anew. Random turns of
    /// each over a fixed and a dynamic deck, and after each turn the save's record matches what the turns dealt: the
    /// cards drawn since the bag was last filled are the discarded ones, the rest are still to draw.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_save_records_the_bag_as_it_stands_after_every_kind_of_change(int seed)
    {
        var decks = Decks(Deck("FIXED", ["A", "B", "C"], [2, 1, 1]), Deck("DYN", [], [], dynamic: true));
        var random = new Random(seed);
        // The test's own model: what each deck is made of, and below it what was drawn since its
        // bag was last filled. The cards still to draw are the difference of the two.
        var contents = new Dictionary<string, List<string>> { ["FIXED"] = ["A", "A", "B", "C"], ["DYN"] = [] };
        var drawn = new Dictionary<string, List<string>> { ["FIXED"] = [], ["DYN"] = [] };
        var earlier = decks.GeneratePersistentData();
        // The lists are copied because the turns go on changing the ones in drawn.
        var earlierDrawn = drawn.ToDictionary(d => d.Key, d => d.Value.ToList());
        for (var turn = 0; turn < 200; turn++)
        {
            var id = random.Next(2) == 0 ? "FIXED" : "DYN";
            // Taken before the turn, because the draw or peek itself refills an empty bag and the
            // old state could not be told afterwards. An unprepared DYN, with 0 drawn of 0, counts
            // as empty.
            var bagIsEmpty = drawn[id].Count == contents[id].Count;
            // Half of the turns draw. A 4 that falls on FIXED matches no case, so that turn
            // changes nothing and the save must match the same state again.
            switch (random.Next(6))
            {
                case 0 or 1 or 2:
                    if (bagIsEmpty)
                        drawn[id].Clear();
                    // A deck without contents answers with an empty string, which is no card and
                    // must not enter the model.
                    if (decks.DrawCard(id) is { Length: > 0 } card)
                        drawn[id].Add(card);
                    break;
                case 3:
                    // A peek takes no card, but on an empty bag it fills it, so the discarded
                    // cards are cleared all the same.
                    decks.PeekCard(id);
                    if (bagIsEmpty)
                        drawn[id].Clear();
                    break;
                case 4 when id == "DYN":
                    // The upper bound is exclusive: 0, 1 or 2 copies of wood. With 0 the deck is
                    // just one stone.
                    var copies = random.Next(0, 3);
                    decks.PrepareCustomDeck(new CustomDeckPrepareInfo(id, [new CustomDeckCardInfo("wood", copies), new CustomDeckCardInfo("stone", 1)]));
                    contents[id] = [.. Enumerable.Repeat("wood", copies), "stone"];
                    // New contents always start a full bag, even when they equal the old ones.
                    drawn[id].Clear();
                    break;
                case 5:
                    // the bag of an earlier save comes back; the dynamic deck's contents are not saved, so it
                    // keeps its own and takes the bag only while its contents are the same
                    decks.LoadPersistentData(earlier);
                    foreach (var deck in drawn.Keys)
                    {
                        var record = earlier.decks[deck];
                        // Drawn and undrawn cards of the record together must equal the present
                        // contents. If DYN was saved with two wood and a stone and now has one
                        // wood and a stone, the record does not fit and the bag starts full.
                        var same = Counts(contents[deck]).OrderBy(c => c.Key).SequenceEqual(Counts(record.cardsToDraw.Concat(record.discardedCards)
                            .SelectMany(c => Enumerable.Repeat(c.Key, c.Value))).OrderBy(c => c.Key));
                        drawn[deck] = same ? earlierDrawn[deck].ToList() : [];
                    }
                    break;
            }
            var save = decks.GeneratePersistentData();
            foreach (var deck in drawn.Keys)
            {
                var left = contents[deck].ToList();
                // Remove takes out one copy at a time, so two drawn A's leave the other copies in
                // place.
                foreach (var card in drawn[deck])
                    left.Remove(card);
                Assert.True(Counts(drawn[deck]).OrderBy(c => c.Key).SequenceEqual(save.decks[deck].discardedCards.OrderBy(c => c.Key)), $"turn {turn}: {deck}'s discarded cards");
                Assert.True(Counts(left).OrderBy(c => c.Key).SequenceEqual(save.decks[deck].cardsToDraw.OrderBy(c => c.Key)), $"turn {turn}: {deck}'s cards to draw");
            }
            // The kept save may be loaded in several later turns, so decks must not write into a
            // record they have handed out. The drawn cards are copied with it to match.
            if (random.Next(4) == 0)
                (earlier, earlierDrawn) = (save, drawn.ToDictionary(d => d.Key, d => d.Value.ToList()));
        }
    }

    /// <summary>
    /// A card with no copies has no entry here, so a saved map holding a zero count would not
    /// compare as equal. Callers sort by key because a dictionary promises no order.
    /// </summary>
    private static Dictionary<string, int> Counts(IEnumerable<string> cards) => cards.GroupBy(c => c).ToDictionary(g => g.Key, g => g.Count());

    [Fact]
    public void Dynamic_decks_take_their_cards_at_run_time_and_fixed_ones_refuse_them()
    {
        var decks = Decks(Deck("FIXED", ["A"], []), Deck("DYN", [], [], dynamic: true));
        // The refusal is a log message and not an exception, and the deck keeps its card: the next
        // draw still gives A, not Z.
        decks.PrepareCustomDeck(new CustomDeckPrepareInfo("FIXED", [new CustomDeckCardInfo("Z", 3)]));
        Assert.Contains("#DECKS# deck with id FIXED is not dynamic", _lines);
        Assert.Equal("A", decks.DrawCard("FIXED"));

        decks.PrepareCustomDeck(new CustomDeckPrepareInfo("DYN", [new CustomDeckCardInfo("wood", 2), new CustomDeckCardInfo("stone", 1)]));
        Assert.Equal(["stone", "wood", "wood"], Draw(decks, "DYN", 3).Order());

        // Zero copies are accepted and leave the deck empty. Drawing from it gives an empty
        // string, as does an unknown id, and only the log tells the two apart.
        decks.PrepareCustomDeck(new CustomDeckPrepareInfo("DYN", [new CustomDeckCardInfo("wood", 0)]));
        Assert.Equal("", decks.DrawCard("DYN"));
        Assert.Contains("Trying to draw a card but the deck DYN is empty", _lines);
        Assert.Equal("", decks.DrawCard("NOPE"));
        Assert.Contains("#DECKS# Could not find deck with id = NOPE", _lines);
    }
}
