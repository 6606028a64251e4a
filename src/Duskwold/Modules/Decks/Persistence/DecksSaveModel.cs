namespace Duskwold.Modules.Decks.Persistence;

/// <summary>The bags of every configured deck, by deck id.</summary>
public class DecksSaveModel
{
    public Dictionary<string, DeckSaveModel> decks = new();
}
