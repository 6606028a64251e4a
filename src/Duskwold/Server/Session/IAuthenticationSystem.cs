namespace Duskwold.Server.Session;

/// <summary>The platform sign-in: whether the player is signed in, and as whom.</summary>
public interface IAuthenticationSystem
{
    bool IsAuthenticated();

    string GetUserId();

    /// <summary>The name the server knows the platform's social network by.</summary>
    string SocialNetworkName { get; }

    /// <summary>Signs the player in; exactly one of the two is called, perhaps later.</summary>
    void Authenticate(Action onSuccess, Action onError);
}
