namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>Friend requests sent, friends removed, requests withdrawn, and the texts of refusals.</summary>
public interface IFriendRequestsUIService
{
    /// <summary>Sends a request to the trimmed, upper-cased nick; a refusal reaches <paramref name="onFailure"/> with its code.</summary>
    void SendRequest(string fullNick, Action? onSuccess, Action<int>? onFailure);

    void DeleteFriend(string fullNick);

    void DeleteFriendRequest(string fullNick);

    string GetErrorDescription(int errorCode);
}
