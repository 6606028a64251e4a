using Duskwold.Modules.Decks.Persistence;

namespace Duskwold.Modules.Decks.Domain;

/// <summary>The system of the card decks; the game system starts and stops it, and its save and load serve the save document.</summary>
public interface IDeckSystem
{
    void Initialize();

    void Dispose();

    DecksSaveModel GeneratePersistentData();

    void LoadPersistentData(DecksSaveModel? saveModel);
}
