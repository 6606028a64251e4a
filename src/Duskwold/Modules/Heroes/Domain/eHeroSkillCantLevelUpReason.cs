/*
 * Reasons to refuse a skill level, as separate bits that can be combined.
 */
namespace Duskwold.Modules.Heroes.Domain;

[Flags]
public enum eHeroSkillCantLevelUpReason
{
    None = 0,
    Maxed = 1,
    RequiresHigherHeroTier = 2,
    CantAffordCurrencies = 4,
}
