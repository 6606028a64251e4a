/*
 * Creates controllers through the container, which supplies the modifier service, random sources
 * and log, while the row is passed in as an explicit argument.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Decks.Domain;
using Duskwold.Server.Configuration;

namespace Duskwold.Modules.Decks.Services;

public sealed class DecksFactory(DiContainer container) : IDecksFactory
{
    public DeckController Create(DeckStaticModel staticModel) => container.Instantiate<DeckController>(staticModel);
}
