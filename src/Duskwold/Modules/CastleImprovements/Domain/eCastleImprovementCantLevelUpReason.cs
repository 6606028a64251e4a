/*
 * Says why a level-up is refused, and doubles as the mask of checks that CanLevelUp skips.
 */
namespace Duskwold.Modules.CastleImprovements.Domain;

[Flags]
public enum eCastleImprovementCantLevelUpReason
{
    None = 0,
    Maxed = 1,
    CantAffordCurrencies = 2,
    HasLevelLock = 4,
}
