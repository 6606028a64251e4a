namespace Duskwold.Modules.FreeTimedChest.Domain;

/// <summary>What the game system calls of the free-timed-chest module.</summary>
public interface IFreeTimedChestGameService
{
    void Initialize();

    void Dispose();

    void Tick(float deltaTime);
}
