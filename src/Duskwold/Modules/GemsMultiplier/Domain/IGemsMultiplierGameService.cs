namespace Duskwold.Modules.GemsMultiplier.Domain;

/// <summary>What the game system calls of the gems-multiplier module.</summary>
public interface IGemsMultiplierGameService
{
    void Initialize();

    void Tick(float deltaTime);

    void Dispose();
}
