using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Quests;

/// <summary>Claims a message's prizes.</summary>
public class CallInBoxClaim : CallSessionAtCreation
{
    [Inject] public UserModel player = null!;
    [Inject] public IGameDynamicModel dynamicData = null!;
    public List<GachaPrizesModel> prizes = [];

    public CallInBoxClaim() => command = "/InBox/Claim";

    public void SetMessageId(string messageId) => AddParameter("message_id", messageId);
}
