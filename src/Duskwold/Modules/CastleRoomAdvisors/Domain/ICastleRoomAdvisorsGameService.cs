namespace Duskwold.Modules.CastleRoomAdvisors.Domain;

/// <summary>What the game system calls of the castle-room advisors module.</summary>
public interface ICastleRoomAdvisorsGameService
{
    void Initialize();

    void Dispose();
}
