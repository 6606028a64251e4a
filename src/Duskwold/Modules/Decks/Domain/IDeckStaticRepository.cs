/*
 * Supplies the rows from which DeckSystem.Initialize builds its controllers, keyed by row id.
 */
using Duskwold.Server.Configuration;

namespace Duskwold.Modules.Decks.Domain;

public interface IDeckStaticRepository
{
    IEnumerable<DeckStaticModel> GetDeckStaticModels();
}
