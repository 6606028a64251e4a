using Duskwold.Framework.Shared;
using Duskwold.Modules.Dungeons.Domain;

namespace Duskwold.Modules.Dungeons.UseCases;

/// <summary>Holds the place of the dungeons until they are built: the player has no dungeon runs.</summary>
public sealed class DungeonsSystemStandIn() : StandIn("the dungeons module"), IDungeonsSystem
{
    public IReadOnlyList<IDungeonController> Dungeons
    {
        get
        {
            Announce();
            return [];
        }
    }

    public IDungeonController? Find(string dungeonId)
    {
        Announce();
        return null;
    }

    public int GetBattleDurationForRoomType(eDungeonRoomType roomType)
    {
        Announce();
        return 0;
    }
}
