/*
 * Finds a deck's modifier rows by filtering the configuration table on the exact deck id. The
 * query is lazy, so the table is scanned at each enumeration.
 */
using Duskwold.Modules.Decks.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Decks.Services;

public sealed class DeckModifiersRepository(DuskwoldGameStaticModel gameStaticModel) : IDeckModifiersRepository
{
    public IEnumerable<DeckModifierStaticModel> GetModifiersForDeck(string deck) =>
        gameStaticModel.decksModifiers.Values.Where(row => row.deck == deck);
}
