namespace Duskwold.UI.Screens.Friends.Services;

public interface IMailFriendRequestUIModel : IMailBaseUIModel
{
    string Nick { get; }

    bool IsPending { get; }

    bool IsAccepted { get; }

    bool IsRejected { get; }
}
