namespace Duskwold.Modules.Managers.Domain;

/// <summary>What the game system calls of the managers module.</summary>
public interface IManagersGameService
{
    void Initialize();

    void Dispose();
}
