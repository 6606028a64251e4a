/*
 * Presents a received friend request as an inbox entry. State and nick are both read from the mail
 * on each ask, so an entry already on screen can follow the player's answer. Only a pending
 * request asks for interaction.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Mail.Domain;

namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>A friend request received: pending until answered, then accepted or declined.</summary>
public sealed class MailFriendRequestUIModel(IFriendRequestMailController mail, MailUIModelsService service)
    : MailBaseUIModel(mail, service, mail.FriendRequestModel.Avatar.Length > 0 ? mail.FriendRequestModel.Avatar : AvatarConstants.DEFAULT_AVATAR_ID),
        IMailFriendRequestUIModel
{
    private IFriendRequestMailModel Request => mail.FriendRequestModel;

    public override eMailUIType Type => eMailUIType.FRIEND_REQUEST;

    public string Nick => Request.Nick;

    /// <summary>
    /// Compared directly with the mail's own enum, so no conversion by name is needed here.
    /// </summary>
    public bool IsPending => Request.State == IFriendRequestMailModel.eState.PENDING;

    public bool IsAccepted => Request.State == IFriendRequestMailModel.eState.ACCEPTED;

    public bool IsRejected => Request.State == IFriendRequestMailModel.eState.REJECTED;

    public override bool RequireInteraction => IsPending;

    /// <summary>
    /// Any state other than accepted or rejected gets the plain request text, which covers pending.
    /// </summary>
    public override string DescriptionText => Service.Describe(Request.State switch
    {
        IFriendRequestMailModel.eState.ACCEPTED => "UI_FRIEND_REQUEST_ACCEPTED_DESC",
        IFriendRequestMailModel.eState.REJECTED => "UI_FRIEND_REQUEST_REJECTED_DESC",
        _ => "UI_FRIEND_REQUEST_DESC",
    }, Request.Nick);
}
