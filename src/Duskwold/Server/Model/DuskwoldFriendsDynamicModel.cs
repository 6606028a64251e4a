namespace Duskwold.Server.Model;

/// <summary>The game's friends.</summary>
public class DuskwoldFriendsDynamicModel : FriendModel
{
}
