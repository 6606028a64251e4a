namespace Duskwold.Server.Model;

/// <summary>Players the server suggests as friends.</summary>
public class SuggestedFriendsModel : FriendModel
{
}
