using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.UI.Screens.Heroes.Services;

/// <summary>
/// The read side of a hero's skills: icon, name, task, description and level-up state. Every (hero, skill) pair
/// that does not resolve is logged and answers null, <see cref="eHeroTask.any"/> or nothing.
/// </summary>
public interface IHeroSkillUIModelsService
{
    string? GetSkillIcon(string heroId, string skillId);

    HeroSkillLevelUpUIModel? GetSKillLevelUpModel(string heroId, string skillId);

    /// <summary>"UI_TASK_TYPE_" + the task in capitals.</summary>
    string? GetSkillTaskNameLocalized(string heroId, string skillId);

    eHeroTask GetSkillEffectTask(string heroId, string skillId);

    /// <summary>"icon_menu_heroes_" + the task.</summary>
    string? GetSkillTaskIcon(string heroId, string skillId);

    string? GetSkillNameLocalized(string heroId, string skillId);

    /// <summary>
    /// The skill's text with its target's inline icon for "{target}" and its bonus for "{bonus}": the present
    /// level's, then an arrow and the next level's while it can still rise; a locked skill shows its first level's.
    /// </summary>
    string? GetSkillDescriptionLocalized(string heroId, string skillId);

    /// <summary>One model per skill of the hero, locked ones included, in the configured order.</summary>
    IEnumerable<HeroSkillUIModel> GetSKillUIModels(string heroId);

    /// <summary>The battle rows of the hero's unlocked battle skills at their levels: "HERO_{hero}_{skill}_LVL_{level:D2}".</summary>
    IEnumerable<string> GetActiveBattleSkillIds(string heroId);
}
