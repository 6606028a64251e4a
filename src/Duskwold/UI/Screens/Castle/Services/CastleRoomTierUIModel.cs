/*
 * Reduces a room to one state, read live: a running job wins over maxed, and maxed over built or
 * not built.
 */
using Duskwold.Modules.Castle.Domain;

namespace Duskwold.UI.Screens.Castle.Services;

public sealed class CastleRoomTierUIModel(ICastleRoomController room) : ICastleRoomTierUIModel
{
    public eCastleRoomState LevelState =>
        room.LevelUpSubController.IsJobInProgress ? eCastleRoomState.UPGRADING
        : room.Model.IsMaxed ? eCastleRoomState.MAXED
        : room.Model.IsBuilt ? eCastleRoomState.CAN_UPGRADE
        : eCastleRoomState.NOT_BUILT;
}
