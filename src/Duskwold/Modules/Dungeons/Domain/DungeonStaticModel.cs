/*
 * Holds one configured dungeon's values; LayoutId refers to its map layout by id instead of
 * holding it.
 */
namespace Duskwold.Modules.Dungeons.Domain;

public sealed record DungeonStaticModel(string Id, string LayoutId, int MaxHeroesAmount, int MinMysteryRooms, int MaxMysteryRooms,
    string Localization, string BackgroundSprite, string MusicThemeId) : IDungeonStaticModel;
