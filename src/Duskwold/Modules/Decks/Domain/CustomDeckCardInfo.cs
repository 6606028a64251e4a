/*
 * Pairs a card id with its copies in a custom deck; zero or fewer copies add no card.
 */
namespace Duskwold.Modules.Decks.Domain;

public readonly record struct CustomDeckCardInfo(string cardId, int nCopies);
