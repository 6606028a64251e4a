using Duskwold.Engine.Injection;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Friends.Services;

/// <summary>The friend requests among the inbox messages, in the inbox's order; every other kind is skipped.</summary>
public sealed class FriendsInboxService : IFriendsInboxService
{
    [Inject] private IGameDynamicModel _dynamicModel = null!;

    public IEnumerable<IFriendRequestModel> GetFriendsRequests()
    {
        foreach (var message in _dynamicModel.GetInbox().messages.Values)
            if (message.GetMessageType() == Message.MessageType.FRIEND_REQUEST)
                yield return new FriendRequestModel(message);
    }
}
