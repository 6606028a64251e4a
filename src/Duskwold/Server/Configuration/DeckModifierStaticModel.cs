namespace Duskwold.Server.Configuration;

/// <summary>A change of a deck's card copies tied to a statistic. Table "decksModifiers"; the field names are the row's JSON keys.</summary>
public class DeckModifierStaticModel
{
    public string id = "";
    public string deck = "";
    public string statistic = "";
    public int value;
    public string card = "";
    public int amount;
}
