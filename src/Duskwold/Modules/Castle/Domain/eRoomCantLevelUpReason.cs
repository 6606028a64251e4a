/*
 * Names what blocks a room's tier step as combinable bits: 2 | 4 = 6 means JobInProgress together
 * with CantAffordCurrencies.
 */
namespace Duskwold.Modules.Castle.Domain;

[Flags]
public enum eRoomCantLevelUpReason
{
    None = 0,
    Maxed = 1,
    JobInProgress = 2,
    CantAffordCurrencies = 4,
    UnsatisfiedRequirements = 8,
}
