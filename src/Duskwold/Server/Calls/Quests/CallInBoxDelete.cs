using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Quests;

/// <summary>Deletes a message.</summary>
public class CallInBoxDelete : CallSessionAtCreation
{
    [Inject] public UserModel player = null!;
    [Inject] public IGameDynamicModel dynamicData = null!;

    public CallInBoxDelete() => command = "/InBox/Delete";

    public void SetMessageId(string messageId) => AddParameter("message_id", messageId);
}
