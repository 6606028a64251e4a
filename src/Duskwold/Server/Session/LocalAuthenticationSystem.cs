namespace Duskwold.Server.Session;

/// <summary>The desktop has no platform sign-in: the player is never signed in, and a sign-in fails at once.</summary>
public class LocalAuthenticationSystem : IAuthenticationSystem
{
    public bool IsAuthenticated() => false;

    public string GetUserId() => "";

    public string SocialNetworkName => "";

    public void Authenticate(Action onSuccess, Action onError) => onError();
}
