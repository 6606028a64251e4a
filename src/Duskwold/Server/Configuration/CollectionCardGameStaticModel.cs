namespace Duskwold.Server.Configuration;

/// <summary>A card of a collection. Table "collectionCards"; the field names are the row's JSON keys.</summary>
public class CollectionCardGameStaticModel
{
    public string id = "";
    public int order;
    public string localization_key = "";
    public string rarity = "";
    public string sprite = "";
}
