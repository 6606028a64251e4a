/*
 * Reasons to refuse a tier-up; 4 | 8 masks both kinds of cost.
 */
namespace Duskwold.Modules.Heroes.Domain;

[Flags]
public enum eHeroCantTierUpReason
{
    None = 0,
    Maxed = 2,
    NotEnoughFragments = 4,
    CantAffordCurrencies = 8,
    RequiresHigherLevel = 16,
}
