namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>The player's social actions; each returns at once and answers through its popups and callbacks.</summary>
public interface ISocialUIService
{
    /// <summary>Sends the trimmed, upper-cased nick under the waiting popup; exactly one callback runs after it hides.</summary>
    void SetNick(string nick, Action? onSuccess, Action? onError);

    void ClaimFriendsReward(string id);

    void AcceptFriendRequest(string nickId);

    void RejectFriendRequest(string nickId);

    /// <summary>A manual refresh of friends and inbox, only while one may be asked.</summary>
    void RefreshSocial();

    bool CanRefreshSocial { get; }
}
