namespace Duskwold.Modules.Slots.Domain;

/// <summary>What a named spot of the city is for.</summary>
public enum eSlotType
{
    UNKNOWN = -1,
    ENTRANCE = 0,
    IDLE = 1,
    ATTACK = 2,
    BARD_SPAWN = 3,
    BARD_ACTIVE = 4,
}
