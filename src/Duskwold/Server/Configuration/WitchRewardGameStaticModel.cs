namespace Duskwold.Server.Configuration;

/// <summary>A kind of witch reward. Table "witchRewards"; the field names are the row's JSON keys.</summary>
public class WitchRewardGameStaticModel
{
    public string id = "";
    public string localization_key = "";
    public bool video_boost;
    public bool always_offer_video;
}
