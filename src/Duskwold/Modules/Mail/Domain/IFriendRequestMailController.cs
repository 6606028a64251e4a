/*
 * Gives holders of a friend request mail its typed model.
 */
namespace Duskwold.Modules.Mail.Domain;

public interface IFriendRequestMailController : IMailController
{
    IFriendRequestMailModel FriendRequestModel { get; }
}
