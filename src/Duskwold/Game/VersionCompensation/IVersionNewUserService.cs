namespace Duskwold.Server.Save.Versions;

public interface IVersionNewUserService
{
    /// <summary>Whether the player's first session was less than two days ago.</summary>
    bool IsNewUser { get; }
}
