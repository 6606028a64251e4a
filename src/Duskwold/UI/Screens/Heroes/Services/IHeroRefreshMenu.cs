namespace Duskwold.UI.Screens.Heroes.Services;

/// <summary>An open menu that shows heroes: told of every hero's steps, it re-reads what it shows.</summary>
public interface IHeroRefreshMenu
{
    void OnHeroUnlocked(string heroId);

    void OnHeroLeveledUp(string heroId);

    void OnHeroTierUp(string heroId);

    void OnHeroRestChanged(string heroId);

    void OnHeroSkillLeveledUp(string skillId);
}
