/*
 * Builds the controller of one deck from its row; a fixed deck comes back already shuffled.
 */
using Duskwold.Server.Configuration;

namespace Duskwold.Modules.Decks.Domain;

public interface IDecksFactory
{
    DeckController Create(DeckStaticModel staticModel);
}
