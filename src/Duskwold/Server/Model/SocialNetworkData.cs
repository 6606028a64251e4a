namespace Duskwold.Server.Model;

/// <summary>One social-network account linked to the player.</summary>
public class SocialNetworkData
{
    public string id = "";
    public string social_network = "";
    public string real_name = "";
    public string email = "";
    public string extra = "";
}
