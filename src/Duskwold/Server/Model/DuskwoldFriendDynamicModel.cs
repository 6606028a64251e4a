namespace Duskwold.Server.Model;

/// <summary>
/// A friend of the game: the framework's friend plus the friend's id, jewel and "lastConnection" (a member of its own
/// beside the framework's "LastConnection": the keys differ in the case of the first letter).
/// </summary>
public class DuskwoldFriendDynamicModel : Friend
{
    public string id = "";
    public string jewel = "";
    public int lastConnection;
}
