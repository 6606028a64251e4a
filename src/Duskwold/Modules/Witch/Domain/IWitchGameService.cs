namespace Duskwold.Modules.Witch.Domain;

/// <summary>What the game system calls of the witch module.</summary>
public interface IWitchGameService
{
    void Initialize();

    void Tick(float deltaTime);

    void Dispose();
}
