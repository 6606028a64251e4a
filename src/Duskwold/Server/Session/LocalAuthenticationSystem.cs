namespace Duskwold.Server.Session;

/// <summary>The desktop has no platform sign-in: the player is never signed in.</summary>
public class LocalAuthenticationSystem : IAuthenticationSystem
{
    public bool IsAuthenticated() => false;

    public string GetUserId() => "";
}
