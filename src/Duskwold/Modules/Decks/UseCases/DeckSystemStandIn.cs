using Duskwold.Framework.Shared;
using Duskwold.Modules.Decks.Domain;
using Duskwold.Modules.Decks.Persistence;

namespace Duskwold.Modules.Decks.UseCases;

/// <summary>
/// Holds the place of the card decks until they are built. It deals nothing, and it gives the save back exactly the
/// decks it was loaded with, so a game saved by a build that has decks keeps them.
/// </summary>
public sealed class DeckSystemStandIn() : GameServiceStandIn("the card-decks module"), IDeckSystem
{
    private DecksSaveModel _loaded = new();

    public DecksSaveModel GeneratePersistentData() => _loaded;

    public void LoadPersistentData(DecksSaveModel? saveModel) => _loaded = saveModel ?? new DecksSaveModel();
}
