namespace Duskwold.Modules.Castle.Domain;

/// <summary>What the game system calls of the castle module.</summary>
public interface ICastleGameService
{
    void Initialize();

    void Tick(float deltaTime);

    void Dispose();
}
