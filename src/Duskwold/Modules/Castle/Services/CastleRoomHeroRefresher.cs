using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Modules.Castle.Services;

/// <summary>Redraws a room's hero figure when its seated hero changes, while the room is on screen.</summary>
public sealed class CastleRoomHeroRefresher(ICastleSystem castle) : IHeroSeatObserver
{
    public void OnSeatedHeroChanged(string roomId)
    {
        if (castle.TryFind(roomId, out var room))
        {
            room.View?.RefreshAssignedHero();
        }
    }
}
