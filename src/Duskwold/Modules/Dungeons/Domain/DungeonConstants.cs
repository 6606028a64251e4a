namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>Dungeon room id and loot modifier ids.</summary>
public static class DungeonConstants
{
    public const string ROOM_ENTRANCE_ID = "ROOM_ENTRANCE";
    public const string DUNGEON_LOOT_CASTLE_IMPROVEMENTS_MODIFIER_ID = "DUNGEON_LOOT_CASTLE_IMROVEMENTS";
    public const string DUNGEON_LOOT_BLESSINGS_MODIFIER_ID = "DUNGEON_LOOT_BLESSINGS";

    /// <summary>The parameter of a dungeon battle's context that names the room fought in.</summary>
    public const string ROOM_ID_PARAMETER = "room_id";
}
