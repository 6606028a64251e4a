namespace Duskwold.Game.VersionCompensation;

public interface IVersionNewUserService
{
    /// <summary>Whether the player's first session was less than two days ago.</summary>
    bool IsNewUser { get; }
}
