/*
 * Saved form of a friend request, with state as an enum member name.
 */
namespace Duskwold.Modules.Mail.Persistence;

public sealed class FriendRequestMailSaveModel : MailSaveModel
{
    public const string TypeTag = "FriendRequestMailSaveModel";

    public string nick = "";
    public string avatar = "";
    public string state = "";
}
