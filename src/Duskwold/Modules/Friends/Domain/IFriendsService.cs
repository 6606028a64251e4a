namespace Duskwold.Modules.Friends.Domain;

/// <summary>
/// The friend list and the friend-request handshake. Lists are read afresh from the server-fed model on every call;
/// each operation is one server call. A failure reaches only <c>onFailure</c> with the server's code (or -1 for a
/// local refusal); without a failure callback the connection-error popup shows the code.
/// </summary>
public interface IFriendsService
{
    bool IsInitialized { get; }
    int FriendsCount { get; }
    int MaxFriends { get; }

    void Initialize();

    void Dispose();

    IEnumerable<IFriendModel> GetFriends();

    IEnumerable<IFriendRequestModel> GetFriendsInvitations();

    bool TryGetFriendByNick(string fullNick, out IFriendModel? friend);

    void SendFriendRequest(string fullNick, Action? onSuccess, Action<int>? onFailure);

    void AcceptFriendRequest(string fullNick, string messageId, Action? onSuccess, Action<int>? onFailure);

    void RejectFriendRequest(string messageId, string fullNick, string avatar, Action? onSuccess, Action<int>? onFailure);

    void DeleteFriends(string[] fullNicks, Action? onSuccess, Action<int>? onFailure);

    void WithdrawFriendRequest(string fullNick, Action? onSuccess, Action<int>? onFailure);
}
