namespace Duskwold.Server.Configuration;

/// <summary>An arcana sold through an in-game pack. Table "witchCardOffers"; the field names are the row's JSON keys.</summary>
public class WitchCardOfferGameStaticModel
{
    public string id = "";
    public string arcane_id = "";
    public int amount;
    public string in_game_id = "";
}
