namespace Duskwold.Modules.Decks.Domain;

public interface IDeckModifierService
{
    /// <summary>The active modifications of a deck, in table order.</summary>
    IEnumerable<IDeckModification> GetDeckModifications(string deckId);
}
