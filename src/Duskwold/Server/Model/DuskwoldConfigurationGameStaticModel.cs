namespace Duskwold.Server.Model;

/// <summary>The game's configuration row: adverts, clans, gifts, the version the server requires and the
/// friends limit.</summary>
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
    /// <summary>Texts beside <see cref="gift_resources"/>, as the configuration writes them; the server reads the amounts.</summary>
    public string[] gift_values = [];
    public float force_shop_ios_version;
    public string force_shop_ios_in_app = "";
    public int max_friends_allowed;
}
