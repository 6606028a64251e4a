using Duskwold.Modules.Castle.Domain;

namespace Duskwold.UI.Screens.Castle.Services;

public sealed class CastleRoomWorldIndicatorUIModel(ICastleRoomController room, ICastleUIModelsService castle) : ICastleRoomWorldIndicatorUIModel
{
    public string RoomID => room.Id;

    public string Icon => castle.GetCastleRoomIcon(RoomID);

    public string Title => castle.GetRoomNameLocalized(RoomID);

    public int Level => room.Model.Tier;

    /// <summary>
    /// Building while its step runs; else, when the step can be taken now (price and requirements included), ready to
    /// build or a tier available; else not built, an improvement that can be bought now, or simply built.
    /// </summary>
    public eCastleRoomWorldIndicatorState State
    {
        get
        {
            var levelUp = room.LevelUpSubController;
            if (levelUp.IsJobInProgress)
            {
                return eCastleRoomWorldIndicatorState.BUILDING;
            }
            var built = room.Model.IsBuilt;
            if (levelUp.CanLevelUp(out _))
            {
                return built ? eCastleRoomWorldIndicatorState.RANGE_AVAILABLE : eCastleRoomWorldIndicatorState.READY_TO_BUILD;
            }
            if (!built)
            {
                return eCastleRoomWorldIndicatorState.NOT_BUILT;
            }
            return castle.CanLevelUpAnyImprovement(RoomID) ? eCastleRoomWorldIndicatorState.UPGRADE_AVAILABLE : eCastleRoomWorldIndicatorState.BUILT;
        }
    }

    public bool IsBuilding => room.LevelUpSubController.IsJobInProgress;

    public float BuildProgress => IsBuilding ? Math.Clamp(room.LevelUpSubController.Progress, 0f, 1f) : 0f;

    public float BuildRemainingTime => IsBuilding ? Math.Max(0f, room.LevelUpSubController.RemainingTime) : 0f;
}
