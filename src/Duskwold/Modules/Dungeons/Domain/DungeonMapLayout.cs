namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>A dungeon map layout, made in code: its id (named by the "dungeons" rows), its room ids in order (the
/// entrance first) and the connections between them. Runs roll their rooms from it and the dungeon map draws it.</summary>
public sealed record DungeonMapLayout(string id, IReadOnlyList<string> rooms, IReadOnlyList<DungeonMapConnection> connections);
