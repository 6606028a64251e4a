using Duskwold.Framework;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Witch.Services;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Witch.Services;

/// <summary>A kind of the minor deck: every value is read from the deck when asked, so a kept model never goes stale.</summary>
public sealed class WitchCardUIModel(string cardId, IWitchDecksService decks, IWitchDeckUIService deck, IPrettifierService prettifier) : IWitchCardUIModel
{
    private readonly IWitchArcaneStaticModel? _row = decks.FindArcaneStaticModel(cardId);
    private ICurrencyValueUIModel? _mergeCost;

    public string CardID => cardId;

    public string ResultCardID => _row?.MergesIntoId ?? "";

    public int MergeAmount => _row?.MergeCost ?? 0;

    public string MergeCostFormatted => MergeCost.ValueFormatted;

    public int Amount => deck.GetCardAmountInDeck(cardId);

    public int AmountInDeck => decks.GetUsableCardsAmountInDeck(WitchConstants.MINOR_ARCANA_DECK_ID, cardId);

    public int MultiplierValue => deck.GetCardMultiplier(cardId);

    public bool CanMergeIgnoreCosts => decks.CanBeMerged(cardId, out _, eCantBeMergedReason.NotEnoughAstralEssence);

    public bool HasFullStack => Amount >= MergeAmount;

    public bool IsNextCardFusionLockedByAstralChamber => decks.IsNextCardFusionCastleLocked(cardId, out _);

    public string RequiredCastleImprovementId => decks.IsNextCardFusionCastleLocked(cardId, out var improvement) ? improvement : "";

    public bool HasNextLevelArcana => _row?.CanBeMerged ?? false;

    public string CardIcon => Sprite(cardId);

    public string ResultCardIcon => Sprite(ResultCardID);

    public ICurrencyValueUIModel MergeCost
    {
        get
        {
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
