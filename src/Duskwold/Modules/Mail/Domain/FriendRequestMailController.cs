/*
 * Ties a friend request's model to its importance check and save record. Nick and avatar are
 * stored with the state, so an answered request can be shown without asking the friends service.
 */
using Duskwold.Modules.Mail.Persistence;

namespace Duskwold.Modules.Mail.Domain;

public sealed class FriendRequestMailController(FriendRequestMailModel model) : MailController(model), IFriendRequestMailController
{
    public IFriendRequestMailModel FriendRequestModel => model;

    protected override MailSaveModel CreateSaveModel() =>
        new FriendRequestMailSaveModel { nick = model.Nick, avatar = model.Avatar, state = model.State.ToString() };

    protected override bool CheckIsImportant() => _importance.IsMailFriendImportant(model.State);

    protected override void LoadSaveModelInternal(MailSaveModel record, int version)
    {
        var friend = (FriendRequestMailSaveModel)record;
        model.Nick = friend.nick;
        model.Avatar = friend.avatar;
        // Renaming an eState member makes older records with that name fail here and be skipped.
        model.State = Enum.Parse<IFriendRequestMailModel.eState>(friend.state);
    }
}
