namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>What the hero popup's skills panel asks of the popup's controller.</summary>
public interface IHeroSkillWidgetListener
{
    void OnSkillSelected(string skillId);

    void TryLevelUpHeroSkill(string heroId, string skillId);
}
