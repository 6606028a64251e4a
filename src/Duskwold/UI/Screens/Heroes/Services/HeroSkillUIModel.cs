namespace Duskwold.UI.Screens.Heroes.Services;

/// <summary>One skill of a hero as its button shows it, read from the live skill: locked below level 1.</summary>
public sealed class HeroSkillUIModel(string heroId, Duskwold.Modules.Heroes.Domain.IHeroSkillController skill, IHeroSkillUIModelsService skills)
{
    public enum eState
    {
        Unlocked = 0,
        Locked = 1,
    }

    public eState State => skill.Model.Level < 1 ? eState.Locked : eState.Unlocked;

    public string SkillId => skill.Model.StaticModel.Id;

    public int Level => skill.Model.Level;

    public string Icon => skills.GetSkillIcon(heroId, SkillId) ?? "";
}
