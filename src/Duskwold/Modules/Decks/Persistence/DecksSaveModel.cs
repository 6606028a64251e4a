namespace Duskwold.Modules.Decks.Persistence;

/// <summary>The save document's part for the card decks; its members belong to that module.</summary>
public class DecksSaveModel
{
}
