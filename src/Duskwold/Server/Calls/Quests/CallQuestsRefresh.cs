using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Quests;

/// <summary>Asks for the server-resolved quests.</summary>
public class CallQuestsRefresh : CallSessionAtCreation
{
    [Inject] public UserModel player = null!;
    [Inject] public IGameDynamicModel dynamicData = null!;

    public CallQuestsRefresh() => command = "/Quests/Refresh";
}
