namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>What a run reads of a map layout: its rooms in the layout's order.</summary>
public sealed record DungeonLayoutInfo(string Id, IReadOnlyList<DungeonLayoutRoomInfo> Rooms);
