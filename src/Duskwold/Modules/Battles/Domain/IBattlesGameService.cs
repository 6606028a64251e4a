namespace Duskwold.Modules.Battles.Domain;

/// <summary>What the game system calls of the battles module.</summary>
public interface IBattlesGameService
{
    void Initialize();

    void Dispose();
}
