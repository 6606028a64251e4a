/*
 * Carries one modifier row's change; while rebuilding, DeckController applies only the first
 * modification with a given ID.
 */
namespace Duskwold.Modules.Decks.Domain;

public sealed record DeckModification(string ID, string CardName, int Delta) : IDeckModification;
