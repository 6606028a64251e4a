using Duskwold.Modules.Decks.Persistence;

namespace Duskwold.Modules.Decks.Domain;

/// <summary>The system of the card decks; its save and load serve the save document.</summary>
public interface IDeckSystem
{
    DecksSaveModel GeneratePersistentData();

    void LoadPersistentData(DecksSaveModel? saveModel);
}
