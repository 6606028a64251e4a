namespace Duskwold.Modules.Heroes.Domain;

/// <summary>A hero's state and the values derived from it.</summary>
public interface IHeroModel
{
    int Tier { get; }

    int Level { get; }

    float HealthPercentage { get; }

    int CurrentMaxLevel { get; }

    int Fragments { get; }

    bool IsUnlocked { get; }

    bool IsResting { get; }

    float RemainingRestingTime { get; }

    float TotalRestingTime { get; }

    bool IsCurrentMaxLevel { get; }

    bool IsMaxTier { get; }

    bool IsMaxLevelAndTier { get; }

    IHeroStaticModel StaticModel { get; }

    int GetCurrentMaxFragments();
}
