namespace Duskwold.Framework.Shared;

public enum eBattleSkillConditionTarget
{
    None = 0,
    Self = 1,
    Target = 2,
}
