using System.Globalization;
using System.Text.RegularExpressions;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.UI.Screens.Witch.Services;

/// <summary>Card models read live from the witch's decks; a fusion goes through the decks, which check and pay it.</summary>
public sealed partial class WitchDeckUIService : IWitchDeckUIService
{
    [Inject] private IWitchDecksService _decks = null!;
    [Inject] private IPrettifierService _prettifier = null!;

    public IReadOnlyList<IWitchCardUIModel> GetCardUIModels() =>
        _decks.GetCardsInDeck(WitchConstants.MINOR_ARCANA_DECK_ID, excludeZeroCards: false)
            .OrderBy(card => _decks.FindArcaneStaticModel(card.CardId)?.Order ?? -1)
            .Select(card => (IWitchCardUIModel)new WitchCardUIModel(card.CardId, _decks, this, _prettifier))
            .ToList();

    public int GetCardAmountInDeck(string cardID) =>
        _decks.GetCardsInDeck(WitchConstants.MINOR_ARCANA_DECK_ID, excludeZeroCards: false).FirstOrDefault(card => card.CardId == cardID).Count;

    public void Merge(string cardId) => _decks.Merge(cardId);

    public int GetCardMultiplier(string cardId) =>
        Multiplier().Match(cardId) is { Success: true } match && int.TryParse(match.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;

    [GeneratedRegex(@"[xX](\d+)")]
    private static partial Regex Multiplier();
}
