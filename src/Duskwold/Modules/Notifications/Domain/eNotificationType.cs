namespace Duskwold.Modules.Notifications.Domain;

/// <summary>The kinds of in-game notification. The member names are texts too (localisation keys, popup states), so
/// they stay spelled as they are, "Unkown" included.</summary>
public enum eNotificationType
{
    Unkown = 0,
    ADVENTURE_AVAILABLE = 1,
    ADVENTURE_COMPLETED = 2,
    DUNGEON_AVAILABLE = 3,
    DUNGEON_COMPLETED = 4,
    HAS_TITHE = 5,
    BUILDING_UPGRADED = 6,
    CASTLEROOM_UPGRADED = 7,
    RECRUITMENT_QUEUE_COMPLETED = 8,
    WORKSHOP_QUEUE_COMPLETED = 9,
    HERO_RESTING_FINISHED = 10,
    VIP_ACTIVATED = 11,
}
