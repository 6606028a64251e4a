namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>
/// The dungeon map as drawn now: the rooms reachable from the entrance through visible rooms, each on a row by its
/// distance from the entrance (the longest way in, so a room after a fork sits above both branches) and a column in
/// its row, and the ways between shown rooms with their place on the party's path.
/// </summary>
public sealed record DungeonMapUIModel(string LayoutId, IReadOnlyList<DungeonMapRoomSlot> Rooms, IReadOnlyList<DungeonMapWaySlot> Ways, int Rows);

/// <summary>A shown room: its model, its row (0 the entrance), its column and how many rooms share the row.</summary>
public sealed record DungeonMapRoomSlot(DungeonRoomUIModel Room, int Row, int Column, int Columns);

/// <summary>A shown way from one room to the next.</summary>
public sealed record DungeonMapWaySlot(string InRoomId, string OutRoomId, eRoomProgress Progress);
