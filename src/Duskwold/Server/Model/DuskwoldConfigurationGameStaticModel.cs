namespace Duskwold.Server.Model;

/// <summary>The game's configuration row: adverts, clans, gifts and the version the server requires.</summary>
public class DuskwoldConfigurationGameStaticModel : ConfigurationGameStaticModel
{
    public bool evolution_reset;
    public bool video_ads_enabled;
    public int max_daily_video_ads;
    public string[] video_ad_providers_order = [];
    public string clan_creation_resource = "";
    public int clan_creation_resource_amount;
    public int clan_creation_min_level;
    public int clan_join_min_hours;
    public int clan_expel_min_hours;
    public int clan_max_members;
    public string[] gift_resources = [];
    public int[] gift_values = [];
}
