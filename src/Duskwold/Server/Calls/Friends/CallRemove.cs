using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Friends;

/// <summary>Removes friends by nick.</summary>
public class CallRemove : CallSessionAtCreation
{
    [Inject] public UserModel player = null!;
    [Inject] public IGameDynamicModel dynamicData = null!;

    public CallRemove() => command = "Friends/Delete";

    public void SetNicks(string[] nicks) => AddParameter("nicks", nicks);
}
