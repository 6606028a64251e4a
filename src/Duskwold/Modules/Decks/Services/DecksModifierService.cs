/*
 * Turns a deck's active modifier rows into modifications. The query is lazy, so status is asked
 * while DeckController enumerates it, and a change of status counts from the next rebuild.
 */
using Duskwold.Modules.Decks.Domain;

namespace Duskwold.Modules.Decks.Services;

public sealed class DecksModifierService(IDeckModifiersRepository repository, IDeckModifierStatusService status) : IDeckModifierService
{
    public IEnumerable<IDeckModification> GetDeckModifications(string deckId) =>
        repository.GetModifiersForDeck(deckId).Where(status.IsDeckModifierActive)
            .Select(row => new DeckModification(row.id, row.card, row.amount));
}
