/*
 * Builds card models over the witch's minor deck and works out what the usable deck would become
 * with extra cards. The models get this service back as a dependency, so their counts and
 * multipliers are answered by its own lookups at read time. The simulation joins those live models
 * with held-count ones, ranks them by multiplier and returns held-count models alone, leaving the
 * real deck untouched.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.UI.Screens.Witch.Services;

/// <summary>Card models read live from the witch's decks; a fusion goes through the decks, which check and pay it.</summary>
public sealed partial class WitchDeckUIService : IWitchDeckUIService
{
    [Inject] private IWitchDecksService _decks = null!;
    [Inject] private IPrettifierService _prettifier = null!;

    public IReadOnlyList<IWitchCardUIModel> GetCardUIModels() => Models(_decks.GetCardsInDeck(WitchConstants.MINOR_ARCANA_DECK_ID, excludeZeroCards: false));

    public IReadOnlyList<IWitchCardUIModel> GetUsableCardUIModels() => Models(_decks.GetUsableCardsInDeck(WitchConstants.MINOR_ARCANA_DECK_ID, excludeZeroCards: false));

    public IReadOnlyList<IWitchCardUIModel> SimulateDeckUsableCards(IReadOnlyList<(string CardId, int Amount)> simulatedCards)
    {
        // With room for 5 cards, 2 of "x3" and 3 of "x2" plus one simulated "x5" end as one "x5",
        // two "x3" and two "x2".
        var cards = GetUsableCardUIModels().Concat(simulatedCards.Select(c => (IWitchCardUIModel)Simulated(c.CardId, c.Amount)));
        // a stable sort: of equal multipliers the real cards come before the simulated ones
        var totals = new Dictionary<string, int>(StringComparer.Ordinal);
        var met = new List<string>();
        var capacity = _decks.WitchMinorArcanaSize;
        foreach (var card in cards.OrderByDescending(c => c.MultiplierValue))
        {
            if (capacity < 1)
            {
                break;
            }

            // The usable list keeps kinds without cards, and skipping them here keeps empty kinds
            // out of the result.
            if (card.Amount == 0)
            {
                continue;
            }

            // A real kind's Amount counts the whole deck, so the room left is what bounds the
            // share it takes.
            var take = Math.Min(card.Amount, capacity);
            // A kind can come twice, once real and once simulated; both shares add up under the
            // place where it was first met.
            if (!totals.ContainsKey(card.CardID))
            {
                totals[card.CardID] = 0;
                met.Add(card.CardID);
            }

            totals[card.CardID] += take;
            capacity -= take;
        }

        return met.Select(id => (IWitchCardUIModel)Simulated(id, totals[id])).ToList();
    }

    /// <summary>
    /// A kind the deck doesn't list gives the default tuple, and so 0.
    /// </summary>
    public int GetCardAmountInDeck(string cardID) =>
        _decks.GetCardsInDeck(WitchConstants.MINOR_ARCANA_DECK_ID, excludeZeroCards: false).FirstOrDefault(card => card.CardId == cardID).Count;

    public void Merge(string cardId) => _decks.Merge(cardId);

    /// <summary>
    /// Takes the first x or X followed by digits anywhere in the id; a number too large for an int
    /// gives 0.
    /// </summary>
    public int GetCardMultiplier(string cardId) =>
        Multiplier().Match(cardId) is { Success: true } match && int.TryParse(match.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;

    /// <summary>
    /// Cards without a static row get order -1, and equal orders keep the deck's own sequence
    /// because the sort is stable.
    /// </summary>
    private List<IWitchCardUIModel> Models(IEnumerable<(string CardId, int Count)> cards) =>
        cards.OrderBy(card => _decks.FindArcaneStaticModel(card.CardId)?.Order ?? -1)
            .Select(card => (IWitchCardUIModel)new WitchCardUIModel(card.CardId, _decks, this, _prettifier))
            .ToList();

    private SimulatedWitchCardUIModel Simulated(string cardId, int amount) => new(cardId, amount, _decks, this, _prettifier);

    [GeneratedRegex(@"[xX](\d+)")]
    private static partial Regex Multiplier();
}
