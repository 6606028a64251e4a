using Duskwold.Engine.Injection;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.Mail.Domain;

namespace Duskwold.Modules.Mail.Services;

/// <summary>Every pending friend request of the server inbox as a pending mail.</summary>
public sealed class FriendsMailProvider : IMailProvider
{
    [Inject] private IFriendsService _friends = null!;

    public IEnumerable<IMailModel> GetMails()
    {
        foreach (var request in _friends.GetFriendsInvitations())
            yield return FriendRequestMailModel.CreatePendingMailModel(request.MessageId, request.Nick, request.Avatar, request.Timestamp);
    }
}
