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

    /// <summary>Health below full.</summary>
    bool IsHealing { get; }

    float RemainingRestingTime { get; }

    /// <summary>The seconds health still needs to come back whole: the full rest time times the missing health.</summary>
    float RemainingHealingTime { get; }

    float TotalRestingTime { get; }

    bool IsCurrentMaxLevel { get; }

    bool IsMaxTier { get; }

    bool IsMaxLevelAndTier { get; }

    /// <summary>The current tier's configuration; none while the hero is not owned.</summary>
    IHeroTierStaticModel? TierStaticModel { get; }

    IHeroStaticModel StaticModel { get; }

    int GetCurrentMaxFragments();
}
