/*
 * The default value is None, so an unset reason reads as no obstacle.
 */
namespace Duskwold.Modules.Buildings.Domain;

public enum eCantAssignWorkerReason
{
    None = 0,
    NoFreeSlot = 1,
    NoFreeVillager = 2,
    Unknown = 3,
}
