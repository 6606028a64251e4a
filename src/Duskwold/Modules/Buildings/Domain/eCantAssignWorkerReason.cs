namespace Duskwold.Framework.Shared;

public enum eCantAssignWorkerReason
{
    None = 0,
    NoFreeSlot = 1,
    NoFreeVillager = 2,
    Unknown = 3,
}
