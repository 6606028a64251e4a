namespace Duskwold.Framework.Shared;

[Flags]
public enum eHeroSkillCantLevelUpReason
{
    None = 0,
    Maxed = 1,
    RequiresHigherHeroTier = 2,
    CantAffordCurrencies = 4,
}
