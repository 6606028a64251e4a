/*
 * Checks dungeon content from the dungeon down to its parts: each dungeon row picks a layout from
 * the settings, the layout names rooms, and rooms name units, currencies and skill checks. Check
 * walks the four tables and hands layouts, rooms and blessings to their own methods, while Texts
 * looks up the wording for all of them. Layouts are judged as graphs, with HasLoop searching their
 * ways. Room rows are judged entry by entry across parallel lists. No state is kept between calls.
 */
using Duskwold.Content.Battle;
using Duskwold.Content.Settings;
using Duskwold.Framework.Json;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Dungeons.Services;

namespace Duskwold.Tests.Content.Rules;

/// <summary>
/// What a dungeon run needs of the content: a layout whose first room is the entrance, whose other rooms are room
/// rows, whose ways never loop and which has a last room; room rows whose parallel lists agree, whose battles name
/// units and the battle scene, whose doors cost resources, whose checks exist and whose rewards read as rewards;
/// skill checks whose required value is above the minimum (equal values leave no line to draw the chance on);
/// blessings of a known type with object data, a combat-skill blessing naming its skill; and the texts of each.
/// </summary>
public sealed class DungeonRules : IContentRule
{
    public const string Sheet = "DUNGEONS";

    /// <summary>
    /// Rooms are read before the dungeons because each layout is checked against them, and are then
    /// checked once in their own right, whether or not a layout uses them.
    /// </summary>
    public void Check(ContentCheckContext context)
    {
        var settings = DungeonsSettingsAssets.Dungeons();
        var rooms = context.Rows(context.Model.dungeonRooms, "dungeonRooms");
        foreach (var (row, dungeon) in context.Rows(context.Model.dungeons, "dungeons"))
        {
            // Layouts come from the settings asset, not from the content tables. An unknown id
            // gives null, and only then is the layout check skipped; the row's other checks still
            // run.
            var layout = settings._layouts.FirstOrDefault(l => l.id == dungeon.layout);
            if (layout == null)
                context.Fail("dungeons", row, "layout", "\"" + dungeon.layout + "\" is not a layout of the dungeon settings");
            else
                CheckLayout(context, row, layout, rooms);
            if (dungeon.max_heroes_amount < 1)
                context.Fail("dungeons", row, "max_heroes_amount", "a party needs at least one hero");
            // Both ends may be equal, so 0 to 0 is a valid range, while 2 to 1 is not.
            if (dungeon.min_mystery_rooms < 0 || dungeon.max_mystery_rooms < dungeon.min_mystery_rooms)
                context.Fail("dungeons", row, "max_mystery_rooms", "the mystery room range must run from 0 or more up");
            Texts(context, "dungeons", row, "localization_key", dungeon.localization_key, "_NAME", "_DESC");
        }
        foreach (var (row, room) in rooms)
            CheckRoom(context, row, room);
        foreach (var (row, check) in context.Rows(context.Model.dungeonSkillChecks, "dungeonSkillChecks"))
        {
            if (check.required_value <= check.min_value)
                context.Fail("dungeonSkillChecks", row, "required_value", "must be above \"min_value\" (" + check.min_value + ")");
            Texts(context, "dungeonSkillChecks", row, "theme", check.theme, "_NAME", "_DESC", "_SUCCESS", "_FAILURE");
        }
        foreach (var (row, blessing) in context.Rows(context.Model.dungeonBlessings, "dungeonBlessings"))
            CheckBlessing(context, row, blessing);
    }

    /// <summary>
    /// Problems are reported under the dungeon's row, so a faulty layout shared by two dungeons
    /// shows up under both. The checks are independent and one layout can fail several.
    /// </summary>
    private static void CheckLayout(ContentCheckContext context, string row, DungeonMapLayout layout,
        IReadOnlyDictionary<string, Duskwold.Server.Configuration.DungeonRoomGameStaticModel> rooms)
    {
        // The count is tested first so that the index is never read on an empty list.
        if (layout.rooms.Count == 0 || layout.rooms[0] != DungeonConstants.ROOM_ENTRANCE_ID)
            context.Fail("dungeons", row, "layout", "the layout's first room must be " + DungeonConstants.ROOM_ENTRANCE_ID);
        foreach (var repeated in layout.rooms.GroupBy(r => r).Where(g => g.Count() > 1))
            context.Fail("dungeons", row, "layout", "the layout names \"" + repeated.Key + "\" twice");
        // The entrance is exempt because it has no row of its own; CheckRoom refuses a row of that
        // type.
        foreach (var room in layout.rooms.Where(r => r != DungeonConstants.ROOM_ENTRANCE_ID))
            context.Exists("dungeons", row, "layout", room, rooms, "dungeonRooms");
        foreach (var way in layout.connections.Where(c => !layout.rooms.Contains(c.inRoomId) || !layout.rooms.Contains(c.outRoomId)))
            context.Fail("dungeons", row, "layout", "the way " + way.inRoomId + " → " + way.outRoomId + " leaves the layout's rooms");
        // A last room is one that no way starts from, inRoomId being the start of a way. This does
        // not replace the loop check: with A → B, B → C, C → B and A → D, room D ends the dungeon
        // although B and C form a loop.
        if (!layout.rooms.Any(r => layout.connections.All(c => c.inRoomId != r)))
            context.Fail("dungeons", row, "layout", "no room ends the dungeon, so a run can never be completed");
        if (HasLoop(layout))
            context.Fail("dungeons", row, "layout", "the layout's ways form a loop");
    }

    /// <summary>
    /// Depth-first search over the ways. A loop exists when a walk comes back to a room that is
    /// still on its own path.
    /// </summary>
    private static bool HasLoop(DungeonMapLayout layout)
    {
        // A lookup gives an empty sequence for a room without outgoing ways, so last rooms need no
        // special case.
        var next = layout.connections.ToLookup(c => c.inRoomId, c => c.outRoomId);
        var done = new HashSet<string>();
        var onPath = new HashSet<string>();
        bool Visit(string room)
        {
            // This test must come before the one on "done", since a room on the path is also in
            // "done" and would otherwise return false, hiding the loop.
            if (onPath.Contains(room))
                return true;
            // Meeting a finished room again is no loop: with A → B, A → C, B → D and C → D, room D
            // is reached twice but is off the path the second time.
            if (!done.Add(room))
                return false;
            onPath.Add(room);
            var loop = next[room].Any(Visit);
            // Leaving the path on the way back is what tells two ways that meet from a loop.
            onPath.Remove(room);
            return loop;
        }
        // Starting from every room also finds loops that the entrance does not lead to. The shared
        // "done" set keeps each room from being expanded twice.
        return layout.rooms.Any(Visit);
    }

    /// <summary>
    /// Index i across the six lists describes one variant of the room, so a missing entry would
    /// shift the meaning of those after it.
    /// </summary>
    private static void CheckRoom(ContentCheckContext context, string row, Duskwold.Server.Configuration.DungeonRoomGameStaticModel room)
    {
        const string table = "dungeonRooms";
        var n = room.room_type.Count;
        context.Paired(table, row, "room_type", n, "room_type_chance", room.room_type_chance.Count);
        context.Paired(table, row, "room_type", n, "room_content", room.room_content.Count);
        context.Paired(table, row, "room_type", n, "room_rewards", room.room_rewards.Count);
        context.Paired(table, row, "room_type", n, "room_battle_scene", room.room_battle_scene.Count);
        context.Paired(table, row, "room_type", n, "localization", room.localization.Count);
        // The shortest list sets the bound, so lists of unequal length, already reported above,
        // can still be checked without an index out of range: lengths 3, 3, 2, 3, 3, 3 check two
        // variants.
        var count = new[] { n, room.room_type_chance.Count, room.room_content.Count, room.room_rewards.Count, room.room_battle_scene.Count, room.localization.Count }.Min();
        for (var i = 0; i < count; i++)
        {
            context.Member<eDungeonRoomType>(table, row, "room_type", room.room_type[i]);
            // Member reports an unknown name. TryParse then leaves the enum's zero value, and the
            // switch still runs with it.
            Enum.TryParse<eDungeonRoomType>(room.room_type[i], out var type);
            var content = room.room_content[i];
            // What the content entries mean depends on the type: enemies, costs or a check. Types
            // without a case have no rule for their content.
            switch (type)
            {
                case eDungeonRoomType.Battle or eDungeonRoomType.BossBattle or eDungeonRoomType.MiniBossBattle:
                    if (content.Count == 0)
                        context.Fail(table, row, "room_content", "a battle room needs enemies");
                    // An entry may carry more after a space; only the first word is the unit id,
                    // so "orc 5" looks up "orc".
                    foreach (var entry in content)
                        context.Exists(table, row, "room_content", entry.Split(' ')[0], context.Model.units, "units");
                    if (room.room_battle_scene[i] != BattleVisualScene.SceneName)
                        context.Fail(table, row, "room_battle_scene", "\"" + room.room_battle_scene[i] + "\" is not a battle scene of the game");
                    break;
                case eDungeonRoomType.Door:
                    // A door with no entries passes, as only the costs present are checked.
                    foreach (var entry in content)
                        context.Currency(table, row, "room_content", entry.Split(' ')[0], jewelAliases: true);
                    break;
                case eDungeonRoomType.SkillCheck:
                    // Only the first entry is looked up as the check; further ones are not
                    // examined.
                    if (content.Count == 0)
                        context.Fail(table, row, "room_content", "a skill-check room names its check");
                    else
                        context.Exists(table, row, "room_content", content[0], context.Model.dungeonSkillChecks, "dungeonSkillChecks");
                    break;
                case eDungeonRoomType.Entrance or eDungeonRoomType.Unknown:
                    context.Fail(table, row, "room_type", "a room row cannot be an " + type + " room");
                    break;
            }
            // A "-" entry is let through as no reward; all others must satisfy the calculator's
            // own test for reward texts.
            foreach (var reward in room.room_rewards[i].Where(r => r != "-" && !DungeonRewardsCalculator.IsRewardText(r)))
                context.Fail(table, row, "room_rewards", "\"" + reward + "\" is not a reward text (\"Resources: gold x10\")");
            Texts(context, table, row, "localization", room.localization[i], "_NAME", "_DESC");
        }
    }

    private static void CheckBlessing(ContentCheckContext context, string row, Duskwold.Server.Configuration.DungeonBlessingGameStaticModel blessing)
    {
        const string table = "dungeonBlessings";
        context.Member<eBlessingType>(table, row, "blessingType", blessing.blessingType);
        var data = JsonObjectText.Parse(blessing.blessingData);
        if (data == null)
            context.Fail(table, row, "blessingData", "must be a JSON object");
        else if (blessing.blessingType == nameof(eBlessingType.COMBAT_SKILL))
        {
            // Without it the battle logs and gives the party none of the run's combat skills.
            if (data.Value<string>("skillId") is not { Length: > 0 } skill)
                context.Fail(table, row, "blessingData", "a combat-skill blessing names its skill under \"skillId\"");
            else
                context.Exists(table, row, "blessingData", skill, context.Model.combatSkills, "combatSkills");
        }
        Texts(context, table, row, "localization_key", blessing.localization_key, "_NAME", "_DESC");
    }

    /// <summary>
    /// Joins the stem with each suffix and looks the key up in the dungeon sheet: stem "CRYPT" with
    /// "_NAME" and "_DESC" asks for "CRYPT_NAME" and "CRYPT_DESC".
    /// </summary>
    private static void Texts(ContentCheckContext context, string table, string row, string field, string stem, params string[] suffixes)
    {
        foreach (var suffix in suffixes)
            context.Text(table, row, field, Sheet, stem + suffix);
    }
}
