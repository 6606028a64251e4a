/*
 * Prepares the deletion of one inbox message by its id; it has no prizes field, so a message's
 * prizes are collected through CallInBoxClaim instead.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Quests;

/// <summary>Deletes a message.</summary>
public class CallInBoxDelete : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;

    public CallInBoxDelete() => command = "/InBox/Delete";

    public void SetMessageId(string messageId) => AddParameter("message_id", messageId);
}
