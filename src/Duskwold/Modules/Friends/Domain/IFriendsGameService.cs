namespace Duskwold.Modules.Friends.Domain;

/// <summary>What the game system calls of the friends module.</summary>
public interface IFriendsGameService
{
    void Initialize();

    void Dispose();
}
