/*
 * Checks the path from a card's power to the multiplier shown, and from the held minor cards to
 * the fusions the deck screen offers. The multiplier and deck model tests build their objects
 * directly from small tables, with seeded randomness for the decks. The tests of the screen, the
 * reward cards and the developer shortcuts go through a WitchWorld, so that they act on the same
 * deck service a reading would use. Fusions there need both enough cards and enough astral
 * essence, so a test sets the essence before it merges.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Witch.Services;
using Duskwold.Modules.Witch.UseCases;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Save;
using Duskwold.UI.Screens.Witch.Services;

namespace Duskwold.Tests.Modules.Witch;

/// <summary>The multiplier table's steps and the way between them; the minor deck drawing only its strongest cards and fusing them, and the deck screen's cards read from it.</summary>
public sealed class WitchMultipliersAndDecksTests
{
    /// <summary>
    /// Progress is the part of the way from the step reached to the next one. With steps at 0, 10
    /// and 25, a power of 24 has reached 10 and gives (24 - 10) / (25 - 10) = 14/15. The last step
    /// has no next one and gives a full 1. Below zero the first step still applies and progress
    /// goes negative: -5 / 10 = -0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0f)]
    [InlineData(5, 1, 0.5f)]
    [InlineData(10, 2, 0f)]
    [InlineData(24, 2, 14f / 15f)]
    [InlineData(25, 3, 1f)]
    [InlineData(400, 3, 1f)]
    [InlineData(-5, 1, -0.5f)]
    public void A_power_gives_the_multiplier_of_the_last_step_it_reaches(int power, int multiplier, float progress)
    {
        var service = new WitchMultipliersService(new WitchMultipliersRepository(Table()));

        Assert.Equal(multiplier, service.GetMultiplierForPower(power, out var shown));
        Assert.Equal(progress, shown, 5);
    }

    /// <summary>
    /// The x may be of either case. A card with no x, no digits after it, or a number too large for
    /// an int gives 0 instead of throwing. Only the id is needed, so the service is built here
    /// without its dependencies.
    /// </summary>
    [Theory]
    [InlineData("x3", 3)]
    [InlineData("X12", 12)]
    [InlineData("+1", 0)]
    [InlineData("x", 0)]
    [InlineData("x99999999999", 0)]
    public void A_cards_multiplier_is_the_number_after_its_x(string cardId, int multiplier) =>
        Assert.Equal(multiplier, new WitchDeckUIService().GetCardMultiplier(cardId));

    [Fact]
    public void The_power_a_multiplier_needs_is_its_steps_and_the_last_for_one_not_in_the_table()
    {
        var service = new WitchMultipliersService(new WitchMultipliersRepository(Table()));

        // Multiplier 7 has no step, so the last one answers with its 25. With no table at all, a
        // power gives multiplier 0 rather than an error.
        Assert.Equal(0, service.GetPowerRequiredForMultiplier(1));
        Assert.Equal(10, service.GetPowerRequiredForMultiplier(2));
        Assert.Equal(25, service.GetPowerRequiredForMultiplier(7));
        Assert.Equal(0, new WitchMultipliersService(new WitchMultipliersRepository(new DuskwoldGameStaticModel())).GetMultiplierForPower(3, out _));
    }

    [Fact]
    public void The_minor_deck_draws_its_strongest_cards_up_to_its_size_and_a_fusion_moves_them_up()
    {
        // 28 cards are held but the last argument lets only 10 be in play. They are filled from
        // the strongest down: 3 of x3, 5 of x2, and the 2 places left go to x1.
        var deck = new WitchMinorDeckModel(new WitchDeckStaticModel("MINOR_ARCANA_DECK", eArcaneType.Minor,
            new Dictionary<string, int> { ["x1"] = 20, ["x2"] = 5, ["x3"] = 3 }), ["x1", "x2", "x3", "x4"], new SeededRandom(7), 10);
        deck.Shuffle();

        // x4 is a known id with no cards and is absent here, not listed with 0.
        Assert.Equal(new Dictionary<string, int> { ["x3"] = 3, ["x2"] = 5, ["x1"] = 2 }, deck.UsableCards);
        // Ten draws use up the whole playable set, so the counts below are exact whatever order
        // the seed gives.
        var drawn = Enumerable.Range(0, 10).Select(_ => deck.Draw()).ToList();
        Assert.Equal(3, drawn.Count(c => c == "x3"));
        Assert.Equal(2, drawn.Count(c => c == "x1"));

        // Three x3 become one x4, which counts as usable at once, with no further Shuffle called
        // by the test.
        deck.Fuse("x3", 3, "x4", 1);
        Assert.Equal(0, deck.GetCardAmount("x3"));
        Assert.Equal(1, deck.GetUsableCardsAmount("x4"));
        Assert.True(deck.IsModified);
    }

    /// <summary>
    /// The deck screen's cards, read live from the deck: every kind in the arcana's order (one with no card too), a full
    /// stack once a fusion's worth is held, a fusion allowed but for its price even without the essence, the price in
    /// astral essence; the last kind fuses into nothing. A fusion paid changes what the same models read.
    /// </summary>
    [Theory]
    [InlineData(2, WitchWorld.FusionEssence, false)]
    [InlineData(3, 0, true)]
    [InlineData(3, WitchWorld.FusionEssence, true)]
    public void The_deck_screens_cards_read_their_stack_and_fusion_from_the_deck(int held, int essence, bool fullStack)
    {
        using var world = new WitchWorld(minorCards: held);
        world[WitchCurrencyService.ASTRAL_ESSENCE] = essence;
        // The screen service gets its dependencies by injection, so it is made through a container
        // holding the world's own deck service. A merge through the screen therefore changes the
        // same deck.
        var container = new DiContainer();
        container.BindInstance(world.Decks);
        var numbers = Recorder.Create<IPrettifierService>([]);
        // The number is printed plainly and without regard to the machine's culture, so the price
        // reads as "10" everywhere.
        Recorder.Of(numbers).Answers["ToShortPrettyNumber"] = args => ((double)args[0]!).ToString(CultureInfo.InvariantCulture);
        container.BindInstance(numbers);
        var deck = container.Instantiate<WitchDeckUIService>();

        var cards = deck.GetCardUIModels();

        Assert.Equal(["x1", "x2"], cards.Select(c => c.CardID));
        // These two models are kept and read again after the merge, which shows that their amounts
        // are live and not copied when the list is made.
        var (x1, x2) = (cards[0], cards[1]);
        Assert.Equal((held, WitchWorld.MergeCost, "x2", true), (x1.Amount, x1.MergeAmount, x1.ResultCardID, x1.HasNextLevelArcana));
        // The row with three cards and no essence still expects true: the essence is part of the
        // costs this check leaves aside.
        Assert.Equal((fullStack, fullStack), (x1.HasFullStack, x1.CanMergeIgnoreCosts));
        Assert.Equal((WitchCurrencyService.ASTRAL_ESSENCE, (double)WitchWorld.FusionEssence, "10"), (x1.MergeCost.CurrencyType, x1.MergeCost.Value, x1.MergeCost.ValueFormatted));
        Assert.Equal((0, "", false, false), (x2.Amount, x2.ResultCardID, x2.HasNextLevelArcana, x2.CanMergeIgnoreCosts));

        // Called in every row, even where the price is not met, because the merge has to refuse by
        // itself and leave the deck as it was.
        deck.Merge("x1");

        // Three x1 are used up for one x2, giving (0, 1). With two cards, or with no essence, the
        // amounts stay (held, 0).
        var fused = fullStack && essence >= WitchWorld.FusionEssence;
        Assert.Equal(fused ? (0, 1) : (held, 0), (x1.Amount, x2.Amount));
    }

    /// <summary>
    /// "+1" with a booster of 2.5 gives 2.5, floored to 2. The plain x3 keeps its 3 under the same
    /// booster.
    /// </summary>
    [Theory]
    [InlineData("+1", true, 2.5f, 2)]
    [InlineData("+1", true, 1f, 1)]
    [InlineData("x3", false, 2.5f, 3)]
    [InlineData("video", true, 2.5f, 0)]
    public void A_video_cards_power_is_its_number_times_the_booster_floored_and_a_plain_cards_ignores_it(string id, bool video, float booster, int power)
    {
        using var world = new WitchWorld();
        world.BoosterMultiplier = booster;

        var errors = new List<string>();
        IMinorArcaneModel card;
        // Listening ends once the card is created, so the complaint about a bad id has to come
        // from its creation and not from reading MaxPower later. The log is reached statically, so
        // the lock guards the list should a message come from another thread.
        using (Duskwold.Framework.FrameworkLog.Listen((level, message) =>
               {
                   if (level == Duskwold.Framework.FrameworkLogLevel.Error)
                       lock (errors) errors.Add(message);
               }))
            card = video ? world.RewardModels.CreateVideoMinorArcaneModel(id) : world.RewardModels.CreateMinorArcaneModel(id);

        Assert.Equal(power, card.MaxPower);
        // an id without a number is a content fault: said, and the card counts nothing
        var line = "card id = " + id + " does not match expected format $" + WitchRewardModelFactory.PowerPattern;
        // Looks for the exact line instead of an empty list, so an unrelated error does not fail
        // the row. The dollar sign is part of the message text.
        Assert.Equal(id == "video", errors.Contains(line));
    }

    [Fact]
    public void The_developer_print_of_the_minor_deck_lists_the_held_cards_in_display_order()
    {
        using var world = new WitchWorld(minorCards: 4);
        var log = new Duskwold.Engine.Log();
        var logged = new List<string>();
        // Subscribed before the first print, since the event tells only of messages logged from
        // then on.
        log.MessageLogged += e => logged.Add(e.Message);
        var shortcuts = new WitchDecksShortcuts(world.Decks, world.Arcana, log);

        shortcuts.PrintMinorArcanaDeck();
        world.Decks.AddCard("x2", 1);
        shortcuts.PrintMinorArcanaDeck();

        // A print is one message with its lines joined. x2 is missing from the first, as none is
        // held, and comes after x1 in the second.
        Assert.Equal(["### CARDS IN MINOR ARCANA DECK ###\n\tx1\t\t4", "### CARDS IN MINOR ARCANA DECK ###\n\tx1\t\t4\n\tx2\t\t1"], logged);
    }

    [Fact]
    public void The_developer_shortcuts_offer_every_arcana_and_add_and_fuse_the_chosen_one()
    {
        using var world = new WitchWorld(minorCards: 2);
        world[WitchCurrencyService.ASTRAL_ESSENCE] = WitchWorld.FusionEssence;
        var shortcuts = new WitchDecksShortcuts(world.Decks, world.Arcana, new Duskwold.Engine.Log()) { arcanaId = "x1" };

        // The added card makes the two held x1 three, just enough for the fusion that follows. In
        // the other order the merge would be refused.
        shortcuts.AddArcaneToDeck();
        shortcuts.MergeCards();

        Assert.Equal([WitchConstants.PICKAXE_TYPE, "x1", "x2"], shortcuts.ArcanaIds);
        // Zero counts are excluded, so the spent x1 is gone from the list and only the new x2 is
        // left.
        Assert.Equal([("x2", 1)], world.Decks.GetCardsInDeck(WitchConstants.MINOR_ARCANA_DECK_ID, excludeZeroCards: true));
    }

    [Fact]
    public void A_deck_with_no_usable_card_draws_the_empty_id()
    {
        // The id is known but has no cards, so there is nothing to draw, and the caller gets an
        // empty string and no exception.
        var deck = new WitchDeckModel(new WitchDeckStaticModel("MAJOR_ARCANA_DECK", eArcaneType.Major, new Dictionary<string, int>()), ["RESOURCE"],
            new SeededRandom(1));

        Assert.Equal("", deck.Draw());
    }

    /// <summary>
    /// Steps at powers 0, 10 and 25, with x3 listed ahead of x2. The tests above pass only if a
    /// step is found by its values and not by its place in the table.
    /// </summary>
    private static DuskwoldGameStaticModel Table() => new()
    {
        witchMultipliers = new Dictionary<string, WitchMultiplierGameStaticModel>
        {
            ["x1"] = new() { id = "x1", power_required = 0 },
            ["x3"] = new() { id = "x3", power_required = 25 },
            ["x2"] = new() { id = "x2", power_required = 10 },
        },
    };
}
