/*
 * Turns one witch card id into the values the deck screen shows, through a shared base and two
 * variants. The base takes fusion target, stack size and price from a static row found once at
 * construction, while the subclasses supply counts and fusion checks: one asks the decks and the
 * deck service on each read, the other answers from a number it holds. A card without a row still
 * gives a usable model, with empty or zero fusion values.
 */
using Duskwold.Framework;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Witch.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Witch.Services;

/// <summary>What every card model of a kind reads from its arcana row: the fusion it makes, its price and its pictures.</summary>
public abstract class WitchCardUIModelBase(string cardId, IWitchDecksService decks, IWitchDeckUIService deck, IPrettifierService prettifier) : IWitchCardUIModel
{
    private readonly IWitchArcaneStaticModel? _row = decks.FindArcaneStaticModel(cardId);
    private ICurrencyValueUIModel? _mergeCost;

    protected IWitchDecksService Decks => decks;

    protected IWitchDeckUIService Deck => deck;

    public string CardID => cardId;

    public string ResultCardID => _row?.MergesIntoId ?? "";

    public int MergeAmount => _row?.MergeCost ?? 0;

    public abstract int Amount { get; }

    public abstract int AmountInDeck { get; }

    /// <summary>
    /// Parsed from the id by the deck service rather than read from the row, so it works for a card
    /// without a row too.
    /// </summary>
    public int MultiplierValue => deck.GetCardMultiplier(cardId);

    public abstract bool CanMergeIgnoreCosts { get; }

    public abstract bool HasFullStack { get; }

    public abstract bool IsNextCardFusionLockedByAstralChamber { get; }

    /// <summary>
    /// Asks the real decks even for a simulated card, whose own lock flag stays false; read the two
    /// separately.
    /// </summary>
    public string RequiredCastleImprovementId => decks.IsNextCardFusionCastleLocked(cardId, out var improvement) ? improvement : "";

    public bool HasNextLevelArcana => _row?.CanBeMerged ?? false;

    public string CardIcon => Sprite(cardId);

    public string ResultCardIcon => Sprite(ResultCardID);

    public ICurrencyValueUIModel MergeCost
    {
        get
        {
            // Only a non-zero price is kept. A zero one is built again on the next ask, so each
            // ask for a card without a row logs again.
            if (_mergeCost is { Value: not 0 })
            {
                return _mergeCost;
            }

            if (_row == null)
            {
                FrameworkLog.Info("#WitchCardUIModel# Static model for card with id " + cardId + " not found");
            }

            var cost = _row?.ArcaneEssenceCost ?? 0;
            _mergeCost = new CurrencyValueUIModel(WitchCurrencyService.ASTRAL_ESSENCE, cost, prettifier.ToShortPrettyNumber((double)cost, 2));
            return _mergeCost;
        }
    }

    private static string Sprite(string id) => string.Format(System.Globalization.CultureInfo.InvariantCulture, WitchConstants.CARD_SPRITE_NAME_FORMAT, id);
}

/// <summary>A kind of the minor deck: every value is read from the deck when asked, so a kept model never goes stale.</summary>
public sealed class WitchCardUIModel(string cardId, IWitchDecksService decks, IWitchDeckUIService deck, IPrettifierService prettifier)
    : WitchCardUIModelBase(cardId, decks, deck, prettifier)
{
    public override int Amount => Deck.GetCardAmountInDeck(CardID);

    public override int AmountInDeck => Decks.GetUsableCardsAmountInDeck(WitchConstants.MINOR_ARCANA_DECK_ID, CardID);

    public override bool CanMergeIgnoreCosts => Decks.CanBeMerged(CardID, out _, eCantBeMergedReason.NotEnoughAstralEssence);

    /// <summary>
    /// Compares the whole deck's count, not the usable one: with a merge amount of 3, two cards
    /// give false and three give true.
    /// </summary>
    public override bool HasFullStack => Amount >= MergeAmount;

    public override bool IsNextCardFusionLockedByAstralChamber => Decks.IsNextCardFusionCastleLocked(CardID, out _);
}

/// <summary>A kind as it would be in a simulated deck: a held count and no fusion of its own.</summary>
public sealed class SimulatedWitchCardUIModel(string cardId, int amount, IWitchDecksService decks, IWitchDeckUIService deck, IPrettifierService prettifier)
    : WitchCardUIModelBase(cardId, decks, deck, prettifier)
{
    /// <summary>
    /// Stands for both the whole and the usable amount, since a simulated deck holds nothing but
    /// usable cards.
    /// </summary>
    public int Count { get; set; } = amount;

    public override int Amount => Count;

    public override int AmountInDeck => Count;

    public override bool CanMergeIgnoreCosts => false;

    public override bool HasFullStack => false;

    public override bool IsNextCardFusionLockedByAstralChamber => false;
}
