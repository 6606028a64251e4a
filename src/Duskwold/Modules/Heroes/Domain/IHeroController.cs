/*
 * Gathers one hero's state, sub-controllers and upgrade steps behind a single interface. Level-up
 * and tier-up follow the same pattern: a Can check gives its reason through an out parameter, and
 * a Try call returns a task, which must be awaited to learn whether the step was taken.
 */
namespace Duskwold.Modules.Heroes.Domain;

/// <summary>One hero: progression, health and rest, with its assignment, skills and attributes.</summary>
public interface IHeroController
{
    string Id { get; }

    bool IsAvailable { get; }

    IHeroModel Model { get; }

    IHeroAssignmentSubController Assignment { get; }

    IHeroSkillsSubController Skills { get; }

    IHeroAttributesSubController Attributes { get; }

    IReadOnlyDictionary<string, double> NextTierCosts { get; }

    int NextTierFragmentsCost { get; }

    IReadOnlyDictionary<string, double> NextLevelCosts { get; }

    bool HasEnoughFragments(out int missingAmount);

    bool HasEnoughTokens(out int tokensNeeded);

    /// <summary>
    /// The mask defaults to None, so no reason is skipped unless the caller names it.
    /// </summary>
    bool CanLevelUp(out eHeroCantLevelUpReason reason, eHeroCantLevelUpReason reasonsToSkipMask = eHeroCantLevelUpReason.None);

    /// <summary>
    /// Takes no mask, unlike the full check.
    /// </summary>
    bool CanLevelUpNoCosts(out eHeroCantLevelUpReason reason);

    Task<bool> TryLevelUp();

    bool CanTierUp(out eHeroCantTierUpReason reason, eHeroCantTierUpReason reasonsToSkipMask = eHeroCantTierUpReason.None);

    bool CanTierUpNoCosts(out eHeroCantTierUpReason reason);

    Task<bool> TryTierUp();

    void AddFragments(int amount);

    void SetFragments(int amount);

    void SetHealth(float healthPercentage);

    void StartResting();

    void FinishResting(bool hasBeenAccelerated);

    void ForceSetLevel(int level);

    void ForceSetTier(int tier);
}
