/*
 * Reasons to refuse a level-up, as bits so a mask can skip several checks.
 */
namespace Duskwold.Modules.Heroes.Domain;

[Flags]
public enum eHeroCantLevelUpReason
{
    None = 0,
    Locked = 1,
    Maxed = 2,
    CantAffordCurrencies = 4,
    RequiresHigherTier = 8,
}
