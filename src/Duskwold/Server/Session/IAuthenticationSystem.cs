namespace Duskwold.Server.Session;

/// <summary>The platform sign-in: whether the player is signed in, and as whom.</summary>
public interface IAuthenticationSystem
{
    /// <summary>The name the server knows the platform's games service by.</summary>
    string SocialNetworkName { get; }

    /// <summary>Signs the player in; exactly one of the two is called, perhaps later: with the account's id, or with the reason it failed.</summary>
    void Authenticate(Action<string> onSucceed, Action<string> onError);

    bool IsAuthenticated();

    /// <summary>The account's id while signed in, else null.</summary>
    string? GetUserId();

    void SignOff();
}
