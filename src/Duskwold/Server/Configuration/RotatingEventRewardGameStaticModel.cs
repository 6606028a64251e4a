namespace Duskwold.Server.Configuration;

/// <summary>A reward of a rotating event track. Table "rotatingEventsRewards"; the field names are the row's JSON keys.</summary>
public class RotatingEventRewardGameStaticModel
{
    public string id = "";
    public string category = "";
    public string type = "";
    public int amount;
    public string internal_id = "";
}
