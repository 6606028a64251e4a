namespace Duskwold.Server.Configuration;

/// <summary>A reward for having a number of friends. Table "friendshipRewards"; the field names are the row's JSON keys.</summary>
public class FriendshipRewardGameStaticModel
{
    public string id = "";
    public int friends_amount;
    public List<string> rewards = [];
    public List<string> reward_ids = [];
    public List<int> reward_amounts = [];
}
