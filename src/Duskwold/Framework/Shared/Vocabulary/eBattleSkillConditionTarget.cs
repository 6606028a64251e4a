/*
 * Selects whose side a skill condition concerns; None is the default.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eBattleSkillConditionTarget
{
    None = 0,
    Self = 1,
    Target = 2,
}
