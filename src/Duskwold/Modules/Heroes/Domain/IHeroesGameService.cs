namespace Duskwold.Modules.Heroes.Domain;

/// <summary>What the game system calls of the heroes module.</summary>
public interface IHeroesGameService
{
    void Initialize();

    void Dispose();

    void Tick(float deltaTime);
}
