/*
 * Prepares the claim of one inbox message by its id and holds the prizes that result.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Quests;

/// <summary>Claims a message's prizes.</summary>
public class CallInBoxClaim : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;
    /// <summary>
    /// A list, unlike the arrays of the chest calls, and empty rather than null at the start.
    /// </summary>
    public List<GachaPrizesModel> prizes = [];

    public CallInBoxClaim() => command = "/InBox/Claim";

    public void SetMessageId(string messageId) => AddParameter("message_id", messageId);
}
