/*
 * Callbacks through which changes in a hero's progress, job and rest are reported.
 */
namespace Duskwold.Modules.Heroes.Domain;

/// <summary>What happens to heroes, for everyone who reacts to it.</summary>
public interface IHeroesEventsListener
{
    void OnHeroUnlocked(IHeroController hero);

    void OnHeroLeveledUp(IHeroController hero);

    void OnHeroTierUp(IHeroController hero);

    void OnHeroSkillLeveledUp(IHeroSkillController skill);

    /// <summary>
    /// HeroController raises this for unlocked heroes, with the full amount asked for, including
    /// any part paid out as tokens.
    /// </summary>
    void OnHeroFragmentsAdded(IHeroController hero, int amount);

    void OnTaskAssignedToHero(IHeroController hero);

    void OnHeroFreedFromTask(IHeroController hero, eHeroAssignment type, string? id);

    void OnHeroRestingStarted(IHeroController hero);

    void OnHeroRestingFinished(IHeroController hero, bool hasBeenAccelerated);

    void OnHeroesLoaded(IReadOnlyList<IHeroController> heroes);
}
