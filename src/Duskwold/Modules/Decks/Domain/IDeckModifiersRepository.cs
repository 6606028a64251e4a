/*
 * Supplies a deck's modifier rows, active or not; DecksModifierService filters them afterwards.
 */
using Duskwold.Server.Configuration;

namespace Duskwold.Modules.Decks.Domain;

public interface IDeckModifiersRepository
{
    IEnumerable<DeckModifierStaticModel> GetModifiersForDeck(string deck);
}
