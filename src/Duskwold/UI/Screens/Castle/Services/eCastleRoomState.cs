namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>Where a room stands with its tiers, as the room panel shows it.</summary>
public enum eCastleRoomState
{
    NOT_BUILT = 0,
    CAN_UPGRADE = 1,
    UPGRADING = 2,
    MAXED = 3,
}
