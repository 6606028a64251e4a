namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>What a room's plate in the castle tells of it.</summary>
public enum eCastleRoomWorldIndicatorState
{
    NOT_BUILT = 0,
    READY_TO_BUILD = 1,
    BUILT = 2,
    BUILDING = 3,
    RANGE_AVAILABLE = 4,
    UPGRADE_AVAILABLE = 5,
}
