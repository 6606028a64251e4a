namespace Duskwold.Modules.Witch.Persistence;

/// <summary>One deck as saved: the cards still to draw in this shuffle and every card owned.</summary>
public class WitchDeckSaveModel
{
    public string id = "";
    public bool isModified;
    public Dictionary<string, int> drawPile = new();

    /// <summary>Read from older saves only; always written empty.</summary>
    public Dictionary<string, int> discardPile = new();
    public Dictionary<string, int> fullDeck = new();
}
