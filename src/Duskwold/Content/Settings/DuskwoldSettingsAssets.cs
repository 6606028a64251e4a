using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Mine.Domain;
using Duskwold.UI.Screens.Dungeons.Services;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.PointsOfInterest.Services;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.UI.Shell.Icons;
namespace Duskwold.Content.Settings;

/// <summary>
/// The designer values of the settings assets for the first content set, written in code: every sprite is a name the
/// procedural sprite catalogue draws. Each call makes a fresh instance, so no two games share one.
/// </summary>
public static class DuskwoldSettingsAssets
{
    /// <summary>The heroes of the content set; each has a miniature.</summary>
    public static readonly IReadOnlyList<string> Heroes = ["WARRIOR", "CLERIC", "WITCH", "ROGUE", "WIZARD", "GOLDEN_DRAGON"];

    /// <summary>The currencies produced by buildings or generated over time; each has a production bar.</summary>
    public static readonly IReadOnlyList<string> ProducedResources =
        ["wood", "food", "gold", "stone", "iron", "plank", "clay", "clay_brick", "iron_ingot", "brick", "gears", "monster_eye", "pickaxe"];

    /// <summary>The prizes a dig cell can hold.</summary>
    public static readonly IReadOnlyList<string> MinePrizes =
        ["purple_scale", "jewel", "resource", "gems", "monster_eye", "astral_essence", "pickaxe", "drill", "tnt", "key", "chest"];

    public static readonly IReadOnlyList<string> MineCellTypes = ["DIRT", "STONE", "INDESTRUCTIBLE", "EXPLOSIVE_BOX"];

    public static readonly IReadOnlyList<string> MineTools = ["pickaxe", "drill", "tnt"];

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

    public static HeroesUISpritesSettings HeroesUISprites() =>
        new() { heroes = Heroes.Select(id => new HeroUISpritesSettings(id, "icon_hero_" + id.ToLowerInvariant() + "_mini")).ToList() };

    /// <summary>The map's pins: an adventure's banner and a dungeon's door.</summary>
    public static PointsOfInterestSettings PointsOfInterest() => new(
    [
        new PointOfInterestPinsSettings("adventure", MapSpriteNames.PoiAdventure),
        new PointOfInterestPinsSettings("dungeon", MapSpriteNames.PoiDungeon),
    ]);

    public static ResourcesSettings Resources() => new()
    {
        defaultRibbon = "icon_ribbon_default",
        defaultBackgroundSprite = "icon_reward_background_default",
        resources =
        [
            new ResourceSettings("gems", "icon_ribbon_gems", "icon_reward_background_gems"),
            new ResourceSettings("purple_scale", "icon_ribbon_rare", "icon_reward_background_rare"),
            new ResourceSettings("astral_essence", "icon_ribbon_epic", "icon_reward_background_epic"),
        ],
    };

    public static ProduceResourcesSettings ProduceResources() => new()
    {
        produceResources = ProducedResources.Select(id => new ProduceResourceSettings(id,
            "icon_roll_" + id + "_bg", "icon_roll_" + id + "_fill", "icon_bar_" + id + "_bg", "icon_bar_" + id + "_fill", "icon_bar_" + id + "_outline")).ToList(),
    };

    /// <summary>The main-menu button icon of each event template.</summary>
    public static RotatingEventsSettings RotatingEvents() => new() { events = [new RotatingEventSettings("EVENT_CITY_50", HudIcons.Event)] };

    public static StarsSettings Stars()
    {
        var stars = new StarsSettings
        {
            _starsPerRank = 5,
            _offsets =
            [
                new HeroRarityOffset(eCollectionCardRarity.Rare, eHeroStarRank.SquareBronze),
                new HeroRarityOffset(eCollectionCardRarity.Epic, eHeroStarRank.PentagonBronze),
                new HeroRarityOffset(eCollectionCardRarity.Legendary, eHeroStarRank.HexagonBronze),
            ],
        };
        stars.Refresh(rank =>
        {
            var name = "icon_star_" + rank.ToString().ToLowerInvariant();
            return new StarRankSettings(rank, name + "_filled", name + "_empty", name + "_rank_up");
        });
        return stars;
    }

    /// <summary>The chests a mine cell can hold once the chest path has named them, by their currency ("common_chest").</summary>
    public static readonly IReadOnlyList<string> MineChests =
    [
        ChestsConstants.COMMON_CHEST_ID, ChestsConstants.RARE_CHEST_ID, ChestsConstants.EPIC_CHEST_ID, ChestsConstants.LEGENDARY_CHEST_ID,
        ChestsConstants.HEROES_COMMON_CHEST_ID, ChestsConstants.HEROES_RARE_CHEST_ID, ChestsConstants.HEROES_EPIC_CHEST_ID,
    ];

    /// <summary>The level files under content/levels/MineLevels: three of difficulty 0, two each of 1 and 2.</summary>
    public static LevelCreatorSettingsAsset MineLevels() => new() { levelsPath = "MineLevels", difficulties = 3, variantsByDifficulty = [3, 2, 2] };

    /// <summary>
    /// The dig board's cells, prizes and tool icons. A prize shows its currency's own icon: the jewel as the player's
    /// jewel, a chest as its chest; the random resource is a sack. The tool actions are drawn by the mine screen
    /// itself, so that list stays empty.
    /// </summary>
    public static DuskwoldMineSettings Mine() => new()
    {
        cellTypeSettings = MineCellTypes.Select(id => new MineCellTypeSettings(id,
            [.. Enumerable.Range(1, 2).Select(n => "icon_mine_cell_" + id.ToLowerInvariant() + "_0" + n)], id != "EXPLOSIVE_BOX")).ToList(),
        cellItemSettings = [.. MineItems()],
        toolIconsSettings = MineTools.Select(id => new MineToolIconsSettings(id, "icon_currency_" + id)).ToList(),
        UnlimitedTools = false,
    };

    private static IEnumerable<MineCellItemSettings> MineItems()
    {
        foreach (var id in MinePrizes.Where(id => id is not ("jewel" or "resource" or "chest")))
        {
            yield return new MineCellItemSettings(id, "icon_currency_" + id);
        }

        foreach (var jewel in new[] { CurrencyConstants.CURRENCY_RUBY, CurrencyConstants.CURRENCY_EMERALD, CurrencyConstants.CURRENCY_SAPPHIRE })
        {
            yield return new MineCellItemSettings(jewel, "icon_currency_" + jewel);
        }

        foreach (var chest in MineChests)
        {
            yield return new MineCellItemSettings(chest + "_chest", "icon_chest_" + chest);
        }

        yield return new MineCellItemSettings("resource", "icon_mine_item_resource");
    }
}
