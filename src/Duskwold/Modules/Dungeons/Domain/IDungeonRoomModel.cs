using Duskwold.Framework.Shared;

namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>One room of a dungeon run.</summary>
public interface IDungeonRoomModel
{
    string Id { get; }

    eDungeonRoomType RoomType { get; }
}
