namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>A configured dungeon: its map layout, party size, mystery room range and look.</summary>
public interface IDungeonStaticModel
{
    string Id { get; }

    string LayoutId { get; }

    int MaxHeroesAmount { get; }

    int MinMysteryRooms { get; }

    int MaxMysteryRooms { get; }

    string Localization { get; }

    string BackgroundSprite { get; }

    string MusicThemeId { get; }
}
