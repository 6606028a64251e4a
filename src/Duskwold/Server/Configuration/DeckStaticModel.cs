namespace Duskwold.Server.Configuration;

/// <summary>A card deck: its cards and the copies of each. Table "decks"; the field names are the row's JSON keys.</summary>
public class DeckStaticModel
{
    public string id = "";
    public List<string> cards = [];
    public List<int> amount = [];
    public bool dynamic;
}
