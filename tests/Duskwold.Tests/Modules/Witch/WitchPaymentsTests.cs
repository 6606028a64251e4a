/*
 * Follows each price through a WitchWorld: the test sets the currency held, makes the offering or
 * fusion, then compares what is left, what was granted and what the listeners were told. Told
 * counts the recorded calls of a given text, which is how a payment or a save made twice would
 * show. An offering goes from MakeOffering, which pays and leaves a pending reading, to
 * ClaimReward, which grants and clears it. Until that claim, no other offering can be made.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Witch.Services;

namespace Duskwold.Tests.Modules.Witch;

/// <summary>What the witch takes and gives: monster eyes for an offering, astral essence for a fusion, and a reading
/// paid once and claimed once, also across a restart.</summary>
public sealed class WitchPaymentsTests
{
    /// <summary>
    /// The recorded call that reports an offering. The price is part of the text, so a call with
    /// another price is not counted.
    /// </summary>
    private static readonly string Offered = "IWitchEventsListener.OnOfferingGiven " + WitchWorld.BetCost;

    [Theory]
    [InlineData(WitchCurrencyService.MONSTER_EYE, 4, false, 4)]
    [InlineData(WitchCurrencyService.MONSTER_EYE, 5, true, 0)]
    [InlineData(WitchCurrencyService.MONSTER_EYE, 6, true, 1)]
    [InlineData(WitchCurrencyService.ASTRAL_ESSENCE, 4, false, 4)]
    [InlineData(WitchCurrencyService.ASTRAL_ESSENCE, 5, true, 0)]
    [InlineData(WitchCurrencyService.ASTRAL_ESSENCE, 6, true, 1)]
    public void A_price_of_five_is_paid_from_five_held_and_never_from_four(string currency, int held, bool paid, int left)
    {
        using var world = new WitchWorld();
        world[currency] = held;

        // Each currency has its own spending method, and both must keep the same rule: take the
        // full price or nothing.
        var spent = currency == WitchCurrencyService.MONSTER_EYE ? world.Currency.TrySpendOfferingTokens(5) : world.Currency.TrySpendArcaneEssence(5);

        Assert.Equal((paid, (double)left), (spent, world[currency]));
    }

    [Fact]
    public void An_offering_is_paid_once_its_reading_claimed_once_and_a_claimed_reading_leaves_the_save()
    {
        using var world = new WitchWorld(minorCards: 10);
        world[WitchCurrencyService.MONSTER_EYE] = 12;

        Assert.True(world.Witch.MakeOffering(WitchWorld.Bet));
        // while the reading waits for its claim another offering takes nothing
        Assert.False(world.Witch.MakeOffering(WitchWorld.Bet));
        // 12 - 5 = 7: only the first of the two offerings was paid, counted and reported.
        Assert.Equal((7d, 1, 1), (world[WitchCurrencyService.MONSTER_EYE], world.Witch.BetsDone, world.Told(Offered)));
        Assert.Equal(WitchConstants.PICKAXE_TYPE, world.Witch.Save().pendingReading!.majorId);

        // Read after the offering, so that only saves made by the claims are counted.
        var saves = world.Told("ISaveService.Save");
        // The second claim finds no reading: it grants nothing and does not save, hence one grant
        // and one save more below.
        world.Witch.ClaimReward();
        world.Witch.ClaimReward();
        Assert.Equal([("pickaxe", 1d)], world.Granted);
        Assert.Equal(saves + 1, world.Told("ISaveService.Save"));
        Assert.Null(world.Witch.Save().pendingReading);

        Assert.True(world.Witch.MakeOffering(WitchWorld.Bet));
        world.Witch.ClaimReward();
        // two eyes left, and a bet the table does not have: nothing is paid or laid
        Assert.False(world.Witch.MakeOffering(WitchWorld.Bet));
        Assert.False(world.Witch.MakeOffering("BET_GONE"));
        // The second offering took 7 to 2. Neither refused one changed the eyes, the count of bets
        // or the reports, or left a reading pending.
        Assert.Equal((2d, 2, 2, false), (world[WitchCurrencyService.MONSTER_EYE], world.Witch.BetsDone, world.Told(Offered), world.Witch.IsOfferingInProgress));
        Assert.Equal(2, world.Granted.Count);
    }

    [Fact]
    public void A_reading_saved_with_its_offering_comes_back_after_a_restart_unpaid_and_is_claimed_once()
    {
        using var before = new WitchWorld(minorCards: 10);
        before[WitchCurrencyService.MONSTER_EYE] = 5;
        Assert.True(before.Witch.MakeOffering(WitchWorld.Bet));
        var saved = before.Witch.Save();

        // A separate world stands for the restarted game, and the save model is all that passes
        // between the two. It starts with exactly one offering's price, so a second payment would
        // show as 0 eyes left.
        using var after = new WitchWorld(minorCards: 10);
        after[WitchCurrencyService.MONSTER_EYE] = 5;
        after.Witch.Load(saved);
        Assert.True(after.Witch.IsOfferingInProgress);
        after.Witch.ClaimReward();
        after.Witch.ClaimReward();

        Assert.Equal([("pickaxe", 1d)], after.Granted);
        // All five eyes are still there and no offering is reported: loading a reading neither
        // pays nor counts it again.
        Assert.Equal((5d, 0), (after[WitchCurrencyService.MONSTER_EYE], after.Told(Offered)));
        Assert.Null(after.Witch.Save().pendingReading);
    }

    /// <summary>
    /// A fusion costs three x1 and ten essence, so 4 cards and 25 essence leave 1 and 15. Lacking
    /// either, both stay untouched.
    /// </summary>
    [Theory]
    // x1 cards held, astral essence held; whether it fuses, and the x1, x2 and essence after
    [InlineData(3, 10, true, 0, 1, 0)]
    [InlineData(4, 25, true, 1, 1, 15)]
    [InlineData(3, 9, false, 3, 0, 9)]
    [InlineData(2, 10, false, 2, 0, 10)]
    public void A_fusion_takes_its_cards_and_its_astral_essence_together_or_neither(int cards, int essence, bool fused, int cardsLeft, int fusedInto,
        int essenceLeft)
    {
        using var world = new WitchWorld(minorCards: cards);
        world[WitchCurrencyService.ASTRAL_ESSENCE] = essence;

        Assert.Equal(fused, world.Decks.CanBeMerged("x1", out _, eCantBeMergedReason.None));
        // Merge is called even when the check above said no, so it has to test the price itself.
        world.Decks.Merge("x1");

        var deck = world.Decks.GetCardsInDeck(WitchConstants.MINOR_ARCANA_DECK_ID, excludeZeroCards: false).ToDictionary(c => c.CardId, c => c.Count);
        // x1 has to be listed even at zero, which is why zero counts are kept above. x2 may be
        // absent when none was made, and then counts as 0.
        Assert.Equal((cardsLeft, fusedInto, (double)essenceLeft), (deck["x1"], deck.GetValueOrDefault("x2"), world[WitchCurrencyService.ASTRAL_ESSENCE]));
        Assert.Equal(fused ? 1 : 0, world.Told("IWitchEventsListener.OnCardsMerged"));
    }
}
