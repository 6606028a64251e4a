namespace Duskwold.Server.Session;

/// <summary>The platform sign-in: whether the player is signed in, and as whom.</summary>
public interface IAuthenticationSystem
{
    bool IsAuthenticated();

    string GetUserId();
}
