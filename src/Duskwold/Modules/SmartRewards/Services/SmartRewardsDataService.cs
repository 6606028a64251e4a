/*
 * Answers what the reward dealer asks about a drawn card, in this order: whether it may be dealt,
 * how much of it, and which currency it becomes. The check only peeks at an amount deck, while
 * GetNextAmount draws from one, so a refused card uses up no amount. TransformToCurrency comes
 * last because a chest card advances the chest path, which should happen only for a reward that
 * will be given. Card ids are matched in lower case.
 */
using System.Globalization;
using Duskwold.Engine;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Decks.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Modules.SmartRewards.Domain;

namespace Duskwold.Modules.SmartRewards.Services;

/// <summary>
/// Weighs a card against the player's state: the feature it belongs to must be unlocked and its limits not reached;
/// a currency with a capped generator is offered only while the player is low on it, and then enough to fill it.
/// </summary>
public sealed class SmartRewardsDataService(
    IGlobalsSystem globals,
    IDeckSystem decks,
    ISmartRewardsUnlocks unlocks,
    ISmartRewardsLimits limits,
    IResourceGeneratorsSystem generators,
    IJewelsService jewels,
    ICurrencyService currencies,
    ISmartRewardsChestPath chestPath,
    Log log) : ISmartRewardsDataService
{
    public const string VIP_MIN_ACCEPTED_RESOURCE_RATIO_ID = "VIP_MIN_ACCEPTED_RESOURCE_RATIO";

    /// <summary>
    /// A reached limit rules the card out before its feature is looked at. An id outside the list
    /// is logged and refused, so a new card needs its own case here.
    /// </summary>
    public bool IsValidReward(string card, string deckAmountTemplate)
    {
        if (limits.IsCurrencyLimitReached(card)) return false;
        var id = card.ToLowerInvariant();
        switch (id)
        {
            case "astral_essence": return unlocks.IsWitchDeckUnlocked() || unlocks.AreHeroesUnlocked();
            case "key": return unlocks.IsInventoryUnlocked();
            case "purple_scale" or "jewel" or "jewel_a" or "jewel_b": return unlocks.IsMineUnlocked();
            case "pickaxe": return unlocks.IsMineUnlocked() && PassesGeneratorCheck(id, deckAmountTemplate);
            case "monster_eye": return unlocks.IsWitchFeatureUnlocked() && PassesGeneratorCheck(id, deckAmountTemplate);
            // Whether a chest is left shows only when TransformToCurrency returns null, which
            // makes the dealer skip the card.
            case "chest": return true;
            case "gold": return unlocks.IsCastleUnlocked();
            default:
                log.Error("Unexpected card reward: " + card);
                return false;
        }
    }

    public string? TransformToCurrency(string card)
    {
        var id = card.ToLowerInvariant();
        return id switch
        {
            "chest" => chestPath.TakeNextChest(),
            "jewel" or "jewel_a" or "jewel_b" => jewels.TransformJewel(id),
            _ => id,
        };
    }

    public int GetNextAmount(string resourceCard, string deckAmountTemplate)
    {
        var deck = AmountDeck(deckAmountTemplate, resourceCard);
        if (!TryReadAmount(decks.DrawCard(deck), deck, out var amount)) return 0;
        var id = resourceCard.ToLowerInvariant();
        if (generators.TryGetResourceGenerator(id, out var generator))
        {
            // With a cap of 20 and 12 held, a draw of 5 is raised to 8, the room left, while a
            // draw of 10 stays 10.
            var room = (int)(generator.MaxAmount - currencies.Get(id));
            if (room > 0) amount = Math.Max(amount, room);
        }
        // Applied last, so that filling up to the cap cannot exceed the limit: with 6 obtainable,
        // an 8 becomes 6. The dealer drops a result of 0.
        if (limits.IsLimitedCurrency(id)) amount = Math.Min(amount, limits.GetMaxObtainableAmount(id));
        return amount;
    }

    /// <summary>Offered only while the player holds no more than the next amount and less than the accepted share of the cap.</summary>
    private bool PassesGeneratorCheck(string id, string deckAmountTemplate)
    {
        // Without a generator there is no cap to compare with, so the card passes.
        if (!generators.TryGetResourceGenerator(id, out var generator)) return true;
        var held = currencies.Get(id);
        var deck = AmountDeck(deckAmountTemplate, id.ToUpperInvariant());
        // An unreadable card leaves next at 0, so only a player who holds none can pass.
        TryReadAmount(decks.PeekCard(deck), deck, out var next);
        var ratio = globals.GetFloat(VIP_MIN_ACCEPTED_RESOURCE_RATIO_ID, 0.5f);
        return held <= next && held / generator.MaxAmount < ratio;
    }

    private static string AmountDeck(string template, string card) => string.Format(CultureInfo.InvariantCulture, template, card);

    private bool TryReadAmount(string card, string deck, out int amount)
    {
        if (int.TryParse(card, NumberStyles.Integer, CultureInfo.InvariantCulture, out amount)) return true;
        log.Error("#VIPS# Not valid card drawn from deck = " + deck);
        return false;
    }
}
