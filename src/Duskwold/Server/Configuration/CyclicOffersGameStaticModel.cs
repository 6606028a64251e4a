namespace Duskwold.Server.Configuration;

/// <summary>A store offer that comes back in cycles. Table "cyclicOffers"; the field names are the row's JSON keys.</summary>
public class CyclicOffersGameStaticModel
{
    public string id = "";
    public string in_app_id = "";
    public string group_id = "";
    public int duration;
    public int fullscreen_priority;
    public int max_purchases;
}
