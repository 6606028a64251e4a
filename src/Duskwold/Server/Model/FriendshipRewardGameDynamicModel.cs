namespace Duskwold.Server.Model;

/// <summary>The claim state of one friendship reward, by the reward's configuration id.</summary>
public class FriendshipRewardGameDynamicModel
{
    public string? id;
    public bool? claimed;
}
