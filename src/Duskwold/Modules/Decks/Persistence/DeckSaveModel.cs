namespace Duskwold.Modules.Decks.Persistence;

/// <summary>One deck's bag: the copies still to draw and the copies drawn since the last refill.</summary>
public class DeckSaveModel
{
    public Dictionary<string, int> cardsToDraw = new();
    public Dictionary<string, int> discardedCards = new();
}
