/*
 * Builds small dungeon rows in memory, so that a test can know the outcome of a run to the number.
 * The row helpers give room and skill check rows, and Straight joins rooms into a one-way dungeon,
 * returning a table change and the matching settings. Both halves go to the same DungeonsWorld,
 * because the dungeon row names a layout that exists only in those settings.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Modules.Dungeons;

/// <summary>Small rows and layouts a test writes, beside the shipped ones.</summary>
public static class DungeonRows
{
    public const string TestDungeon = "DUNGEON_TEST";
    public const string TestLayout = "LAYOUT_TEST";

    /// <summary>A room row of one variant per (type, chance, content, rewards).</summary>
    public static DungeonRoomGameStaticModel Room(string id, string visibleChance, params (string Type, string Chance, string[] Content, string[] Rewards)[] variants) => new()
    {
        id = id,
        chance = visibleChance,
        room_type = [.. variants.Select(v => v.Type)],
        room_type_chance = [.. variants.Select(v => v.Chance)],
        room_content = [.. variants.Select(v => v.Content.ToList())],
        room_rewards = [.. variants.Select(v => v.Rewards.ToList())],
        room_battle_scene = [.. variants.Select(_ => "Duskwold - Battle Visual 1")],
        localization = [.. variants.Select(_ => id)],
    };

    /// <summary>
    /// The room has one variant at 100%, so no draw can change its type, content or rewards.
    /// </summary>
    public static DungeonRoomGameStaticModel Single(string id, string type, string[] content, params string[] rewards) =>
        Room(id, "100%", (type, "100%", content, rewards));

    /// <summary>A dungeon on the test layout: the entrance, then the rooms one after another, the last ending it.</summary>
    public static (Action<DuskwoldGameStaticModel> Configure, DungeonsSettings Settings) Straight(int minMystery, int maxMystery,
        params DungeonRoomGameStaticModel[] rooms)
    {
        // Pairing the list with itself shifted by one makes the corridor: entrance, G1, G2 gives
        // entrance to G1 and G1 to G2. With no rooms there are no connections.
        IReadOnlyList<string> ids = [DungeonConstants.ROOM_ENTRANCE_ID, .. rooms.Select(r => r.id)];
        var settings = new DungeonsSettings
        {
            _layouts = [new DungeonMapLayout(TestLayout, ids, [.. ids.Zip(ids.Skip(1), (a, b) => new DungeonMapConnection(a, b))])],
        };
        return (table =>
        {
            // Replaces the whole dungeon table, so a test that wants a second dungeon must add it
            // after this has run. The rooms below are added to the existing ones instead.
            table.dungeons = new()
            {
                [TestDungeon] = new DungeonGameStaticModel
                {
                    id = TestDungeon, layout = TestLayout, max_heroes_amount = 2, min_mystery_rooms = minMystery, max_mystery_rooms = maxMystery,
                },
            };
            foreach (var room in rooms)
                table.dungeonRooms[room.id] = room;
        }, settings);
    }

    public static DungeonSkillCheckGameStaticModel Check(string id, eHeroAttribute attribute, int min, int required) => new()
    {
        id = id, attribute = attribute, min_value = min, required_value = required, failure_damage = "20%", theme = id, banner = "BANNER",
    };
}
