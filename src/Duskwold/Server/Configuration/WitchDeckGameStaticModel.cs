namespace Duskwold.Server.Configuration;

/// <summary>A witch deck: arcana and their copies. Table "witchDecks"; the field names are the row's JSON keys.</summary>
public class WitchDeckGameStaticModel
{
    public string id = "";
    public List<string> cards = [];
    public List<int> amount = [];
    public string arcane_type = "";
}
