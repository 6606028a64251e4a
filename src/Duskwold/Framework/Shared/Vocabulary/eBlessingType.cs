/*
 * Lists the kinds of blessing; NONE is the zero default.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eBlessingType
{
    NONE = 0,
    HEAL_UNITS = 1,
    COMBAT_SKILL = 2,
    REWARDS_MULTIPLIER = 3,
    RECRUIT_UNITS = 4,
    HERO_RESURRECTION = 5,
}
