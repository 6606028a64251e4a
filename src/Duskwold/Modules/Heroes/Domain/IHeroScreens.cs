namespace Duskwold.Modules.Heroes.Domain;

/// <summary>
/// What the hero screens hear of the roster, by hero id (a skill by its own id): the open hero menus re-read their
/// hero and play the step's effects. The UI implements it; without screens nothing listens.
/// </summary>
public interface IHeroScreens
{
    void OnHeroUnlocked(string heroId);

    void OnHeroLeveledUp(string heroId);

    void OnHeroTierUp(string heroId);

    void OnHeroRestChanged(string heroId);

    void OnHeroSkillLeveledUp(string skillId);

    /// <summary>The hero popup is open on this hero: the player sees its state without a notification.</summary>
    bool IsShowingHero(string heroId);
}
