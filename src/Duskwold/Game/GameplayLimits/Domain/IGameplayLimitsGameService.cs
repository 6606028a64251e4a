namespace Duskwold.Game.GameplayLimits.Domain;

/// <summary>What the game system calls of the gameplay-limits module.</summary>
public interface IGameplayLimitsGameService
{
    void Initialize();

    void Dispose();
}
