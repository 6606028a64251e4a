/*
 * Reasons a level-up is refused, one bit each so that a skip mask can combine them: Maxed with
 * CantAffordCurrencies is 3.
 */
namespace Duskwold.Modules.Improvements.Domain;

[Flags]
public enum eImprovementCantLevelUpReason
{
    None = 0,
    Maxed = 1,
    CantAffordCurrencies = 2,
    RequiresHigherTier = 4,
    RequiresCastleImprovement = 8,
    Unknown = 1024,
}
