using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Quests;

/// <summary>Asks for the mailbox.</summary>
public class CallInBoxRefresh : CallSessionAtCreation
{
    [Inject] public UserModel player = null!;
    [Inject] public IGameDynamicModel dynamicData = null!;

    public CallInBoxRefresh() => command = "/InBox/Refresh";
}
