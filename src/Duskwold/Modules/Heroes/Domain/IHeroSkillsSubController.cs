using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Heroes.Domain;

/// <summary>A hero's skills and the totals of their effects by (effect, target, task).</summary>
public interface IHeroSkillsSubController
{
    IReadOnlyCollection<IHeroSkillController> Skills { get; }

    IEnumerable<IHeroSkillController> UnlockedSkills { get; }

    void RefreshUnlockedSkills();

    float GetTotalEffectCurrentBonus(eHeroSkillEffect effect, string target, eHeroTask task);

    int GetTotalEffectCurrentBonusRounded(eHeroSkillEffect effect, string target, eHeroTask task);

    float GetSkillCurrentBonus(string skillId);

    IHeroSkillController? GetSkill(string skillId);

    void TryAutoUnlockSkills();
}
