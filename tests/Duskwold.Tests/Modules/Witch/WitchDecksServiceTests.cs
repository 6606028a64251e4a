/*
 * Every test but one builds its own WitchWorld, where minorCards sets how many x1 the minor deck
 * starts with and the indexer sets a currency held; the remaining test builds a WitchDeckModel
 * directly. The load tests hand a written save model to Load, then read the outcome through
 * GetCardsInDeck, IsDeckModified, Save or a draw. No state is shared between tests, so their order
 * does not matter.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Witch.Persistence;
using Duskwold.Modules.Witch.Services;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Modules.Witch;

/// <summary>
/// The deck service over the witch's small table: why a card can or cannot be fused (and what a caller may leave
/// aside), what a saved deck brings back, and the video card a reading lays without a deck.
/// </summary>
public sealed class WitchDecksServiceTests
{
    /// <summary>
    /// Both price reasons joined as flags, so one argument leaves the two aside together.
    /// </summary>
    private const eCantBeMergedReason Costs = eCantBeMergedReason.NotEnoughAstralEssence | eCantBeMergedReason.NotEnoughCards;

    /// <summary>
    /// x9 is not in the table and stays Unknown even with three kinds of reason skipped. x2 has no
    /// higher card, and NotMergeable is given before its count is looked at, as no x2 is held
    /// either. For x1 the price is three cards and ten essence: 2 and 10 fail on cards, 3 and 9 on
    /// essence.
    /// </summary>
    [Theory]
    [InlineData("x9", 3, 10, false, Costs, false, eCantBeMergedReason.Unknown)]
    [InlineData("x9", 3, 10, false, Costs | eCantBeMergedReason.NotMergeable | eCantBeMergedReason.CastleLocked, false, eCantBeMergedReason.Unknown)]
    [InlineData("x2", 3, 10, false, eCantBeMergedReason.None, false, eCantBeMergedReason.NotMergeable)]
    [InlineData("x1", 2, 10, false, eCantBeMergedReason.None, false, eCantBeMergedReason.NotEnoughCards)]
    [InlineData("x1", 3, 9, false, eCantBeMergedReason.None, false, eCantBeMergedReason.NotEnoughAstralEssence)]
    [InlineData("x1", 0, 0, false, Costs, true, eCantBeMergedReason.None)]
    [InlineData("x1", 0, 0, true, Costs, false, eCantBeMergedReason.CastleLocked)]
    [InlineData("x1", 3, 10, true, eCantBeMergedReason.CastleLocked, true, eCantBeMergedReason.None)]
    [InlineData("x1", 3, 10, false, eCantBeMergedReason.None, true, eCantBeMergedReason.None)]
    public void A_fusion_is_refused_for_its_first_reason_not_skipped_and_an_unknown_card_whatever_is_skipped(string card, int cards, int essence,
        bool castleLocked, eCantBeMergedReason skipped, bool mergeable, eCantBeMergedReason reason)
    {
        using var world = new WitchWorld(minorCards: cards);
        world[WitchCurrencyService.ASTRAL_ESSENCE] = essence;
        // Only a question about x2 is answered as locked. Fusing x1 makes x2, so the castle rows
        // hold only while the service asks about the resulting card rather than the one given up.
        Recorder.Of(world.Resolve<IWitchGameplayFeaturesService>()).Answers["IsCardFusionCastleLocked"] = args =>
        {
            args[1] = "ASTRAL_1";
            return castleLocked && ((IWitchArcaneStaticModel)args[0]!).Id == "x2";
        };

        // Tuple items are evaluated left to right, so the call has filled why before it is read.
        Assert.Equal((mergeable, reason), (world.Decks.CanBeMerged(card, out var why, skipped), why));
    }

    [Fact]
    public void An_older_save_without_the_full_deck_rebuilds_it_from_its_piles_without_the_shield()
    {
        using var world = new WitchWorld(minorCards: 5);

        // With no fullDeck given, the two piles are added up: x1 is 2 + 1 = 3, x2 and x7 are 1
        // each, and the three shields are left out.
        world.Decks.Load([new WitchDeckSaveModel
        {
            id = WitchConstants.MINOR_ARCANA_DECK_ID,
            isModified = true,
            drawPile = new() { ["x1"] = 2, [WitchDecksService.SHIELD] = 1 },
            discardPile = new() { ["x1"] = 1, ["x2"] = 1, ["x7"] = 1, [WitchDecksService.SHIELD] = 2 },
        }]);

        // a card the table no longer holds comes back too (it sorts first, with no display order of its own)
        Assert.Equal([("x7", 1), ("x1", 3), ("x2", 1)], world.Decks.GetCardsInDeck(WitchConstants.MINOR_ARCANA_DECK_ID, excludeZeroCards: false));
        Assert.True(world.Decks.IsDeckModified(WitchConstants.MINOR_ARCANA_DECK_ID));
        var saved = world.Decks.Save(out _).Single(deck => deck.id == WitchConstants.MINOR_ARCANA_DECK_ID);
        // 3 + 1 + 1 = 5: the discarded cards are back in the draw pile, which is why the discard
        // pile is then empty.
        Assert.Equal(5, saved.drawPile.Values.Sum());
        Assert.Empty(saved.discardPile);
    }

    [Fact]
    public void A_saved_minor_deck_drops_cards_that_are_no_longer_arcana_and_keeps_its_draw_pile()
    {
        using var world = new WitchWorld(minorCards: 5);

        world.Decks.Load([new WitchDeckSaveModel
        {
            id = WitchConstants.MINOR_ARCANA_DECK_ID,
            drawPile = new() { ["x2"] = 1 },
            fullDeck = new() { ["x1"] = 4, ["x2"] = 1, ["x7"] = 3 },
        }]);

        // Here a fullDeck is present, and x7 is dropped from it, unlike in a deck rebuilt from its
        // piles.
        Assert.Equal([("x1", 4), ("x2", 1)], world.Decks.GetCardsInDeck(WitchConstants.MINOR_ARCANA_DECK_ID, excludeZeroCards: false));
        // The saved pile holds only x2. Had it been refilled from the full deck, one of the four
        // x1 could come up instead.
        Assert.Equal("x2", world.Decks.DrawMinorArcane(WitchConstants.PICKAXE_TYPE, isVideo: false));
    }

    [Fact]
    public void A_saved_major_deck_that_no_longer_matches_the_configuration_is_ignored_but_for_its_flag()
    {
        using var world = new WitchWorld();

        world.Decks.Load([new WitchDeckSaveModel
        {
            id = WitchConstants.MAJOR_ARCANA_DECK_ID,
            isModified = true,
            drawPile = new() { [WitchConstants.PICKAXE_TYPE] = 4 },
            fullDeck = new() { [WitchConstants.PICKAXE_TYPE] = 4 },
        }]);

        // The count of one comes from the configuration, not the four saved, while the modified
        // flag is still taken from the save.
        Assert.Equal([(WitchConstants.PICKAXE_TYPE, 1)], world.Decks.GetCardsInDeck(WitchConstants.MAJOR_ARCANA_DECK_ID, excludeZeroCards: false));
        Assert.True(world.Decks.IsDeckModified(WitchConstants.MAJOR_ARCANA_DECK_ID));
    }

    [Fact]
    public void The_usable_cards_of_the_plain_deck_keep_its_zero_counts()
    {
        var deck = new WitchDeckModel(new WitchDeckStaticModel(WitchConstants.MAJOR_ARCANA_DECK_ID, eArcaneType.Major,
            new Dictionary<string, int> { ["A"] = 1 }), ["A", "B"], new Duskwold.Engine.Platform.SeededRandom(3));
        deck.Shuffle();
        // B is a known id with no configured count and is still listed with 0. The minor deck
        // differs: its usable cards leave out a kind it has none of.
        Assert.Equal(new Dictionary<string, int> { ["A"] = 1, ["B"] = 0 }, deck.UsableCards);
    }

    [Theory]
    [InlineData(WitchConstants.PICKAXE_TYPE)]
    [InlineData("ANY")]
    public void A_video_card_without_its_global_is_plus_one_and_draws_nothing_from_the_deck(string majorCard)
    {
        using var world = new WitchWorld(minorCards: 1);

        Assert.Equal("+1", world.Decks.DrawMinorArcane(majorCard, isVideo: true));
        // The deck's single x1 is still there to be drawn after the video card was laid.
        Assert.Equal("x1", world.Decks.DrawMinorArcane(majorCard, isVideo: false));
    }
}
