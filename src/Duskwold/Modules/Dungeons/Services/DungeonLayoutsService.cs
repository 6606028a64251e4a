using Duskwold.Modules.Dungeons.Domain;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>Reads a map layout of the dungeon settings as a run's room list: a room no connection leaves ends the dungeon.</summary>
public sealed class DungeonLayoutsService(DungeonsSettings settings) : IDungeonLayoutsService
{
    public DungeonLayoutInfo? GetLayout(string layoutId)
    {
        if (settings.FindLayout(layoutId) is not { } layout)
            return null;
        var leaving = layout.connections.Select(c => c.inRoomId).ToHashSet(StringComparer.Ordinal);
        return new DungeonLayoutInfo(layout.id, [.. layout.rooms.Select(id => new DungeonLayoutRoomInfo(id, !leaving.Contains(id)))]);
    }
}
