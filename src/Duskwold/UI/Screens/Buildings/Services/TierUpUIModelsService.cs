/*
 * Looks up a building or castle room by id and wraps its controller in a new model on each call,
 * so costs cached in an earlier model don't carry over. An id that isn't found gives null.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class TierUpUIModelsService : ITierUpUIModelsService
{
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private BuildingScreenTexts _texts = null!;
    /// <summary>
    /// Optional: without a castle system, room lookups return null instead of failing.
    /// </summary>
    [Inject(Optional = true)] private ICastleSystem? _castle = null;

    public ITierUpUIModel? GetBuildingTierUpModel(string buildingId) =>
        _buildings.TryFind(buildingId, out var building) && building != null ? new TierUpBuildingUIModel(building, _texts) : null;

    public ITierUpUIModel? GetCastleRoomTierUpModel(string roomId) =>
        _castle != null && _castle.TryFind(roomId, out var room) ? new TierUpCastleRoomUIModel(room, _texts) : null;

    public IRankSelectUIModel? GetRankSelectUIModel(string id, eTierUpContext context)
    {
        // Only CastleRoom searches the castle; any other context treats the id as a building's.
        if (context == eTierUpContext.CastleRoom)
            return _castle != null && _castle.TryFind(id, out var room) ? new RankSelectCastleUIModel(room, _texts) : null;
        return _buildings.TryFind(id, out var building) && building != null ? new RankSelectBuildingUIModel(building, _texts) : null;
    }
}
