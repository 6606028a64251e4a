/*
 * Hands out the configuration's deck rows unfiltered, fixed and dynamic alike; DeckSystem reads
 * them at Initialize.
 */
using Duskwold.Modules.Decks.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Decks.Services;

public sealed class DecksRepository(DuskwoldGameStaticModel gameStaticModel) : IDeckStaticRepository
{
    public IEnumerable<DeckStaticModel> GetDeckStaticModels() => gameStaticModel.decks.Values;
}
