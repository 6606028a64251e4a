namespace Duskwold.Modules.Jewels.Domain;

/// <summary>What the game system calls of the jewels module.</summary>
public interface IJewelsGameUseCases
{
    void Initialize();

    void Dispose();
}
