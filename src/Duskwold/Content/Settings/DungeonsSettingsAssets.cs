using Duskwold.Modules.Dungeons.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Dungeons.Services;
using Duskwold.UI.Screens.Dungeons.Views;

namespace Duskwold.Content.Settings;

/// <summary>
/// The dungeons' designer values: the room banners and the map layouts. Every sprite is a name the procedural sprite
/// catalogue draws; each call makes a fresh instance, so no two games share one.
/// </summary>
public static class DungeonsSettingsAssets
{
    /// <summary>The banner the content's skill checks name.</summary>
    public const string SkillCheckBannerId = "BANNER_SKILL_CHECK";

    /// <summary>The dungeon map layouts: the tutorial dungeon's straight way and the first dungeon's fork of a skill
    /// check or a door. Every room is a "dungeonRooms" row shown at "100%", so no branch closes after a completed room.
    /// The room banners: a treasure's chest, a shrine's star and the skill checks' scales.</summary>
    public static DungeonsSettings Dungeons() => new()
    {
        _roomBannerPrefabs =
        [
            new DungeonRoomBanner(DungeonRoomPopupUIModel.TreasureBannerId, DungeonKit.Glyph(eRoomVisualType.Treasure), UiPalette.KingdomGold),
            new DungeonRoomBanner(DungeonRoomPopupUIModel.BlessingBannerId, "✦", UiPalette.WaterLight),
            new DungeonRoomBanner(SkillCheckBannerId, DungeonKit.Glyph(eRoomVisualType.SkillCheck), UiPalette.PlankLight),
        ],
        _layouts =
        [
            Layout("LAYOUT_TUT_A", [DungeonConstants.ROOM_ENTRANCE_ID, "TUT_A_BATTLE_01", "TUT_A_TREASURE_01", "TUT_A_BOSS_01"]),
            new DungeonMapLayout("LAYOUT_A",
                [DungeonConstants.ROOM_ENTRANCE_ID, "A_BATTLE_01", "A_SKILL_01", "A_DOOR_01", "A_MINIBOSS_01", "A_BLESSING_01", "A_BOSS_01"],
                [
                    new(DungeonConstants.ROOM_ENTRANCE_ID, "A_BATTLE_01"), new("A_BATTLE_01", "A_SKILL_01"), new("A_BATTLE_01", "A_DOOR_01"),
                    new("A_SKILL_01", "A_MINIBOSS_01"), new("A_DOOR_01", "A_MINIBOSS_01"), new("A_MINIBOSS_01", "A_BLESSING_01"),
                    new("A_BLESSING_01", "A_BOSS_01"),
                ]),
        ],
    };

    /// <summary>A layout whose rooms follow one another.</summary>
    private static DungeonMapLayout Layout(string id, IReadOnlyList<string> rooms) =>
        new(id, rooms, [.. rooms.Zip(rooms.Skip(1), (from, to) => new DungeonMapConnection(from, to))]);
}
