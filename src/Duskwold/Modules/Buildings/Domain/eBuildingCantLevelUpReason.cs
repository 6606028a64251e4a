/*
 * Powers of two let several reasons combine: Maxed with CantAffordCurrencies is 1 + 4 = 5.
 */
namespace Duskwold.Modules.Buildings.Domain;

[Flags]
public enum eBuildingCantLevelUpReason
{
    None = 0,
    Maxed = 1,
    JobInProgress = 2,
    CantAffordCurrencies = 4,
    WonderMissingResources = 8,
    NotEnoughPopulation = 16,
    UnsatisfiedRequirements = 32,
}
