namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>A way on a dungeon map, from the room the party leaves to the room it may enter next.</summary>
public sealed record DungeonMapConnection(string inRoomId, string outRoomId);
