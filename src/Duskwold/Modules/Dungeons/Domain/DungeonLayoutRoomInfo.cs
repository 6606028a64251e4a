namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>A room of a layout; the last rooms are those no connection leaves.</summary>
public sealed record DungeonLayoutRoomInfo(string Id, bool IsLastRoom);
