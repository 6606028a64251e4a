namespace Duskwold.Modules.ClimateEffects.Domain;

/// <summary>What the game system calls of the weather module.</summary>
public interface IClimateEffectsGameService
{
    void Initialize();

    void Tick(float deltaTime);

    void Dispose();
}
