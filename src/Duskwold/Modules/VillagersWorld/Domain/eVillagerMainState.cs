/*
 * States of VillagerMainBehaviour, whose idle countdown runs only in IDLE.
 */
namespace Duskwold.Modules.VillagersWorld.Domain;

public enum eVillagerMainState
{
    IDLE = 0,
    HEADING_TOWARDS_TARGET = 1,
    PENDING_DESPAWN = 2,
}
