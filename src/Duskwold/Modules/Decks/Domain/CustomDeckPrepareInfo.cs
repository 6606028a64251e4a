/*
 * Carries the full contents for one dynamic deck; they replace what the deck held rather than
 * adding to it.
 */
namespace Duskwold.Modules.Decks.Domain;

public readonly record struct CustomDeckPrepareInfo(string deckId, IReadOnlyList<CustomDeckCardInfo> cardsInfo);
