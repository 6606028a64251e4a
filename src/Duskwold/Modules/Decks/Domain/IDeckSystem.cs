using Duskwold.Modules.Decks.Persistence;
using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Decks.Domain;

/// <summary>
/// Named card decks drawn as shuffle bags: every card of a deck comes once, in random order, before any comes again.
/// A choice's weight is its number of copies. The cards not yet drawn are saved.
/// </summary>
[GameLoopPlace(Initialize = 280, Dispose = 410)]
public interface IDeckSystem : IGameInitializable, IGameDisposable
{
    IEnumerable<string> Decks { get; }

    /// <summary>Cards left in the bag plus the deck's size: drawing this many shows every card at least once.</summary>
    int GetDeckCardsToFullDraw(string deckId);

    string PeekCard(string deckId);

    string DrawCard(string deckId);

    /// <summary>Sets a dynamic deck's contents and starts a fresh bag.</summary>
    void PrepareCustomDeck(CustomDeckPrepareInfo info);

    void LoadPersistentData(DecksSaveModel? saveModel);

    DecksSaveModel GeneratePersistentData();
}
